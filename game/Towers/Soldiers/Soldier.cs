using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Soldiers;

/// <summary>
/// A guardian soldier dropped by the guardian skill: a tower that walks. It finds the nearest walking
/// enemy in reach, walks up to stand beside it and fights it, and the enemy fights back. It has hit points
/// with a bar, lives for a limited time, and walks back to where it was dropped when nothing is left to fight.
/// </summary>
public sealed class Soldier : Tower, IEnemyOpponent
{
    public enum STATUS
    {
        Idiel = 0,
        Moving = 1,
        Attacking = 2,
        Die = 3,
    }

    public const float DefaultTimelife = 30f;
    /// <summary>How far beside its enemy a soldier stands to fight: x in [0.2, 0.8], y in [-0.2, 0.2].</summary>
    public const float StandOffMinX = 0.2f, StandOffMaxX = 0.8f, StandOffMaxY = 0.2f;
    /// <summary>A swing lands only on an enemy closer than this.</summary>
    public const float SwingReach = 1f;
    public static readonly Vector2 Gone = new(1000f, 1000f);

    public STATUS eStatus;
    public string? m_auSoundDie;
    public float fTimelife = DefaultTimelife;
    public Transform? m_tranRender;
    public Transform? m_tranHp;
    public Transform? m_tranOfBullet;
    public Vector2 vDetalPos;
    public Vector2 vOldPos;
    public SpriteAnimator? m_animator;
    public string? m_aniMove, m_aniAttack, m_aniIdie, m_aniDie;
    public int iCurrentHP;
    public SceneObject? objBloodEff, objBloodMark;
    public Vector3 vHpBar = new(1f, 0.9f, 0f);
    public Vector2 vTargetPos;
    public Vector3 vRight = new(0f, 180f, 0f);
    public Vector3 vLeft = Vector3.Zero;
    /// <summary>How far from itself the soldier looks for an enemy; 0 uses its kind's range. A barracks' soldier
    /// looks only as far as a guardian does, though its tower's reach (its record's range) is wider.</summary>
    public float fEngageRange;
    /// <summary>Whether the soldier looks for enemies around his post rather than around himself, so he never
    /// follows one away down the road: a barracks' soldier holds his rally point.</summary>
    public bool bSearchFromPost;
    /// <summary>Whether its fall counts in the skills' tally: a barracks' soldier is not the guardian skill's.</summary>
    public bool bFromSkill = true;

    private readonly Action _die;
    private SpriteRenderer? _renderer;
    private bool _dead;
    private Enemy? _sideOf;

    public Soldier() => _die = Die;

    /// <summary>The farthest a soldier ever stands from the enemy it fights.</summary>
    public static float MaxStandOff => new Vector2(StandOffMaxX, StandOffMaxY).Length();

    public bool StillExists => !_dead && !Object.IsDestroyed;

    public override void Init()
    {
        base.Init();
        iCurrentHP = TOWER_DATA?.GetHp() ?? 1;
        vOldPos = base.GetCurrentPos();
        _renderer = m_tranRender?.Owner.GetComponent<SpriteRenderer>();
        if (eTower == TOWER.soldier)
        {
            var random = World.Random;
            float x = random.Range(StandOffMinX, StandOffMaxX);
            float y = random.Range(-StandOffMaxY, StandOffMaxY);
            vDetalPos = new Vector2(x, y);
            SetStatus(STATUS.Moving);
            vTargetPos = vOldPos;
        }
        else
        {
            vTargetPos = vOldPos;
            vDetalPos = new Vector2(0.5f, 0.15f);
            SetStatus(STATUS.Idiel);
        }
        if (m_tranHp is not null) m_tranHp.LocalScale = vHpBar;
        TimeLife();
    }

    /// <summary>
    /// Fights a new enemy from the side the soldier comes from: it does not walk round its enemy, and two
    /// soldiers coming from either side do not stand in one spot.
    /// </summary>
    private void TakeSide(Enemy enemy, Vector2 here)
    {
        _sideOf = enemy;
        bool fromLeft = here.X < enemy.GetCurrentPos().X;
        vDetalPos.X = fromLeft ? -MathF.Abs(vDetalPos.X) : MathF.Abs(vDetalPos.X);
    }

    public new Vector2 GetCurrentPos() => StillExists ? base.GetCurrentPos() : Gone;

    public void SetStatus(STATUS _status)
    {
        eStatus = _status;
        switch (_status)
        {
            case STATUS.Idiel: Play(m_aniIdie); break;
            case STATUS.Moving: Play(m_aniMove); break;
            case STATUS.Attacking: Play(m_aniAttack); break;
            case STATUS.Die: Die(); break;
        }
    }

    private void Play(string? clip)
    {
        if (clip is not null) m_animator?.Play(clip);
    }

    /// <summary>Changes the status only when it is a different one, so a walk or a swing is not restarted every frame.</summary>
    private void Become(STATUS status)
    {
        if (eStatus != status) SetStatus(status);
    }

    protected override void Update()
    {
        if (eStatus != STATUS.Die && !_dead) MoveToEnemy(CURRENT_ENEMY);
    }

    public void MoveToEnemy(Enemy? _enemy)
    {
        var here = base.GetCurrentPos();
        if (_enemy is not null && _enemy.isInGameplay())
        {
            if (_enemy != _sideOf) TakeSide(_enemy, here);
            // A barracks' soldier stops a walker the moment it comes within his sword, not at his next swing:
            // a wolf would be past him in less time than a swing takes.
            if (bSearchFromPost && _enemy.CURRENT_SOLDIER_TARGET is not { StillExists: true }
                && Vector2.DistanceSquared(_enemy.GetCurrentPos(), here) < SwingReach * SwingReach) _enemy.SetSoldierAttack(this);
            vTargetPos = _enemy.GetCurrentPos() + vDetalPos;
            Become(Vector2.DistanceSquared(here, vTargetPos) < 1e-10f ? STATUS.Attacking : STATUS.Moving);
        }
        else
        {
            if (eStatus == STATUS.Attacking)
            {
                SetStatus(STATUS.Moving);
                CURRENT_ENEMY = null;
            }
            // With nothing to fight the soldier always heads home, also when its target fell while it was still walking up.
            vTargetPos = vOldPos;
            if (Vector2.DistanceSquared(here, vTargetPos) < 1e-10f) Become(STATUS.Idiel);
            else if (eStatus == STATUS.Idiel) SetStatus(STATUS.Moving);
        }
        MoveTo(vTargetPos);
    }

    public void MoveTo(Vector2 _point)
    {
        var here = base.GetCurrentPos();
        Face(right: _point.X > here.X);
        float step = (TOWER_DATA?.fSpeedMove ?? 0f) * World.Clock.DeltaTime;
        var delta = _point - here;
        float distance = delta.Length();
        var next = distance <= step || distance == 0f ? _point : here + delta / distance * step;
        vCurrentPos = new Vector3(next.X, next.Y, next.Y);
        Transform.Position = vCurrentPos;
    }

    private void Face(bool right)
    {
        if (m_tranRender is not null) m_tranRender.LocalEulerAngles = right ? vRight : vLeft;
        if (_renderer is not null) _renderer.FlipX = !right; // painted facing right
    }

    public void SetMove(Vector2 _point)
    {
        vTargetPos = _point;
        vOldPos = _point;
        SetStatus(STATUS.Moving);
    }

    public void Rotation(float _angle)
    {
        if (m_tranRender is not null) m_tranRender.LocalEulerAngles = new Vector3(0f, _angle, 0f);
    }

    /// <summary>Walking enemies only, and only for the guardian kind.</summary>
    public override void FindCurrentEnemy()
    {
        if (eTower != TOWER.soldier) return;
        float reach = fEngageRange > 0f ? fEngageRange : fCurrentRange;
        var from = bSearchFromPost ? vOldPos : new Vector2(vCurrentPos.X, vCurrentPos.Y);
        CURRENT_ENEMY = TheEnemyPooling.Instance?.FindNearestEnemy(from, reach, ENEMY_KIND.Infantry);
    }

    public override void Attack(Enemy _enemy)
    {
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing || eStatus == STATUS.Die || _dead) return;
        if (!_enemy.isInGameplay()) return;
        SetStatus(STATUS.Attacking);
        if (Vector2.Distance(_enemy.GetCurrentPos(), base.GetCurrentPos()) >= SwingReach) return;
        TheSound.Instance?.PlayerSoundSoldierAttack();
        _enemy.SetSoldierAttack(this);
        if (TOWER_DATA is not null) _enemy.HEALTH.ReduceHp(TOWER_DATA.GetDamage(eTowerLevel));
    }

    public void ReduceHP(int damage)
    {
        if (_dead) return;
        objBloodEff = ShowEffect(ITEMS_POOLING.BloodOfEnemy, 0.3f) ?? objBloodEff;
        iCurrentHP -= damage;
        int max = TOWER_DATA?.GetHp() ?? 1;
        ShowHpBar(m_tranHp, iCurrentHP, max);
        if (iCurrentHP > 0) return;
        objBloodMark = ShowEffect(ITEMS_POOLING.BloodMark, 0f) ?? objBloodMark;
        eStatus = STATUS.Die;
        Die();
    }

    public void ShowHpBar(Transform? _bar, int _current, int _max)
    {
        if (_bar is null || _max <= 0) return;
        _bar.LocalScale = new Vector3(Math.Max(0f, (float)_current / _max), vHpBar.Y, vHpBar.Z);
    }

    /// <summary>Schedules the end of the soldier's watch: the base life time, longer with each life-time upgrade in turn.</summary>
    public void TimeLife()
    {
        float t = fTimelife;
        var upgrades = TheDataManager.Instance?.UPGRADE_DATA_MANAGER;
        if (upgrades?.Get(UPGRADE.Reinforcement_MoreTimelife30Percent) is { bActived: true } first) t = first.GetResuftValueConfig_Percent(t);
        if (upgrades?.Get(UPGRADE.Reinforcement_MoreTimelife50Percent) is { bActived: true } second) t = second.GetResuftValueConfig_Percent(t);
        Invoke(t, _die);
    }

    /// <summary>Falls: a last splash, the death cry, every call cancelled and the object gone. Happens once.</summary>
    public void Die()
    {
        if (_dead) return;
        _dead = true;
        eStatus = STATUS.Die;
        objBloodEff = ShowEffect(ITEMS_POOLING.BloodOfEnemy, 0.3f) ?? objBloodEff;
        TheSound.Instance?.PlaySound(m_auSoundDie);
        CancelInvoke();
        if (bFromSkill) TheSkillManager.Instance?.Tally.Died(killed: iCurrentHP <= 0);
        var group = Transform.Parent?.Owner;
        Object.Destroy();
        if (group is not null && !HasLiveSoldier(group)) group.Destroy();
    }

    private static bool HasLiveSoldier(SceneObject group)
    {
        for (int i = 0; i < group.ChildCount; i++)
            if (group.GetChild(i).GetComponent<Soldier>() is { StillExists: true }) return true;
        return false;
    }

    /// <summary>A heal no skill uses: five rounds a second apart while the point is close enough.</summary>
    public void SkillAddMoreHP(Vector2 _point)
    {
        if (Vector2.Distance(_point, base.GetCurrentPos()) < 2f) StartRoutine(IeAddHp());
    }

    public IEnumerator<Wait> IeAddHp()
    {
        for (int i = 0; i < 5; i++)
        {
            int max = TOWER_DATA?.GetHp() ?? iCurrentHP;
            iCurrentHP = iCurrentHP < max ? iCurrentHP + 30 : max;
            ShowHpBar(m_tranHp, iCurrentHP, max);
            yield return Wait.ForSeconds(1f);
        }
    }

    private SceneObject? ShowEffect(ITEMS_POOLING kind, float raise)
    {
        var effect = TakeFromPool(kind);
        if (effect is null) return null;
        var p = base.GetCurrentPos();
        effect.Transform.Position = new Vector3(p.X, p.Y + raise, 0f);
        effect.SetActive(true);
        return effect;
    }
}
