using System.Numerics;

namespace Varnholt.Game.Heroes;

/// <summary>The hero's template, one per hero: its animated body, the ring shown while it is chosen, its hit-point bar, its touch shape and the respawn count.</summary>
public static class HeroAuthoring
{
    public const float BodyScale = 1.15f;

    public static void Register(World world)
    {
        // Read once a world: every battle's hero comes from the same numbers, and a broken file is reported once.
        var catalog = HeroCatalog.Load(world.Services.ContentRoot);
        foreach (var kind in Kinds.HeroKinds.All) world.Templates.Register(Hero.TemplatePath(kind.Id), root => Build(root, kind.Id, catalog.Get(kind.Id)));
    }

    private static void Build(SceneObject root, HeroId id, HeroData? data)
    {
        var world = root.World;
        var ring = world.CreateObject("Selected", root);
        var ringSprite = ring.AddComponent<SpriteRenderer>();
        ringSprite.Sprite = HeroSprites.SelectedRing;
        ringSprite.SortingOrder = Authoring.SkillAuthoring.GroundSortingOrder;
        ring.SetActive(false);

        var render = world.CreateObject("Render", root);
        var sprite = render.AddComponent<SpriteRenderer>();
        sprite.Sprite = HeroSprites.Idle(id, 0);
        sprite.Scale = BodyScale;
        var animator = render.AddComponent<SpriteAnimator>();
        foreach (var (clip, frames, fps, loop) in HeroSprites.Clips(id)) animator.AddClip(new SpriteClip(clip, frames, fps, loop));

        const float width = 0.8f;
        var bar = world.CreateObject("HPBar", root);
        bar.Transform.LocalPosition = new Vector3(-width / 2f, 1.3f, 0f);
        bar.Transform.LocalScale = new Vector3(width, 1f, 1f);
        var back = world.CreateObject("Back", bar).AddComponent<SpriteRenderer>();
        back.Sprite = "bar/back";
        back.SortingOrder = Authoring.EnemyAuthoring.BarSortingOrder;
        var fill = world.CreateObject("Fill", bar);
        var fillSprite = fill.AddComponent<SpriteRenderer>();
        fillSprite.Sprite = Skills.SkillSprites.AllyBarFill;
        fillSprite.SortingOrder = Authoring.EnemyAuthoring.BarSortingOrder + 1;

        var label = world.CreateObject("Respawn", root).AddComponent<TextLabel>();
        label.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        label.Size = 0.4f;
        label.SortingOrder = Authoring.EnemyAuthoring.BarSortingOrder + 2;

        var shape = root.AddComponent<CircleCollider>();
        shape.Radius = 0.45f;
        shape.Offset = new Vector2(0f, 0.45f);
        shape.SortingOrder = Authoring.TowerAuthoring.TouchSortingOrder + 2;
        root.AddComponent(new TheItems { m_items = TheEnumManager.ITEMS.Hero });
        root.AddComponent(new Hero
        {
            eHero = id,
            DATA = data,
            m_animator = animator,
            m_renderer = sprite,
            m_tranRender = render.Transform,
            m_tranHp = fill.Transform,
            m_selectedRing = ring,
            m_respawnLabel = label,
        });
    }
}
