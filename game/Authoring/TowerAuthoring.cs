using System.Numerics;
using Varnholt.Game.Kinds;
using Varnholt.Game.Towers;
using static TheEnumManager;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The tower templates "Towers/&lt;kind&gt;": the kind's tower component with its catalog record, its
/// level looks, the figure and launch points that ride up with each level, its range circle and its
/// touch shape. Also registers the projectile templates and wires the tower menu into the battle hooks.
/// </summary>
public static class TowerAuthoring
{
    public const string PathPrefix = "Towers/";
    public const float TouchRadius = 0.7f;
    public const int TouchSortingOrder = 15;
    public const int RangeSortingOrder = -15;

    public static string PathOf(TOWER kind) => PathPrefix + kind;

    public static void Register(World world)
    {
        foreach (var kind in TowerKinds.Buildable)
            world.Templates.Register(PathOf(kind), root => Build(root, kind));
        ProjectileAuthoring.Register(world);
        BarracksAuthoring.Register(world);
    }

    /// <summary>The pool manager's list of tower templates, one per buildable kind.</summary>
    public static void AddTemplates(TheObjPoolingManager manager)
    {
        foreach (var kind in TowerKinds.Buildable)
            manager.LIST_TOWER_PREFAB.Add(new TheObjPoolingManager.ClassTower { eTower = kind, objTower = PathOf(kind) });
    }

    public static void Build(SceneObject root, TOWER kind)
    {
        var build = TowerKinds.Of(kind)?.Build ?? throw new ArgumentException($"{kind} is not built on a spot", nameof(kind));
        Tower tower = build(root, kind);
        tower.eTower = kind;
        tower.eTowerLevel = TOWER_LEVEL.level_1;
        tower.TOWER_DATA = TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(kind);

        var shape = root.AddComponent<CircleCollider>();
        shape.Radius = TouchRadius;
        shape.Offset = new Vector2(0f, 0.55f);
        shape.SortingOrder = TouchSortingOrder;
        root.AddComponent(new TheItems { m_items = ITEMS.Tower });
        root.AddComponent(tower);
    }

    // Per kind: the rows of TowerKinds name these ---------------------------------------------------------

    public static TowerArcher Archer(SceneObject root, TOWER kind)
    {
        var body = Sprite(root, "Body", TowerSprites.Body(kind, 0));
        var archer = Sprite(root, "Archer", TowerSprites.Archer);
        var start = Point(root, "StartBullet");
        var mount = root.AddComponent<LevelMount>();
        mount.Add(archer.Transform, OnTop(0f, 0f));
        mount.Add(start, OnTop(0.12f, 0.42f));
        return new TowerArcher
        {
            sprTowerRender = body,
            LIST_TOWER_SPRITE = Bodies(kind),
            m_ArcherRender = archer,
            m_sprArcher_normal = TowerSprites.Archer,
            m_sprArcher_attack = TowerSprites.ArcherAttack,
            m_StartBullet1 = start,
            m_objCricleRange = RangeCircle(root),
            objEffMagicCircle = MagicCircle(root),
        };
    }

    public static TowerMagic Magic(SceneObject root, TOWER kind)
    {
        var body = Sprite(root, "Body", TowerSprites.Body(kind, 0));
        var witch = Sprite(root, "Witch", TowerSprites.Witch);
        var start = Point(root, "StartBullet");
        var mount = root.AddComponent<LevelMount>();
        mount.Add(witch.Transform, OnTop(0f, 0f));
        mount.Add(start, OnTop(-0.2f, 0.62f));
        return new TowerMagic
        {
            sprTowerRender = body,
            LIST_TOWER_SPRITE = Bodies(kind),
            m_WitchSpriterRenderer = witch,
            m_spriteWitch_normal = TowerSprites.Witch,
            m_spriteWitch_attack = TowerSprites.WitchAttack,
            m_tranStartBullet = start,
            m_objCricleRange = RangeCircle(root),
            objEffMagicCircle = MagicCircle(root),
        };
    }

    public static TowerStone Stone(SceneObject root, TOWER kind)
    {
        var looks = Looks(root, kind);
        var start = Point(root, "StartBullet");
        root.AddComponent<LevelMount>().Add(start, OnTop(0.2f, 0.25f));
        return new TowerStone { LIST_TOWER_LEVEL = looks, m_StartBullet = start, m_objCricleRange = RangeCircle(root) };
    }

    public static TowerGunner Gunner(SceneObject root, TOWER kind)
    {
        var body = Sprite(root, "Body", TowerSprites.Body(kind, 0));
        var muzzle = root.World.CreateObject("Muzzle", root);
        root.AddComponent<LevelMount>().Add(muzzle.Transform, OnTop(0f, 0.3f));
        // Each flame points where its name says, measured the way the gunner picks it: 0 up-right,
        // 180 up-left, 45 right and a little down, 90 straight down, 135 left and a little down.
        return new TowerGunner
        {
            sprTowerRender = body,
            LIST_TOWER_SPRITE = Bodies(kind),
            objFire_0 = Flame(muzzle, "Fire_0", 40f),
            objFire_45 = Flame(muzzle, "Fire_45", -25f),
            objFire_90 = Flame(muzzle, "Fire_90", -90f),
            objFire_135 = Flame(muzzle, "Fire_135", 205f),
            objFire_180 = Flame(muzzle, "Fire_180", 140f),
            m_objCricleRange = RangeCircle(root),
            objEffMagicCircle = MagicCircle(root),
        };
    }

    public static TowerRocketLaucher Rocket(SceneObject root, TOWER kind)
    {
        var looks = Looks(root, kind);
        var start = Point(root, "RocketPos");
        root.AddComponent<LevelMount>().Add(start, OnTop(0.05f, 0.3f));
        return new TowerRocketLaucher { LIST_TOWER_LEVEL = looks, m_tranBulletPos1 = start, m_objCricleRange = RangeCircle(root) };
    }

    public static TowerPoision Poison(SceneObject root, TOWER kind)
    {
        var looks = Looks(root, kind);
        var start = Point(root, "FlaskPos");
        root.AddComponent<LevelMount>().Add(start, OnTop(0f, 0.3f));
        return new TowerPoision { LIST_TOWER_LEVEL = looks, m_tranBulletPos = start, m_objCricleRange = RangeCircle(root) };
    }

    public static TowerElectric Thunder(SceneObject root, TOWER kind)
    {
        var looks = Looks(root, kind);
        var lines = new List<TheElectric>();
        for (int level = 0; level < 3; level++)
            lines.Add(Lightning(looks[level], OnTower(0f, TowerSprites.TopHeight[level] + 0.42f)));
        float top = TowerSprites.TopHeight[3] + 0.36f;
        lines.Add(Lightning(looks[3], OnTower(-0.24f, top)));
        lines.Add(Lightning(looks[3], OnTower(0.24f, top)));
        var flash = root.World.CreateObject("Thunder", root, active: false);
        var flashSprite = flash.AddComponent<SpriteRenderer>();
        flashSprite.Sprite = TowerSprites.Thunder;
        flashSprite.SortingOrder = 31;
        return new TowerElectric
        {
            LIST_TOWER_LEVEL = looks,
            LIST_ELECTRIC_LEVEL = lines,
            m_objThunder = flash,
            m_objCricleRange = RangeCircle(root),
        };
    }

    // Pieces ---------------------------------------------------------------------------------------------

    private static Vector3[] OnTop(float x, float above)
    {
        var byLevel = new Vector3[TowerSprites.Levels];
        for (int i = 0; i < byLevel.Length; i++) byLevel[i] = OnTower(x, TowerSprites.TopHeight[i] + above);
        return byLevel;
    }

    /// <summary>A point on a tower from its layout position (x right, y up from the ground).</summary>
    private static Vector3 OnTower(float x, float up) => new(x * TowerSprites.Size, up * TowerSprites.Size, 0f);

    private static List<string> Bodies(TOWER kind)
    {
        var list = new List<string>(TowerSprites.Levels);
        for (int i = 0; i < TowerSprites.Levels; i++) list.Add(TowerSprites.Body(kind, i));
        return list;
    }

    internal static List<SceneObject> Looks(SceneObject root, TOWER kind)
    {
        var looks = new List<SceneObject>(TowerSprites.Levels);
        for (int i = 0; i < TowerSprites.Levels; i++)
        {
            // Only the first level shows until the tower sets its look on its first frame.
            var look = root.World.CreateObject("Level_" + (i + 1), root, active: i == 0);
            look.AddComponent<SpriteRenderer>().Sprite = TowerSprites.Body(kind, i);
            looks.Add(look);
        }
        return looks;
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, string sprite)
    {
        var o = parent.World.CreateObject(name, parent);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return r;
    }

    private static Transform Point(SceneObject parent, string name) => parent.World.CreateObject(name, parent).Transform;

    /// <summary>The range circle: a ring on the ground, scaled to the radius, shown for a moment.</summary>
    internal static SceneObject RangeCircle(SceneObject root)
    {
        var circle = root.World.CreateObject("CricleRange", root, active: false);
        var r = circle.AddComponent<SpriteRenderer>();
        r.Sprite = TowerSprites.Range;
        r.SortingOrder = RangeSortingOrder;
        circle.AddComponent(new RangeCircleFade { m_renderer = r });
        return circle;
    }

    /// <summary>The top level's glowing rune circle on the ground under the tower.</summary>
    private static SceneObject MagicCircle(SceneObject root)
    {
        var circle = root.World.CreateObject("EffMagicCircle", root, active: false);
        circle.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var r = circle.AddComponent<SpriteRenderer>();
        r.Sprite = TowerSprites.MagicCircle;
        r.SortingOrder = RangeSortingOrder + 1;
        return circle;
    }

    private static SceneObject Flame(SceneObject muzzle, string name, float angle)
    {
        var flame = muzzle.World.CreateObject(name, muzzle, active: false);
        float rad = angle * MathF.PI / 180f;
        flame.Transform.LocalPosition = new Vector3(MathF.Cos(rad) * 0.18f, MathF.Sin(rad) * 0.18f, 0f);
        flame.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var r = flame.AddComponent<SpriteRenderer>();
        r.Sprite = TowerSprites.Muzzle;
        r.SortingOrder = 32;
        flame.AddComponent(new TimeLife { eActive = TimeLife.ACTIVE.ACTIVE, fTimelife = 0.12f });
        return flame;
    }

    /// <summary>One lightning line holder: the line (off until it strikes) with its glow under it.</summary>
    private static TheElectric Lightning(SceneObject look, Vector3 at)
    {
        var world = look.World;
        var holder = world.CreateObject("Electric", look);
        holder.Transform.LocalPosition = at;
        var line = world.CreateObject("Line", holder, active: false);
        var glow = world.CreateObject("Glow", line);
        var glowLine = glow.AddComponent<LineRenderer>();
        glowLine.Width = 0.22f;
        glowLine.Color = new Color(0.45f, 0.8f, 1f, 0.35f);
        glowLine.SortingOrder = 33;
        var core = line.AddComponent<LineRenderer>();
        core.Width = 0.06f;
        core.Color = new Color(0.92f, 0.98f, 1f, 1f);
        core.SortingOrder = 34;
        return holder.AddComponent(new TheElectric { objLineRender = line, m_lineRenderer = core, m_glowRenderer = glowLine });
    }
}
