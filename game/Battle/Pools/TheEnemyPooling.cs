using System.Numerics;
using Varnholt.Game.Battle.Pools;

/// <summary>
/// Pools of enemies for the level's kinds, and the list of enemies now on the field from which towers
/// and soldiers pick their targets. Enemy pools grow when a wave needs more than they hold. Rockets and
/// skills that hit an area reach the enemies through this list, never through a subscription per enemy.
/// </summary>
public sealed class TheEnemyPooling : Component
{
    public const int EnemiesPerPool = 10;

    public sealed class ClassUnitPool : IActivityWatcher
    {
        public TheEnumManager.ENEMY eEnemy;
        public List<Enemy> LIST_ENEMY = new();
        public int iTotalZombie;

        private readonly TheEnemyPooling _owner;
        // One bit per entry of the list, set while that enemy's object is inactive: the first free one is
        // found a word at a time instead of by visiting every enemy of a big pool.
        private ulong[] _free = [];
        private List<Enemy>? _tracked;
        private int _trackedCount;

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
            if (!ReferenceEquals(_tracked, LIST_ENEMY) || _trackedCount != LIST_ENEMY.Count) TrackAll();
            if (FirstFree() is { } free) return free;
            var extra = CreateOne();
            if (extra is null) return null;
            LIST_ENEMY.Add(extra);
            Track(LIST_ENEMY.Count - 1);
            _trackedCount = LIST_ENEMY.Count;
            iTotalZombie += 1;
            return extra;
        }

        private Enemy? FirstFree()
        {
            for (int w = 0; w < _free.Length; w++)
            {
                for (ulong bits = _free[w]; bits != 0; bits &= bits - 1)
                {
                    int i = w * 64 + System.Numerics.BitOperations.TrailingZeroCount(bits);
                    if (i >= LIST_ENEMY.Count) break;
                    var obj = LIST_ENEMY[i].Object;
                    if (obj.ActivityWatchIndex != i)
                    {
                        // The list was rearranged from outside: read it anew and look again.
                        TrackAll();
                        return FirstFreeByScan();
                    }
                    if (!obj.ActiveSelf) return LIST_ENEMY[i];
                }
            }
            return null;
        }

        private Enemy? FirstFreeByScan()
        {
            for (int i = 0; i < LIST_ENEMY.Count; i++)
                if (!LIST_ENEMY[i].Object.ActiveSelf) return LIST_ENEMY[i];
            return null;
        }

        /// <summary>Watches every entry of the list anew (the list was made or changed from outside).</summary>
        private void TrackAll()
        {
            _tracked = LIST_ENEMY;
            _trackedCount = LIST_ENEMY.Count;
            _free = new ulong[(_trackedCount + 63) / 64 + 1];
            for (int i = 0; i < _trackedCount; i++) Track(i);
        }

        private void Track(int index)
        {
            if (index / 64 >= _free.Length) Array.Resize(ref _free, _free.Length * 2 + 1);
            var obj = LIST_ENEMY[index].Object;
            obj.ActivityWatcher = this;
            obj.ActivityWatchIndex = index;
            SetFree(index, !obj.ActiveSelf);
        }

        private void SetFree(int index, bool free)
        {
            if (free) _free[index / 64] |= 1UL << (index & 63);
            else _free[index / 64] &= ~(1UL << (index & 63));
        }

        void IActivityWatcher.ActiveSelfChanged(SceneObject obj)
        {
            int i = obj.ActivityWatchIndex;
            if (ReferenceEquals(_tracked, LIST_ENEMY) && (uint)i < (uint)_trackedCount && i < LIST_ENEMY.Count && LIST_ENEMY[i].Object == obj)
                SetFree(i, !obj.ActiveSelf);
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
