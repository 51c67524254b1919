using System.Numerics;

namespace Varnholt.Game.Battle.Pools;

/// <summary>
/// Pools of enemies for the level's kinds, and the list of enemies now on the field from which towers
/// and soldiers pick their targets. Enemy pools grow when a wave needs more than they hold. Rockets and
/// skills that hit an area reach the enemies through this list, never through a subscription per enemy.
/// </summary>
public sealed class TheEnemyPooling : Component
{
    public const int EnemiesPerPool = 10;

    public sealed class ClassUnitPool
    {
        public TheEnumManager.ENEMY eEnemy;
        public List<Enemy> LIST_ENEMY = new();
        public int iTotalZombie;

        private readonly TheEnemyPooling _owner;
        // Mirrors the list, so the first free enemy of a big pool is found without visiting each one.
        private readonly InactiveIndex _inactive = new();
        private List<Enemy>? _mirrored;

        public ClassUnitPool(TheEnemyPooling owner, TheEnumManager.ENEMY kind)
        {
            _owner = owner;
            eEnemy = kind;
        }

        public void Init(int _number)
        {
            LIST_ENEMY = new List<Enemy>(_number);
            for (int i = 0; i < _number; i++)
            {
                var enemy = CreateOne();
                if (enemy is null) break;
                LIST_ENEMY.Add(enemy);
            }
            iTotalZombie = LIST_ENEMY.Count;
        }

        /// <summary>The first free enemy; when all are out, one more is made. None only when the kind has no template.</summary>
        public Enemy? GetEnemy()
        {
            if (!MirrorsList()) Mirror();
            int free = _inactive.FirstInactive();
            if (free >= 0) return LIST_ENEMY[free];
            var extra = CreateOne();
            if (extra is null) return null;
            LIST_ENEMY.Add(extra);
            _inactive.Add(extra.Object);
            iTotalZombie += 1;
            return extra;
        }

        // The list is public: one made, cut or rearranged from outside is mirrored anew.
        private bool MirrorsList()
        {
            if (!ReferenceEquals(_mirrored, LIST_ENEMY) || _inactive.Count != LIST_ENEMY.Count) return false;
            int free = _inactive.FirstInactive();
            return free < 0 || _inactive[free] == LIST_ENEMY[free].Object;
        }

        private void Mirror()
        {
            _inactive.Clear();
            _mirrored = LIST_ENEMY;
            for (int i = 0; i < LIST_ENEMY.Count; i++) _inactive.Add(LIST_ENEMY[i].Object);
        }

        private Enemy? CreateOne()
        {
            var path = TheObjPoolingManager.Instance?.GetEnemyPrefab(eEnemy);
            if (path is null) return null;
            var obj = _owner.World.Templates.Create(path, _owner.Object, Enemy.HiddenPosition);
            if (obj is null) return null;
            obj.SetActive(false);
            return obj.GetComponent<Enemy>();
        }
    }

    public static TheEnemyPooling? Instance => Singleton<TheEnemyPooling>.Instance;

    public int iTotalKindOfEnemy;
    public List<ClassUnitPool> LIST_ENEMY_POOL = new();
    public readonly LiveEnemies LIST_ENEMY_IN_GAMEPLAY = new();

    /// <summary>How far from a rocket's landing an enemy's body point takes its damage (strictly less).</summary>
    public const float RocketRadius = 0.65f;
    /// <summary>How far from the point the freeze skill reaches (bounds included).</summary>
    public const float FreezeRadius = 3f;

    private readonly TheEventManager.EnemyEvent _add;
    private readonly TheEventManager.EnemyEvent _remove;
    private readonly TheEventManager.EventOfWeapon _rocketHit;
    private readonly List<Enemy> _areaHits = new();

    private static readonly Func<Enemy, bool> AnyKind = static _ => true;
    private static readonly Func<Enemy, bool> InfantryOnly = static e => e.DATA?.bIsInfantry == true;
    private static readonly Func<Enemy, bool> AirforceOnly = static e => e.DATA?.bIsAirForece == true;
    private static readonly Func<Enemy, bool> NoKind = static _ => false;

    public TheEnemyPooling()
    {
        _add = AddToEnemylistGameplay;
        _remove = RemoveEnemyFormListGameplay;
        _rocketHit = HitRocket;
    }

    protected override void Awake() => Singleton<TheEnemyPooling>.Claim(this, SingletonLifetime.Scene);

    protected override void OnEnable()
    {
        TheEventManager.OnEnemyIsBorn += _add;
        TheEventManager.OnEnemyIsDetroyOnRoad += _remove;
        TheEventManager.OnEnemyCompletedRoad += _remove;
        TheEventManager.OnRocketHit += _rocketHit;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnEnemyIsBorn -= _add;
        TheEventManager.OnEnemyIsDetroyOnRoad -= _remove;
        TheEventManager.OnEnemyCompletedRoad -= _remove;
        TheEventManager.OnRocketHit -= _rocketHit;
    }

    protected override void OnDestroy()
    {
        Singleton<TheEnemyPooling>.Release(this);
    }

    /// <summary>One pool of ten per entry of the level's list, in order (a kind listed twice gets two pools).</summary>
    public void Init(List<TheEnumManager.ENEMY> _list)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            var pool = new ClassUnitPool(this, _list[i]);
            pool.Init(EnemiesPerPool);
            LIST_ENEMY_POOL.Add(pool);
        }
        iTotalKindOfEnemy = LIST_ENEMY_POOL.Count;
    }

    public ClassUnitPool? GetZombiePool(TheEnumManager.ENEMY _enemy)
    {
        int n = Math.Min(iTotalKindOfEnemy, LIST_ENEMY_POOL.Count);
        for (int i = 0; i < n; i++)
            if (LIST_ENEMY_POOL[i].eEnemy == _enemy) return LIST_ENEMY_POOL[i];
        return null;
    }

    public void AddToEnemylistGameplay(Enemy _enemy) => LIST_ENEMY_IN_GAMEPLAY.Enter(_enemy);

    public void RemoveEnemyFormListGameplay(Enemy _enemy) => LIST_ENEMY_IN_GAMEPLAY.Leave(_enemy);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the live enemies standing within
    /// <paramref name="radius"/> of <paramref name="center"/>, bounds included, in birth order; the caller
    /// applies its own exact rule to them.
    /// </summary>
    public void FindEnemiesInRange(Vector2 center, float radius, List<Enemy> results) =>
        LIST_ENEMY_IN_GAMEPLAY.FindInRange(center, radius, results);

    /// <summary>A rocket landed: every live enemy whose body point is closer than <see cref="RocketRadius"/> takes the damage.</summary>
    private void HitRocket(Vector2 _pos, int _damage)
    {
        FindEnemiesInRange(_pos, RocketRadius + LIST_ENEMY_IN_GAMEPLAY.MaxBodyOffset, _areaHits);
        for (int i = 0; i < _areaHits.Count; i++) _areaHits[i].HitRocket(_pos, _damage);
        _areaHits.Clear();
    }

    /// <summary>A skill acting at a point (the skill manager calls this): the enemies it can reach hear it and apply its rule themselves.</summary>
    public void HitByPowerUp(TheEnumManager.POWER_UP _powerUp, Vector2 _pos)
    {
        float reach = _powerUp switch
        {
            TheEnumManager.POWER_UP.freeze => FreezeRadius,
            TheEnumManager.POWER_UP.fire_of_lord or TheEnumManager.POWER_UP.mine_on_road => EnemyUpgrades.BlastRadius(_powerUp),
            _ => -1f,
        };
        if (reach < 0f) return;
        FindEnemiesInRange(_pos, reach, _areaHits);
        for (int i = 0; i < _areaHits.Count; i++) _areaHits[i].HandlePowerUp(_powerUp, _pos);
        _areaHits.Clear();
    }

    /// <summary>
    /// The nearest enemy strictly within range that passes the filter, of equals the one born first. An
    /// enemy still outside the playfield narrows the search to its distance but is never returned.
    /// </summary>
    public Enemy? FindNearestEnemy(Vector2 _fromPos, float _range, TheEnumManager.ENEMY_KIND eKindOfEnemy) =>
        LIST_ENEMY_IN_GAMEPLAY.FindNearest(_fromPos, _range, eKindOfEnemy switch
        {
            TheEnumManager.ENEMY_KIND.All => AnyKind,
            TheEnumManager.ENEMY_KIND.Infantry => InfantryOnly,
            TheEnumManager.ENEMY_KIND.Airforce => AirforceOnly,
            _ => NoKind,
        });
}
