namespace DATA_CONFIG;

/// <summary>The towers that can be unlocked early, in authored order.</summary>
public sealed class SellingTower : TheGeneric<SellingTowerData>
{
    public const string FileName = "store_towers.json";

    /// <summary>A tower unlock as authored in the file.</summary>
    public sealed class Record
    {
        public TheEnumManager.TOWER eTower;
        public string strName = "";
        public string strContent = "";
        public float fPriceCash;
        public int fPriceGem;
    }

    /// <summary>The first record in list order with the key, or none.</summary>
    public SellingTowerData? Get(TheEnumManager.TOWER _tower) => First(static d => d.eTower, _tower);

    public static SellingTower Load(string contentRoot)
    {
        var manager = new SellingTower();
        manager.MY_LIST.AddRange(StoreCatalogFile.Read<Record, SellingTowerData>(contentRoot, FileName,
            r => r.eTower.ToString(),
            r => StoreCatalogFile.Common(r.strName, 0, needsAmount: false, ("fPriceCash", r.fPriceCash), ("fPriceGem", r.fPriceGem)),
            r => new SellingTowerData { eTower = r.eTower, _textKey = "store_towers." + r.eTower, _name = r.strName, _content = r.strContent, _priceCash = r.fPriceCash, _priceGem = r.fPriceGem }));
        return manager;
    }
}
