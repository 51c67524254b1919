using System.Numerics;
using Varnholt.Game.Battle.Effects;
using Varnholt.Game.Battle.Enemies;

namespace Varnholt.Game.Battle;

/// <summary>
/// An enemy unit on the battle map: its status, hit points, reactions to skills, rockets and poison, and
/// its fight with a guardian soldier. Ordinary enemies come from the pools and return to them by
/// deactivating; a boss is made from its template directly.
/// </summary>
public class Enemy : Component
{
    public enum STATUS
    {
        Init = 0,
        Moving = 1,
        Attacking = 2,
        Die = 3,
        CompleteMission = 4,
    }

    /// <summary>The playfield: only enemies inside it can be hit or targeted.</summary>
    public const float FieldHalfWidth = 8.7f, FieldHalfHeight = 4.8f;
    public static readonly Vector3 HiddenPosition = new(1000f, 1000f, 0f);
    /// <summary>A pond's poison: this many ticks, one a second.</summary>
    public const int PoisonTicks = 10;

    public TheEnumManager.ENEMY eEnemyID;
    public STATUS eStatus;
    public bool ALIVE;
    public string? m_auEnemyDie;
    public readonly Health HEALTH = new();
    public EnemyMove? m_EnemyMove;
    public Transform? m_tranBodyPoint;
    public Transform? tranHPBar;
    public IEnemyOpponent? CURRENT_SOLDIER_TARGET;
    public EnemyAnimation? m_enemyAnimation;
    public EnemiesData? DATA;
    public bool bIsFreeze;

    // Cached once so scheduling and repeating never allocate on the busy paths.
    private readonly Action _exitFreezing;
    private readonly Action _attackSoldier;
    private readonly Action _poisonTick;
    /// <summary>Ticks left of each running poison dose, in the order their next ticks fall due.</summary>
    private readonly Queue<int> _poisonDoses = new();
    private bool _fighting;

    // Kept by the live-enemy list while this enemy is on it.
    internal LiveEnemies? LiveList;
    internal int LiveSlot = -1;
    internal long LiveBirth;

    public Enemy()
    {
        _exitFreezing = ExitFreezingMode;
        _attackSoldier = AttackSoldier;
        _poisonTick = PoisonTick;
    }

    protected override void Awake()
    {
        m_EnemyMove ??= GetComponent<EnemyMove>();
        m_enemyAnimation ??= GetComponent<EnemyAnimation>();
        DATA = TheDataManager.Instance?.ENEMY_DATA_MANAGER?.Get(eEnemyID);
    }

    // A boss is set up here; a pooled enemy was already set up by its spawner and repeats it harmlessly.
    protected override void Start() => SetStatus(STATUS.Init);

    public void SetStatus(STATUS _status)
    {
        eStatus = _status;
        // The mover checks this every frame; kept on the mover so that check stays on one object.
        if (m_EnemyMove is not null) m_EnemyMove.Walking = _status == STATUS.Moving;
        switch (_status)
        {
            case STATUS.Init:
                bIsFreeze = false;
                HEALTH.Init(this);
                m_EnemyMove?.Init();
                ALIVE = true;
                TheEventManager.PostEvent_OnEnemyIsBorn(this);
                SetStatus(STATUS.Moving);
                break;
            case STATUS.Moving:
                m_enemyAnimation?.Play(EnemyAnimation.ANI.Move, DATA?.bIsBoss == true ? 0.5f : 1f);
                if (bIsFreeze) m_enemyAnimation?.Stop(); // a frozen enemy keeps still, legs included
                break;
            case STATUS.Attacking:
                Face(right: true);
                m_enemyAnimation?.Play(EnemyAnimation.ANI.Attack, 1f);
                if (bIsFreeze) m_enemyAnimation?.Stop();
                break;
            case STATUS.Die:
                ALIVE = false;
                if (m_auEnemyDie is not null) TheSound.Instance?.PlaySound(m_auEnemyDie);
                TheEventManager.PostEvent_OnEnemyIsDetroyOnRoad(this);
                LeaveField();
                break;
            case STATUS.CompleteMission:
                ALIVE = false;
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.heart);
                TheEventManager.PostEvent_OnEnemyCompletedRoad(this);
                LeaveField();
                break;
        }
    }

    /// <summary>Back to the pool: out of sight and inactive, with its fight and thaw calls cancelled.</summary>
    private void LeaveField()
    {
        // A pending thaw or fight tick would otherwise reach the next life of this pooled enemy.
        CancelInvoke();
        _poisonDoses.Clear();
        _fighting = false;
        CURRENT_SOLDIER_TARGET = null;
        bIsFreeze = false;
        Transform.Position = HiddenPosition;
        Object.SetActive(false);
    }

    public bool isInGameplay()
    {
        if (!ALIVE) return false;
        var p = Transform.Position;
        return p.X >= -FieldHalfWidth && p.X <= FieldHalfWidth && p.Y >= -FieldHalfHeight && p.Y <= FieldHalfHeight;
    }

    public Vector2 GetCurrentPos()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    // Fighting a soldier ---------------------------------------------------------------------------

    public void SetSoldierAttack(IEnemyOpponent _soldier)
    {
        CURRENT_SOLDIER_TARGET = _soldier;
        if (_fighting) return;
        _fighting = true;
        InvokeRepeating(0.05f, DATA?.fConfig_AttackSpeed ?? 1f, _attackSoldier);
    }

    public void AttackSoldier()
    {
        var soldier = CURRENT_SOLDIER_TARGET;
        var soldierPos = soldier?.GetCurrentPos() ?? new Vector2(HiddenPosition.X, HiddenPosition.Y);
        var myPos = GetCurrentPos();
        float d = Vector2.Distance(myPos, soldierPos);
        if (d < (DATA?.fConfig_RangeToAttack ?? 0f))
        {
            if (!bIsFreeze)
            {
                SetStatus(STATUS.Attacking);
                if (soldier is { StillExists: true }) soldier.ReduceHP(DATA is null ? 0 : EnemyUpgrades.DamageToSoldiers(DATA));
            }
            Face(right: soldierPos.X > myPos.X);
        }
        else if (eStatus != STATUS.Moving)
        {
            SetStatus(STATUS.Moving);
            CancelInvoke(_attackSoldier);
            _fighting = false;
        }
    }

    private void Face(bool right) => m_EnemyMove?.FaceRight(right);

    // Skills, rockets and poison ---------------------------------------------------------------------

    public void HandlePowerUp(TheEnumManager.POWER_UP _powerUp, Vector2 _pos)
    {
        float d = Vector2.Distance(GetCurrentPos(), _pos);
        switch (_powerUp)
        {
            case TheEnumManager.POWER_UP.freeze:
                if (d <= 3f) Freeze();
                break;
            case TheEnumManager.POWER_UP.fire_of_lord:
            case TheEnumManager.POWER_UP.mine_on_road:
                // The mine shares the fire shell's radius, widened by its own upgrade.
                if (d < EnemyUpgrades.BlastRadius(_powerUp)) HEALTH.ReduceHp(100);
                break;
        }
    }

    private void Freeze()
    {
        bIsFreeze = true;
        m_enemyAnimation?.Stop();
        if (m_EnemyMove is not null) m_EnemyMove.fMoveSpeed = 0f;
        float t = SkillValue(TheEnumManager.UPGRADE.Skill_MoreTimeForFreeze);
        // Each freeze brings its own thaw; a second freeze does not push the first one back.
        Invoke(t, _exitFreezing);
        var effect = TheObjPoolingManager.Instance?.GetObj(TheEnumManager.ITEMS_POOLING.FreezeEff)?.GetItem();
        if (effect is null) return;
        var body = m_tranBodyPoint?.Position ?? Transform.Position;
        effect.Transform.Position = new Vector3(body.X, body.Y, body.Z - 0.01f);
        effect.Transform.LocalScale = DATA?.bIsBoss == true ? new Vector3(2f, 2f, 2f) : Vector3.One;
        var life = effect.GetComponent<EffectTimer>();
        if (life is not null) life.fTimelife = t;
        effect.SetActive(true);
    }

    /// <summary>A skill's base value from its upgrade record, raised by the upgrade when it is switched on.</summary>
    internal static float SkillValue(TheEnumManager.UPGRADE upgrade)
    {
        var record = TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.Get(upgrade);
        if (record is null) return 0f;
        float t = record.fValueDefaul;
        return record.bActived ? record.GetResuftValueConfig_Percent(t) : t;
    }

    public void ExitFreezingMode()
    {
        bIsFreeze = false;
        if (m_EnemyMove is not null && DATA is not null) m_EnemyMove.fMoveSpeed = DATA.GetSpeed();
        SetStatus(STATUS.Moving);
    }

    public void HitRocket(Vector2 _pos, int _damage)
    {
        var body = m_tranBodyPoint?.Position ?? Transform.Position;
        if (Vector2.Distance(new Vector2(body.X, body.Y), _pos) < 0.65f) HEALTH.ReduceHp(_damage);
    }

    /// <summary>
    /// A dose of poison: ten ticks a second apart, the first a second after the touch, each a twentieth of
    /// the hit points at birth plus 10. Doses run side by side; they end when the enemy leaves the field.
    /// Every dose waits the same second between ticks, so their ticks fall due in the order they queue,
    /// and a touch costs no allocation (a crowd walking through a pond must not make garbage).
    /// </summary>
    public void HitPondOfPoison()
    {
        _poisonDoses.Enqueue(PoisonTicks);
        Invoke(1f, _poisonTick);
    }

    private void PoisonTick()
    {
        if (_poisonDoses.Count == 0) return;
        int left = _poisonDoses.Dequeue() - 1;
        HEALTH.ReduceHp((int)(HEALTH.iOriginalHp * 0.05f) + 10);
        if (left <= 0 || !ALIVE) return;
        _poisonDoses.Enqueue(left);
        Invoke(1f, _poisonTick);
    }
}
