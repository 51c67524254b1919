using System.Numerics;
using Varnholt.Game.Towers.Barracks;
using static TheEnumManager;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The barracks' template pieces: its four level looks, the rally flag, the reach ring shown while the
/// player chooses a rally point, the training countdown, and the soldier it trains.
/// </summary>
public static class BarracksAuthoring
{
    /// <summary>Among the units, drawn by depth: the soldiers stand in front of it, its banner shows above them.</summary>
    public const int FlagSortingOrder = 0;

    public static void Register(World world) =>
        world.Templates.Register(TowerBarracks.SoldierTemplate, root =>
            SkillAuthoring.BuildSoldier(root, BarracksSprites.SoldierMove, BarracksSprites.SoldierAttack, BarracksSprites.SoldierIdle));

    public static TowerBarracks Barracks(SceneObject root, TOWER kind)
    {
        var looks = TowerAuthoring.Looks(root, kind);

        var flag = root.World.CreateObject("RallyFlag", root);
        var flagSprite = flag.AddComponent<SpriteRenderer>();
        flagSprite.Sprite = BarracksSprites.Flag;
        flagSprite.SortingOrder = FlagSortingOrder;

        var reach = root.World.CreateObject("Reach", root, active: false);
        var ring = reach.AddComponent<SpriteRenderer>();
        ring.Sprite = TowerSprites.Range;
        ring.SortingOrder = TowerAuthoring.RangeSortingOrder;

        var label = root.World.CreateObject("Training", root);
        label.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        var text = label.AddComponent(new TextLabel { Size = 0.34f, Color = new Color(1f, 0.95f, 0.7f), SortingOrder = 40 });

        return new TowerBarracks { LIST_TOWER_LEVEL = looks, m_objFlag = flag, m_objReach = reach, m_txtTraining = text, m_objCricleRange = TowerAuthoring.RangeCircle(root) };
    }
}
