using System.Numerics;

/// <summary>
/// Pools of enemies for the level's kinds, and the list of enemies now on the field from which towers
/// and soldiers pick their targets. Enemy pools grow when a wave needs more than they hold.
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
            for (int i = 0; i < LIST_ENEMY.Count; i++)
                if (!LIST_ENEMY[i].Object.ActiveSelf) return LIST_ENEMY[i];
            var extra = CreateOne();
            if (extra is null) return null;
            LIST_ENEMY.Add(extra);
            iTotalZombie += 1;
            return extra;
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

    public static TheEnemyPooling? Instance;

    public int iTotalKindOfEnemy;
    public List<ClassUnitPool> LIST_ENEMY_POOL = new();
    public List<Enemy> LIST_ENEMY_IN_GAMEPLAY = new();

    private readonly TheEventManager.EnemyEvent _add;
    private readonly TheEventManager.EnemyEvent _remove;

    public TheEnemyPooling()
    {
        _add = AddToEnemylistGameplay;
        _remove = RemoveEnemyFormListGameplay;
    }

    protected override void Awake() => Instance ??= this;

    protected override void OnEnable()
    {
        TheEventManager.OnEnemyIsBorn += _add;
        TheEventManager.OnEnemyIsDetroyOnRoad += _remove;
        TheEventManager.OnEnemyCompletedRoad += _remove;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnEnemyIsBorn -= _add;
        TheEventManager.OnEnemyIsDetroyOnRoad -= _remove;
        TheEventManager.OnEnemyCompletedRoad -= _remove;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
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

    public void AddToEnemylistGameplay(Enemy _enemy)
    {
        if (!LIST_ENEMY_IN_GAMEPLAY.Contains(_enemy)) LIST_ENEMY_IN_GAMEPLAY.Add(_enemy);
    }

    public void RemoveEnemyFormListGameplay(Enemy _enemy) => LIST_ENEMY_IN_GAMEPLAY.Remove(_enemy);

    /// <summary>
    /// The nearest enemy strictly within range that passes the filter, of equals the one born first. An
    /// enemy still outside the playfield narrows the search to its distance but is never returned.
    /// </summary>
    public Enemy? FindNearestEnemy(Vector2 _fromPos, float _range, TheEnumManager.ENEMY_KIND eKindOfEnemy)
    {
        var list = LIST_ENEMY_IN_GAMEPLAY;
        if (list.Count == 0) return null;
        Enemy? best = null;
        float limit = _range;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            float d = Vector2.Distance(_fromPos, e.GetCurrentPos());
            if (!(d < limit) || !Passes(e, eKindOfEnemy)) continue;
            limit = d;
            if (e.isInGameplay()) best = e;
        }
        return best;
    }

    private static bool Passes(Enemy e, TheEnumManager.ENEMY_KIND kind) => kind switch
    {
        TheEnumManager.ENEMY_KIND.All => true,
        TheEnumManager.ENEMY_KIND.Infantry => e.DATA?.bIsInfantry == true,
        TheEnumManager.ENEMY_KIND.Airforce => e.DATA?.bIsAirForece == true,
        _ => false,
    };
}
