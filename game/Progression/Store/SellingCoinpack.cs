namespace DATA_CONFIG;

/// <summary>The coin packs for the running battle, in authored order.</summary>
public sealed class SellingCoinpack : TheGeneric<CoinpackData>
{
    public const string FileName = "store_coinpacks.json";

    /// <summary>A coin pack as authored in the file.</summary>
    public sealed class Record
    {
        public TheEnumManager.COIN_PACK eCoin;
        public string strName = "";
        public string strContent = "";
        public int iValueToAdd;
        public int fPriceGem;
    }

    /// <summary>The first pack in list order with the key, or none.</summary>
    public CoinpackData? Get(TheEnumManager.COIN_PACK _coin) => First(static d => d.eCoin, _coin);

    public static SellingCoinpack Load(string contentRoot)
    {
        var manager = new SellingCoinpack();
        manager.MY_LIST.AddRange(StoreCatalogFile.Read<Record, CoinpackData>(contentRoot, FileName,
            r => r.eCoin.ToString(),
            r => StoreCatalogFile.Common(r.strName, r.iValueToAdd, needsAmount: true, ("fPriceGem", r.fPriceGem)),
            r => new CoinpackData { eCoin = r.eCoin, _textKey = "store_coinpacks." + r.eCoin, _name = r.strName, _content = r.strContent, _valueToAdd = r.iValueToAdd, _priceGem = r.fPriceGem }));
        return manager;
    }
}
