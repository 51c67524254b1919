using System.Numerics;

namespace Varnholt.Game.Towers;

/// <summary>The look steps the shooting towers share: the range circle and the one-object-per-level switch.</summary>
public static class TowerLook
{
    /// <summary>Scales the circle to the radius and turns it off and on, so its fade starts over.</summary>
    public static void ShowRange(SceneObject? circle, float range)
    {
        if (circle is null) return;
        circle.Transform.LocalScale = new Vector3(range, range, range);
        circle.SetActive(false);
        circle.SetActive(true);
    }

    /// <summary>Exactly the level's object is active.</summary>
    public static void ShowLevelObject(List<SceneObject> looks, TheEnumManager.TOWER_LEVEL level)
    {
        for (int i = 0; i < looks.Count; i++) looks[i].SetActive(i == (int)level);
    }

    public static void ShowSprite(SpriteRenderer? renderer, List<string> sprites, TheEnumManager.TOWER_LEVEL level)
    {
        int i = (int)level;
        if (renderer is not null && i >= 0 && i < sprites.Count) renderer.Sprite = sprites[i];
    }
}
