using System.Numerics;
using Varnholt.Game.Towers;
using static TheEnumManager;

/// <summary>
/// The thunder tower strikes at once: one lightning line (two at level 4) to the target's body, a flash
/// on the target that grows with the level, and the damage.
/// </summary>
public sealed class TowerElectric : Tower
{
    public const float FlashTime = 0.2f;

    public SceneObject? _bullet;
    public SceneObject? m_objCricleRange;
    public SceneObject? m_objThunder;
    public Transform? m_tranBulletPos;
    public TheElectric? m_MainTheElectric1;
    public TheElectric? m_MainTheElectric2;
    public List<SceneObject> LIST_TOWER_LEVEL = new();
    /// <summary>Lines of levels 1 to 3, then the two of level 4.</summary>
    public List<TheElectric> LIST_ELECTRIC_LEVEL = new();
    public readonly Wait _wait = Wait.ForSeconds(FlashTime);

    public override void ShowCircle() => TowerLook.ShowRange(m_objCricleRange, fCurrentRange);

    public override void Attack(Enemy _enemy)
    {
        if (!CanAttack(_enemy)) return;
        PlaySound(TheSound.SOUND_IN_GAME.attack_thunder);
        var body = _enemy.m_tranBodyPoint?.Position ?? _enemy.Transform.Position;
        var at = new Vector2(body.X, body.Y);
        m_MainTheElectric1?.ShowElectric(at);
        m_MainTheElectric2?.ShowElectric(at);
        RunRoutine(ShowThunder(body));
        if (TOWER_DATA is not null) _enemy.HEALTH.ReduceHp(TOWER_DATA.GetDamage(eTowerLevel));
    }

    /// <summary>The thunder flash over the target for 0.2 s.</summary>
    public IEnumerator<Wait> ShowThunder(Vector3 _pos) => _flashes.Take().Begin(this, _pos);

    private readonly RoutinePool<Flash> _flashes = new();

    /// <summary><see cref="ShowThunder"/> as a reusable body, so the attacks of a long battle allocate nothing.</summary>
    private sealed class Flash : PooledRoutine
    {
        private TowerElectric? _tower;
        private Vector3 _pos;
        private int _stage;

        public Flash Begin(TowerElectric tower, Vector3 pos)
        {
            (_tower, _pos, _stage) = (tower, pos, 0);
            Current = tower._wait;
            return this;
        }

        public override bool MoveNext()
        {
            var thunder = _tower!.m_objThunder;
            if (thunder is null) return false;
            if (_stage++ == 0)
            {
                thunder.Transform.Position = new Vector3(_pos.X, _pos.Y, _pos.Z - 0.02f);
                float s = ThunderScale(_tower.eTowerLevel);
                thunder.Transform.LocalScale = new Vector3(s, s, s);
                thunder.SetActive(true);
                return true;
            }
            thunder.SetActive(false);
            return false;
        }

        protected override void Clear() => _tower = null;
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
