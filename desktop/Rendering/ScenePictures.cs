namespace Varnholt.Desktop.Rendering;

/// <summary>
/// Paints the big pictures a scene shows that are painted on first use (a level's terrain, the campaign's
/// lands) as soon as the scene is built, while the curtain still covers it: the curtain then lifts on a
/// scene whose frames are quick, so no click or key the player gives it is swallowed by a long paint.
/// Then the big pictures that neither this scene nor the last one uses are let go.
/// </summary>
public static class ScenePictures
{
    public static void Prepare(World world, ISpriteSource sprites)
    {
        sprites.SceneBuilt();
        var live = world.Rendering.Sprites;
        for (int i = 0; i < live.Count; i++)
            if (live[i] is { IsActiveAndEnabled: true, Sprite: { } name }) sprites.Prepare(name);
        var canvases = world.Ui.CanvasesInOrder();
        for (int i = 0; i < canvases.Count; i++) PrepareTree(canvases[i].Object, sprites);
        // The old scene's objects are gone by now, so nothing draws what the older scenes showed.
        sprites.ReleaseOlderScenes();
    }

    private static void PrepareTree(SceneObject o, ISpriteSource sprites)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiImage>() is { IsActiveAndEnabled: true, Sprite: { } name }) sprites.Prepare(name);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) PrepareTree(children[i].Owner, sprites);
    }
}
