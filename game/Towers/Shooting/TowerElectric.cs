using System.Numerics;
using Varnholt.Game.Towers.Shooting;
using Varnholt.Game.Framework.Options;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Shooting;

/// <summary>
/// The thunder tower strikes at once: one lightning line (two at level 4) to the target's body, a flash
/// on the target that grows with the level, and the damage.
/// </summary>
public sealed class TowerElectric : Tower
{
    public const float FlashTime = 0.2f;
    public const float ReducedFlashAlpha = 0.4f;

    public SceneObject? _bullet;
    public SceneObject? m_objThunder;
    public Transform? m_tranBulletPos;
    public TheElectric? m_MainTheElectric1;
    public TheElectric? m_MainTheElectric2;
    public List<SceneObject> LIST_TOWER_LEVEL = new();
    /// <summary>Lines of levels 1 to 3, then the two of level 4.</summary>
    public List<TheElectric> LIST_ELECTRIC_LEVEL = new();
    public readonly Wait _wait = Wait.ForSeconds(FlashTime);

    public override void Attack(Enemy _enemy)
    {
        if (!CanAttack(_enemy)) return;
        PlayAttackSound();
        var body = _enemy.m_tranBodyPoint?.Position ?? _enemy.Transform.Position;
        var at = new Vector2(body.X, body.Y);
        m_MainTheElectric1?.ShowElectric(at);
        m_MainTheElectric2?.ShowElectric(at);
        RunRoutine(ShowThunder(body));
        if (TOWER_DATA is not null) _enemy.HEALTH.ReduceHp(TOWER_DATA.GetDamage(eTowerLevel));
    }

    /// <summary>The thunder flash over the target for 0.2 s.</summary>
    public IEnumerator<Wait> ShowThunder(Vector3 _pos) => _flashes.Take().Begin(this, _pos, _wait);

    private readonly RoutinePool<Flash> _flashes = new();

    /// <summary><see cref="ShowThunder"/> as a reusable body.</summary>
    private sealed class Flash : TwoStepRoutine<TowerElectric, Vector3>
    {
        protected override bool Ready(TowerElectric tower) => tower.m_objThunder is not null;

        protected override void First(TowerElectric tower, Vector3 pos)
        {
            var thunder = tower.m_objThunder!;
            thunder.Transform.Position = new Vector3(pos.X, pos.Y, pos.Z - 0.02f);
            float s = ThunderScale(tower.eTowerLevel);
            thunder.Transform.LocalScale = new Vector3(s, s, s);
            // Fewer flashes: the bolt still shows, at less than half its glare.
            if (thunder.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(PlayerOptions.On(GameOption.ReduceFlashes) ? ReducedFlashAlpha : 1f);
            thunder.SetActive(true);
        }

        protected override void Second(TowerElectric tower, Vector3 pos) => tower.m_objThunder!.SetActive(false);
    }

    public static float ThunderScale(TOWER_LEVEL level) => level switch
    {
        TOWER_LEVEL.level_1 => 2f,
        TOWER_LEVEL.level_2 => 2.3f,
        TOWER_LEVEL.level_3 => 2.6f,
        _ => 3f,
    };

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        TowerLook.ShowLevelObject(LIST_TOWER_LEVEL, _level);
        int i = (int)_level;
        if (_level == TOWER_LEVEL.level_4)
        {
            m_MainTheElectric1 = Line(3);
            m_MainTheElectric2 = Line(4);
        }
        else
        {
            m_MainTheElectric1 = Line(i);
            m_MainTheElectric2 = null;
        }
        GetComponent<LevelMount>()?.Apply(_level);
    }

    private TheElectric? Line(int index) => index >= 0 && index < LIST_ELECTRIC_LEVEL.Count ? LIST_ELECTRIC_LEVEL[index] : null;
}
