using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>
/// While a skill is armed, the pointer carries the skill's area (the freeze's reach, the spread of the fire
/// shells with their blast, the mine's blast, the pond, the soldiers' reach) and the skill's name, so the
/// player sees what the next tap will cover.
/// </summary>
public sealed class SkillAim : Component
{
    public const int SortingOrder = 80;

    public SpriteRenderer? m_ring;
    public TextLabel? m_label;
    /// <summary>Above this height the name would sit under the HUD's top bar: it goes below the area instead.</summary>
    public const float LabelTop = 4.3f;

    private POWER_UP _shown = POWER_UP.Null;
    private Vector2 _offset;
    private Vector2 _radius;

    public static SkillAim Create(World world)
    {
        var root = world.CreateObject("SkillAim");
        var ring = world.CreateObject("Ring", root);
        var sprite = ring.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = SortingOrder;
        var label = world.CreateObject("Name", root).AddComponent<TextLabel>();
        label.Size = 0.34f;
        label.SortingOrder = SortingOrder + 1;
        return root.AddComponent(new SkillAim { m_ring = sprite, m_label = label });
    }

    protected override void Update()
    {
        var manager = TheSkillManager.Instance;
        var camera = MainCode_Gameplay.Instance?.m_CameraMain;
        var skill = manager is { IsArmed: true } && camera is not null ? manager.eCURRENT_SKILL : POWER_UP.Null;
        if (skill != _shown) Show(skill, manager);
        if (skill == POWER_UP.Null || camera is null) return;
        var at = World.Input.PointerWorld(camera) + _offset;
        Transform.Position = new Vector3(at.X, at.Y, -5f);
        if (m_label is null) return;
        float above = _radius.Y + 0.3f;
        float y = at.Y + above < LabelTop ? above : at.Y - above > -LabelTop - 0.5f ? -above : 0f;
        m_label.Transform.LocalPosition = new Vector3(0f, y, 0f);
    }

    private void Show(POWER_UP skill, TheSkillManager? manager)
    {
        _shown = skill;
        if (m_ring is null || m_label is null) return;
        if (skill == POWER_UP.Null)
        {
            m_ring.Sprite = null;
            m_label.Text = "";
            return;
        }
        var (radius, offset, tint) = Area(skill);
        _offset = offset;
        _radius = radius;
        m_ring.Sprite = SkillSprites.AimRing;
        m_ring.Color = tint;
        m_ring.Transform.LocalScale = new Vector3(radius.X, radius.Y, 1f);
        if (TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(skill) is { } record) m_label.Show(record.NameTerm);
        else m_label.Text = manager?.Button(skill)?.strName ?? skill.ToString();
        m_label.Color = tint;
    }

    /// <summary>The half-size of the area a cast at the pointer covers, its centre's offset from the pointer, and its colour.</summary>
    public static (Vector2 Radius, Vector2 Offset, Color Tint) Area(POWER_UP skill) =>
        Kinds.SkillKinds.Of(skill)?.Aim() ?? (Vector2.One, Vector2.Zero, Color.White);

    // Each skill's area; the rows of the skill table name these.
    public static (Vector2, Vector2, Color) Guardian() => (new Vector2(SoldierReach()), Vector2.Zero, new Color(1f, 0.85f, 0.35f, 1f));
    public static (Vector2, Vector2, Color) Freeze() => (new Vector2(TheEnemyPooling.FreezeRadius), Vector2.Zero, new Color(0.6f, 0.9f, 1f, 1f));

    /// <summary>Shells land up to 1.5 to either side and at the point's height or one below, each with its blast.</summary>
    public static (Vector2, Vector2, Color) FireFromSky()
    {
        float blast = Blast();
        return (new Vector2(TheSkillManager.FireSpreadX + blast, 0.5f + blast), new Vector2(0f, -0.5f), new Color(1f, 0.55f, 0.2f, 1f));
    }

    public static (Vector2, Vector2, Color) Mine() => (new Vector2(Blast()), Vector2.Zero, new Color(1f, 0.4f, 0.3f, 1f));
    public static (Vector2, Vector2, Color) Pond() => (new Vector2(TheSkillManager.PondRadius), Vector2.Zero, new Color(0.55f, 0.95f, 0.35f, 1f));

    private static float Blast() => Enemy.SkillValue(UPGRADE.Skill_MoreRangeForFireFromSky);

    private static float SoldierReach() => TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(TOWER.soldier)?.GetRange(TOWER_LEVEL.level_1) ?? 1.3f;
}
