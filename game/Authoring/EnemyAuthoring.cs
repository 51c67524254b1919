using System.Numerics;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The enemy templates "ENEMY-PREFAB/&lt;kind&gt;", one per kind: the unit with its mover and animation, a
/// picture child (first child, mirrored to face left), the body point where hits land and the
/// hit-point bar. Walkers get an attack clip; fliers never fight and have none.
/// </summary>
public static class EnemyAuthoring
{
    public const string PathPrefix = Battle.BattleTemplates.EnemyPrefix;
    public const string MoveClip = "move";
    public const string AttackClip = "attack";
    public const int BarSortingOrder = 40;

    public static string PathOf(TheEnumManager.ENEMY kind) => Battle.BattleTemplates.Enemy(kind);

    public static void Register(World world)
    {
        foreach (var kind in Enum.GetValues<TheEnumManager.ENEMY>())
            world.Templates.Register(PathOf(kind), root => Build(root, kind));
    }

    public static void Build(SceneObject root, TheEnumManager.ENEMY kind)
    {
        // Made first, so the mover sits in memory right beside the root's transform: every frame it reads and
        // writes both, and a crowd of thousands then walks on half the cache lines.
        var move = new EnemyMove();
        var data = TheDataManager.Instance?.ENEMY_DATA_MANAGER?.Get(kind);
        bool boss = data?.bIsBoss ?? kind.ToString().StartsWith("boss", StringComparison.Ordinal);
        bool walks = data?.bIsInfantry ?? true;
        string name = kind.ToString();

        var render = root.World.CreateObject("Render", root);
        var sprite = render.AddComponent<SpriteRenderer>();
        sprite.Sprite = $"enemy/{name}/move/0";
        var animator = render.AddComponent<SpriteAnimator>();
        animator.SharedClips = ClipsOf(kind, walks);

        var body = root.World.CreateObject("BodyPoint", root);
        body.Transform.LocalPosition = new Vector3(0f, boss ? 0.95f : 0.45f, 0f); // mid-body of the painted figure

        // The bar: a back piece and a fill, both pictures pivoted at their left end, so scaling the fill
        // shortens it toward the left.
        float width = boss ? 1.3f : 0.8f;
        var bar = root.World.CreateObject("HPBar", root);
        bar.Transform.LocalPosition = new Vector3(-width / 2f, BarHeight(name, boss), 0f);
        bar.Transform.LocalScale = new Vector3(width, 1f, 1f);
        var back = root.World.CreateObject("Back", bar);
        back.AddComponent<SpriteRenderer>().Sprite = "bar/back";
        back.GetComponent<SpriteRenderer>()!.SortingOrder = BarSortingOrder;
        var fill = root.World.CreateObject("Fill", bar);
        var fillSprite = fill.AddComponent<SpriteRenderer>();
        fillSprite.Sprite = "bar/fill";
        fillSprite.SortingOrder = BarSortingOrder + 1;

        // A plain contact shape, not a trigger: ponds and mines are the triggers it walks into, and enemies
        // do not need to feel each other (which would cost a test per pair every frame).
        var collider = root.AddComponent<CircleCollider>();
        collider.Radius = boss ? 0.6f : 0.3f;
        collider.Offset = new Vector2(0f, boss ? 0.6f : 0.3f);
        collider.SortingOrder = -50;

        var enemy = new Enemy
        {
            eEnemyID = kind,
            m_tranBodyPoint = body.Transform,
            tranHPBar = fill.Transform,
            m_auEnemyDie = Audio.DeathSounds.ForEnemy(kind),
        };
        var animation = new EnemyAnimation { m_animator = animator, m_aniMove = MoveClip, m_aniAttack = walks ? AttackClip : null };
        move.m_TranRender = render.Transform;
        root.AddComponent(enemy);
        root.AddComponent(move);
        root.AddComponent(animation);
    }

    /// <summary>Just over the head of the painted figure: crawlers are low, bosses tall.</summary>
    private static float BarHeight(string name, bool boss)
    {
        if (boss) return 2.25f;
        bool crawler = name.Contains("spide", StringComparison.Ordinal) || name.Contains("bug", StringComparison.Ordinal) || name.Contains("snail", StringComparison.Ordinal);
        return crawler ? 0.85f : 1.2f;
    }

    // One set of clips and frame names per kind, shared by every enemy of that kind.
    private static readonly IReadOnlyDictionary<string, SpriteClip>?[] KindClips =
        new IReadOnlyDictionary<string, SpriteClip>?[Enum.GetValues<TheEnumManager.ENEMY>().Length * 2];

    private static IReadOnlyDictionary<string, SpriteClip> ClipsOf(TheEnumManager.ENEMY kind, bool walks)
    {
        int slot = (int)kind * 2 + (walks ? 1 : 0);
        if ((uint)slot < (uint)KindClips.Length && KindClips[slot] is { } known) return known;
        string name = kind.ToString();
        var clips = new Dictionary<string, SpriteClip>(StringComparer.Ordinal)
        {
            [MoveClip] = new SpriteClip(MoveClip, Frames($"enemy/{name}/move/", 4), 8f),
        };
        if (walks) clips[AttackClip] = new SpriteClip(AttackClip, Frames($"enemy/{name}/attack/", 3), 10f, Loop: false);
        // Two callers racing here build equal sets; either may win.
        if ((uint)slot < (uint)KindClips.Length) KindClips[slot] = clips;
        return clips;
    }

    private static string[] Frames(string prefix, int count)
    {
        var frames = new string[count];
        for (int i = 0; i < count; i++) frames[i] = prefix + i;
        return frames;
    }
}
