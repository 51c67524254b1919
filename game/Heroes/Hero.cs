using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Heroes;

/// <summary>
/// The hero on the battle map. It walks where the player sends it, along the road; standing, it holds up
/// to its block count of walkers (they stop and fight it back, as they fight a guardian), strikes its
/// target or shoots the nearest enemy in reach, heals slowly once nothing has hit it for a while, and
/// when it falls it comes back at its start point after its respawn time. Everything runs on game time
/// and nothing is allocated per frame.
/// </summary>
public sealed class Hero : Component, IEnemyOpponent
{
    public enum STATUS { Idle, Walking, Fighting, Ability, Dead }

    /// <summary>The most walkers any hero can hold at once.</summary>
    public const int MaxBlock = 4;
    /// <summary>A walker this close is held; it stops within its own reach and fights.</summary>
    public const float HoldReach = 0.9f;
    /// <summary>Seconds without a hit before the hero starts to heal.</summary>
    public const float CalmBeforeRegen = 3f;
    /// <summary>Seconds the fallen hero stays on the ground before it leaves the field.</summary>
    public const float LieSeconds = 1.2f;

    public static string TemplatePath(HeroId hero) => "Heroes/" + hero;

    public HeroId eHero;
    public HeroData? DATA;
    public int iLevel = 1;
    public STATUS eStatus = STATUS.Idle;
    public int iCurrentHP;
    public SpriteAnimator? m_animator;
    public SpriteRenderer? m_renderer;
    public Transform? m_tranRender;
    public Transform? m_tranHp;
    public SceneObject? m_selectedRing;
    public TextLabel? m_respawnLabel;

    /// <summary>Where it stands when the battle begins and comes back after falling.</summary>
    public Vector2 vStartPoint;
    public readonly HeroWalk Walk = new();
    /// <summary>The road lines it walks, set by the field when it places the hero.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Roads = [];

    public float RespawnLeft { get; private set; }
    /// <summary>Where the last ability landed (the field flashes its ring there).</summary>
    public Vector2 LastLanded { get; private set; }
    public int Kills { get; private set; }
    public int Deaths { get; private set; }
    public int AbilityUses { get; private set; }

    private readonly Enemy?[] _held = new Enemy?[MaxBlock];
    private readonly float[] _cooldownLeft = new float[Kinds.HeroKinds.AbilityCount];
    private readonly List<Enemy> _area = new();
    private float _attackIn;
    private float _sinceHit = CalmBeforeRegen;
    private float _heal;
    private float _abilityShowing;
    private bool _lying;
    private string? _playing;

    public int MaxHp => DATA is null ? 1 : DATA.Grown(DATA.iHp, iLevel);
    public int Damage => DATA is null ? 0 : DATA.Grown(DATA.iDamage, iLevel);
    public int AbilityDamage(int slot) => DATA is null ? 0 : DATA.Grown(DATA.Ability(slot).Damage, iLevel);
    public bool Dead => eStatus == STATUS.Dead;
    public bool StillExists => !Dead && !Object.IsDestroyed;

    /// <summary>Whether it has learnt the ability of a slot: the first from the start, the second at the catalog's level.</summary>
    public bool Knows(int slot) => DATA is not null && (uint)slot < (uint)_cooldownLeft.Length && iLevel >= DATA.Ability(slot).Level;
    public float CooldownLeft(int slot) => (uint)slot < (uint)_cooldownLeft.Length ? _cooldownLeft[slot] : 0f;
    public bool Ready(int slot) => !Dead && Knows(slot) && _cooldownLeft[slot] <= 0f;

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 GetCurrentPos() => StillExists ? Position : Soldier.Gone;

    /// <summary>How many walkers it holds right now.</summary>
    public int Holding
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _held.Length; i++) if (_held[i] is not null) n++;
            return n;
        }
    }

    /// <summary>Puts the hero at its start point at full health (the battle's start and each respawn).</summary>
    public void Place(Vector2 start)
    {
        vStartPoint = start;
        Stand(start);
        iCurrentHP = MaxHp;
        eStatus = STATUS.Idle;
        _lying = false;
        m_tranRender?.Owner.SetActive(true);
        m_tranHp?.Parent?.Owner.SetActive(true);
        if (m_respawnLabel is not null) m_respawnLabel.Text = "";
        ShowHp();
        Play(HeroSprites.IdleClip);
    }

    /// <summary>Sends the hero along the road to the tapped point; false when the point is not on a road it can reach.</summary>
    public bool MoveTo(Vector2 point)
    {
        if (Dead || !Walk.Plan(Roads, Position, point)) return false;
        Release();
        eStatus = STATUS.Walking;
        Play(HeroSprites.WalkClip);
        return true;
    }

    /// <summary>Uses the ability of a slot at the point, when it is learnt and ready; false otherwise.</summary>
    public bool UseAbility(Vector2 point, int slot = 0)
    {
        if (!Ready(slot) || DATA is null || Kinds.HeroKinds.Of(eHero) is not { } kind) return false;
        var stats = DATA.Ability(slot);
        var ability = kind.Abilities[slot];
        _cooldownLeft[slot] = stats.Cooldown;
        AbilityUses++;
        Face(point.X >= Position.X);
        LastLanded = ability.Cast(this, point, stats.Radius, AbilityDamage(slot));
        if (ability.Effect is { } effect) Show(effect, LastLanded);
        TheSound.Instance?.PlaySoundInGame(ability.Sound);
        _abilityShowing = 0.5f;
        Play(HeroSprites.AbilityClip);
        return true;
    }

    private static void Show(TheEnumManager.ITEMS_POOLING kind, Vector2 at)
    {
        var effect = TheObjPoolingManager.Instance?.GetObj(kind)?.GetItem();
        if (effect is null) return;
        effect.Transform.Position = new Vector3(at.X, at.Y, 0f);
        effect.Transform.LocalScale = Vector3.One;
        effect.SetActive(true);
    }

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f) return;
        if (Dead)
        {
            Fallen(dt);
            return;
        }
        for (int i = 0; i < _cooldownLeft.Length; i++) if (_cooldownLeft[i] > 0f) _cooldownLeft[i] = MathF.Max(0f, _cooldownLeft[i] - dt);
        _sinceHit += dt;
        if (_abilityShowing > 0f) _abilityShowing -= dt;
        if (Walk.Moving)
        {
            var here = Position;
            var next = Walk.Advance(here, (DATA?.fSpeedMove ?? 0f) * dt);
            if (next.X != here.X) Face(next.X > here.X);
            Stand(next);
            if (Walk.Moving) return;
            eStatus = STATUS.Idle;
        }
        Hold();
        Fight(dt);
        Regenerate(dt);
        if (_abilityShowing <= 0f) Play(eStatus == STATUS.Fighting ? HeroSprites.AttackClip : HeroSprites.IdleClip, restart: false);
    }

    /// <summary>Drops held walkers that fell or left its reach, then takes new ones up to its block count.</summary>
    private void Hold()
    {
        var here = Position;
        int block = Math.Min(DATA?.iBlock ?? 0, MaxBlock);
        for (int i = 0; i < _held.Length; i++)
            if (_held[i] is { } e && (!e.isInGameplay() || i >= block || Vector2.Distance(e.GetCurrentPos(), here) > HoldReach + 0.2f)) _held[i] = null;
        var live = TheEnemyPooling.Instance?.LIST_ENEMY_IN_GAMEPLAY;
        if (live is null) return;
        for (int slot = 0; slot < block; slot++)
        {
            if (_held[slot] is not null) continue;
            Enemy? best = null;
            float bestD = HoldReach;
            for (int i = 0; i < live.Count; i++)
            {
                var e = live[i];
                if (e.DATA is not { bIsInfantry: true } || !e.isInGameplay() || IsHeld(e)) continue;
                // A walker already fighting a guardian stays with it.
                if (e.CURRENT_SOLDIER_TARGET is { StillExists: true } other && other != this) continue;
                float d = Vector2.Distance(e.GetCurrentPos(), here);
                if (d < bestD)
                {
                    bestD = d;
                    best = e;
                }
            }
            if (best is null) break;
            _held[slot] = best;
            best.SetSoldierAttack(this);
        }
    }

    private bool IsHeld(Enemy e)
    {
        for (int i = 0; i < _held.Length; i++) if (_held[i] == e) return true;
        return false;
    }

    private void Release()
    {
        for (int i = 0; i < _held.Length; i++) _held[i] = null;
    }

    private void Fight(float dt)
    {
        if (DATA is null) return;
        _attackIn -= dt;
        var target = FirstHeld() ?? Ranged();
        eStatus = target is null ? STATUS.Idle : STATUS.Fighting;
        if (target is null || _attackIn > 0f) return;
        _attackIn = DATA.fAttackRate;

        var at = target.GetCurrentPos();
        Face(at.X >= Position.X);
        if (_abilityShowing <= 0f) Play(HeroSprites.AttackClip);
        int damage = Damage;
        // The ranger's passive: its arrows hurt flyers half again as much.
        if (eHero == HeroId.ranger && target.DATA?.bIsAirForece == true) damage += damage / 2;
        if (DATA.fSplash > 0f) Hit(at, DATA.fSplash, damage, freeze: false);
        else Strike(target, damage);
    }

    private Enemy? FirstHeld()
    {
        for (int i = 0; i < _held.Length; i++)
            if (_held[i] is { } e && e.isInGameplay() && Vector2.Distance(e.GetCurrentPos(), Position) < Soldier.SwingReach) return e;
        return null;
    }

    private Enemy? Ranged()
    {
        if (DATA is null || DATA.fRange <= Soldier.SwingReach) return null;
        return TheEnemyPooling.Instance?.FindNearestEnemy(Position, DATA.fRange, DATA.bHitsFlyers ? ENEMY_KIND.All : ENEMY_KIND.Infantry);
    }

    /// <summary>One blow; a blow that fells its enemy counts as the hero's kill.</summary>
    public void Strike(Enemy enemy, int damage)
    {
        if (!enemy.ALIVE) return;
        enemy.HEALTH.ReduceHp(damage);
        if (!enemy.ALIVE) Kills++;
    }

    /// <summary>Hurts every live enemy within the radius of the point (and freezes it when asked).</summary>
    public void Hit(Vector2 at, float radius, int damage, bool freeze)
    {
        var pools = TheEnemyPooling.Instance;
        if (pools is null) return;
        pools.FindEnemiesInRange(at, radius, _area);
        for (int i = 0; i < _area.Count; i++)
        {
            var e = _area[i];
            if (!e.isInGameplay() || Vector2.Distance(e.GetCurrentPos(), at) > radius) continue;
            if (freeze) e.HandlePowerUp(POWER_UP.freeze, e.GetCurrentPos());
            Strike(e, damage);
        }
        _area.Clear();
    }

    /// <summary>Every live enemy within the radius of the segment, as a piercing shot along it hurts them.</summary>
    public void HitAlong(Vector2 from, Vector2 to, float radius, int damage)
    {
        var pools = TheEnemyPooling.Instance;
        if (pools is null) return;
        var mid = (from + to) * 0.5f;
        pools.FindEnemiesInRange(mid, Vector2.Distance(from, to) * 0.5f + radius, _area);
        for (int i = 0; i < _area.Count; i++)
        {
            var e = _area[i];
            if (e.isInGameplay() && DistanceToSegment(e.GetCurrentPos(), from, to) <= radius) Strike(e, damage);
        }
        _area.Clear();
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Gives back hit points, never past the most it has.</summary>
    public void Heal(int amount)
    {
        if (Dead || amount <= 0) return;
        iCurrentHP = Math.Min(MaxHp, iCurrentHP + amount);
        ShowHp();
    }

    private void Regenerate(float dt)
    {
        if (DATA is null || _sinceHit < CalmBeforeRegen || iCurrentHP >= MaxHp) return;
        _heal += DATA.fRegen * dt;
        if (_heal < 1f) return;
        int whole = (int)_heal;
        _heal -= whole;
        iCurrentHP = Math.Min(MaxHp, iCurrentHP + whole);
        ShowHp();
    }

    public void ReduceHP(int damage)
    {
        if (Dead) return;
        _sinceHit = 0f;
        _heal = 0f;
        int taken = (int)MathF.Round(damage * (1f - (DATA?.fArmor ?? 0f)));
        iCurrentHP -= Math.Max(taken, damage > 0 ? 1 : 0);
        ShowHp();
        if (iCurrentHP <= 0) Fall();
    }

    private void Fall()
    {
        iCurrentHP = 0;
        eStatus = STATUS.Dead;
        Deaths++;
        Walk.Stop();
        Release();
        RespawnLeft = DATA?.fRespawn ?? 0f;
        _lying = true;
        Play(HeroSprites.DeathClip);
        TheSound.Instance?.PlaySound(Audio.DeathSounds.Soldier);
        Log.Info(LogLines.HeroFell);
    }

    private void Fallen(float dt)
    {
        RespawnLeft -= dt;
        if (_lying && (DATA?.fRespawn ?? 0f) - RespawnLeft >= LieSeconds)
        {
            _lying = false;
            m_tranRender?.Owner.SetActive(false);
            m_tranHp?.Parent?.Owner.SetActive(false);
            Stand(vStartPoint);
        }
        if (RespawnLeft > 0f) return;
        Place(vStartPoint);
        Log.Info(LogLines.HeroBack);
    }

    private void Stand(Vector2 p) => Transform.Position = new Vector3(p.X, p.Y, p.Y);

    private void Face(bool right)
    {
        if (m_renderer is not null) m_renderer.FlipX = !right;
    }

    private void ShowHp()
    {
        if (m_tranHp is not null) m_tranHp.LocalScale = new Vector3(Math.Clamp((float)iCurrentHP / MaxHp, 0f, 1f), 1f, 1f);
    }

    private void Play(string clip, bool restart = true)
    {
        if (m_animator is null || (!restart && _playing == clip)) return;
        _playing = clip;
        m_animator.Play(clip);
    }
}
