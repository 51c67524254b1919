namespace Varnholt.Game.Battle.Pools;

/// <summary>
/// The battle's fixed-size pools of effects and projectiles, one per pooled kind, and the authored
/// templates the battle creates from: enemies, towers, build spots, skill objects, the coin gift and the
/// two faces of the wave call marks. A pool never grows: when all its objects are busy, no effect shows.
/// </summary>
public sealed class TheObjPoolingManager : Component
{
    public sealed class ClassTower
    {
        public TheEnumManager.TOWER eTower;
        public string? objTower;
    }

    public sealed class ClassEnemyPrefab
    {
        public string strNameEnemy = "";
        public TheEnumManager.ENEMY eEnemy;
        public string? objEnemy;
    }

    public sealed class OBJ_POOLING
    {
        public TheEnumManager.ITEMS_POOLING eItem;
        public string? objPrefab;
        public int iNumberOfArray;
        public SceneObject[] Array = [];

        /// <summary>The first free (inactive) object, or none when all are busy.</summary>
        public SceneObject? GetItem()
        {
            var items = Array;
            for (int i = 0; i < items.Length; i++)
                if (!items[i].ActiveSelf && !items[i].IsDestroyed) return items[i];
            return null;
        }
    }

    public static TheObjPoolingManager? Instance => Singleton<TheObjPoolingManager>.Instance;

    public List<ClassTower> LIST_TOWER_PREFAB = new();
    public List<ClassEnemyPrefab> LIST_ENEMY_PREFAB = new();
    public List<OBJ_POOLING> LIST_OBJ_POOLING = new();
    public string? objSkill_MineOfRoad;
    public string? objSkill_PondOfPoison;
    public string? objSkill_Reinforcements_2Mans;
    public string? objSkill_Reinforcements_3Mans;
    public string? objTowerPos_OfGlassMaps;
    public string? objTowerPos_OfSnowMaps;
    public string? sprCallWave_Skull;
    public string? sprCallWave_Empty;
    public string? objCoinGift;

    protected override void Awake() => Singleton<TheObjPoolingManager>.Claim(this, SingletonLifetime.Scene);

    protected override void Start()
    {
        for (int i = 0; i < LIST_OBJ_POOLING.Count; i++)
        {
            var pool = LIST_OBJ_POOLING[i];
            if (pool.iNumberOfArray <= 0 || pool.objPrefab is null) continue;
            var items = new List<SceneObject>(pool.iNumberOfArray);
            for (int k = 0; k < pool.iNumberOfArray; k++)
            {
                var item = World.Templates.Create(pool.objPrefab, Object);
                if (item is null) break; // a missing template: this pool simply stays empty
                item.SetActive(false);
                items.Add(item);
            }
            pool.Array = items.ToArray();
        }
    }

    protected override void OnDestroy()
    {
        Singleton<TheObjPoolingManager>.Release(this);
    }

    public OBJ_POOLING? GetObj(TheEnumManager.ITEMS_POOLING eItem)
    {
        int i = (int)eItem;
        return i >= 0 && i < LIST_OBJ_POOLING.Count ? LIST_OBJ_POOLING[i] : null;
    }

    public string? GetEnemyPrefab(TheEnumManager.ENEMY eEnemy)
    {
        int i = (int)eEnemy;
        return i >= 0 && i < LIST_ENEMY_PREFAB.Count ? LIST_ENEMY_PREFAB[i].objEnemy : null;
    }

    public string? GetTowerPrefab(TheEnumManager.TOWER eTower)
    {
        for (int i = 0; i < LIST_TOWER_PREFAB.Count; i++)
            if (LIST_TOWER_PREFAB[i].eTower == eTower) return LIST_TOWER_PREFAB[i].objTower;
        return null;
    }

    public string? GetTowerPosObj(TheEnumManager.KIND_OF_MAPS eKindOfMap) =>
        eKindOfMap == TheEnumManager.KIND_OF_MAPS.SnowLand ? objTowerPos_OfSnowMaps : objTowerPos_OfGlassMaps;
}
