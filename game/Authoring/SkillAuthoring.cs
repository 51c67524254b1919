using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The skills' templates: the two guardian groups and their soldiers, the mine, the pond of poison, the
/// pooled fire shell and the mark each cast leaves on the ground; and what every skill button is authored
/// with (name, cooldown).
/// </summary>
public static class SkillAuthoring
{
    public const string GroupOfTwo = "Skills/Reinforcements_2Mans";
    public const string GroupOfThree = "Skills/Reinforcements_3Mans";
    public const string Mine = "Skills/MineOfRoad";
    public const string Pond = "Skills/PondOfPoison";
    public static string CastEffectOf(POWER_UP skill) => "Skills/Cast/" + skill;

    public const float PondRadius = TheSkillManager.PondRadius, MineRadius = TheSkillManager.MineRadius;
    public const int GroundSortingOrder = -8;
    public const int ShellSortingOrder = 35;
    public const string MoveClip = "move", AttackClip = "attack", IdleClip = "idle";

    /// <summary>Where the soldiers of each group stand around the tapped point.</summary>
    private static readonly Vector2[] Two = [new(-0.4f, 0.2f), new(0.4f, -0.2f)];
    private static readonly Vector2[] Three = [new(-0.5f, 0.25f), new(0.5f, 0.2f), new(0f, -0.3f)];

    /// <summary>The skill's name beside the pointer while armed: its shop record's.</summary>
    public static string NameOf(POWER_UP skill) => TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(skill)?.strName ?? skill.ToString();

    /// <summary>Seconds before a skill can be cast again.</summary>
    public static float CooldownOf(POWER_UP skill) => Kinds.SkillKinds.Of(skill)?.Cooldown ?? CircleTime.DefaultTimeLife;

    public static void Register(World world)
    {
        world.Templates.Register(GroupOfTwo, root => Group(root, Two));
        world.Templates.Register(GroupOfThree, root => Group(root, Three));
        world.Templates.Register(Mine, root => Ground(root, Supporter.SUPPORTER.MineOnTheRoad, SkillSprites.Mine, SkillSprites.MineFrames, 3f, MineRadius));
        world.Templates.Register(Pond, root => Ground(root, Supporter.SUPPORTER.PondOfWater, SkillSprites.Pond, SkillSprites.PondFrames, 1.5f, PondRadius));
        world.Templates.Register(EffectAuthoring.PathOf(ITEMS_POOLING.FireFromSky), root =>
        {
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.Sprite = SkillSprites.FireShell;
            sprite.SortingOrder = ShellSortingOrder;
            sprite.Scale = 1.3f;
            root.AddComponent<FireMove>();
        });
        foreach (var skill in Kinds.SkillKinds.Ids)
            world.Templates.Register(CastEffectOf(skill), root =>
            {
                var sprite = root.AddComponent<SpriteRenderer>();
                sprite.Sprite = SkillSprites.Cast(skill);
                sprite.SortingOrder = GroundSortingOrder - 1;
                sprite.Scale = Kinds.SkillKinds.Of(skill)!.MarkRadius;
                root.AddComponent<CircleLight>();
                root.AddComponent(new Battle.Effects.EffectTimer { fTimelife = 1f / CircleLight.FadePerSecond, bDestroy = true });
            });
    }

    /// <summary>The pool manager's skill templates.</summary>
    public static void AddTemplates(TheObjPoolingManager manager)
    {
        manager.objSkill_Reinforcements_2Mans = GroupOfTwo;
        manager.objSkill_Reinforcements_3Mans = GroupOfThree;
        manager.objSkill_MineOfRoad = Mine;
        manager.objSkill_PondOfPoison = Pond;
    }

    private static void Group(SceneObject root, Vector2[] places)
    {
        for (int i = 0; i < places.Length; i++)
        {
            var soldier = root.World.CreateObject("Soldier_" + i, root);
            soldier.Transform.LocalPosition = new Vector3(places[i], 0f);
            BuildSoldier(soldier);
        }
        root.AddComponent<ObjPos>();
    }

    public static Soldier BuildSoldier(SceneObject root) => BuildSoldier(root, SkillSprites.SoldierMove, SkillSprites.SoldierAttack, SkillSprites.SoldierIdle);

    /// <summary>A soldier drawn with the given walk, swing and idle frames (the barracks' men wear their own colours).</summary>
    public static Soldier BuildSoldier(SceneObject root, Func<int, string> move, Func<int, string> attack, Func<int, string> idle)
    {
        var render = root.World.CreateObject("Render", root);
        var sprite = render.AddComponent<SpriteRenderer>();
        sprite.Sprite = idle(0);
        var animator = render.AddComponent<SpriteAnimator>();
        animator.AddClip(new SpriteClip(MoveClip, Frames(move, SkillSprites.MoveFrames), 8f));
        animator.AddClip(new SpriteClip(AttackClip, Frames(attack, SkillSprites.AttackFrames), 10f, Loop: false));
        animator.AddClip(new SpriteClip(IdleClip, Frames(idle, SkillSprites.IdleFrames), 2f));

        const float width = 0.7f;
        var bar = root.World.CreateObject("HPBar", root);
        bar.Transform.LocalPosition = new Vector3(-width / 2f, 1.12f, 0f);
        bar.Transform.LocalScale = new Vector3(width, 1f, 1f);
        var back = root.World.CreateObject("Back", bar).AddComponent<SpriteRenderer>();
        back.Sprite = "bar/back";
        back.SortingOrder = EnemyAuthoring.BarSortingOrder;
        var fill = root.World.CreateObject("Fill", bar);
        var fillSprite = fill.AddComponent<SpriteRenderer>();
        fillSprite.Sprite = SkillSprites.AllyBarFill;
        fillSprite.SortingOrder = EnemyAuthoring.BarSortingOrder + 1;

        var shape = root.AddComponent<CircleCollider>();
        shape.Radius = 0.35f;
        shape.Offset = new Vector2(0f, 0.4f);
        shape.SortingOrder = TowerAuthoring.TouchSortingOrder + 1;
        root.AddComponent(new TheItems { m_items = ITEMS.Hero });
        return root.AddComponent(new Soldier
        {
            eTower = TOWER.soldier,
            eTowerLevel = TOWER_LEVEL.level_1,
            TOWER_DATA = TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(TOWER.soldier),
            m_auSoundDie = Audio.DeathSounds.Soldier,
            m_tranRender = render.Transform,
            m_tranHp = fill.Transform,
            m_animator = animator,
            m_aniMove = MoveClip,
            m_aniAttack = AttackClip,
            m_aniIdie = IdleClip,
        });
    }

    private static void Ground(SceneObject root, Supporter.SUPPORTER kind, Func<int, string> frame, int frames, float fps, float radius)
    {
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = frame(0);
        sprite.SortingOrder = GroundSortingOrder;
        root.AddComponent<SpriteAnimator>().AddClip(new SpriteClip("idle", Frames(frame, frames), fps));
        root.GetComponent<SpriteAnimator>()!.Play("idle");
        var trigger = root.AddComponent<CircleCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        trigger.SortingOrder = -60;
        root.AddComponent(new Supporter { eSupporter = kind });
    }

    private static string[] Frames(Func<int, string> name, int count)
    {
        var list = new string[count];
        for (int i = 0; i < count; i++) list[i] = name(i);
        return list;
    }
}
