namespace DATA_CONFIG;

/// <summary>The gem packs the shop sells, in authored order.</summary>
public sealed class SellingGempack : TheGeneric<GempackData>
{
    public const string FileName = "store_gempacks.json";

    /// <summary>A gem pack as authored in the file.</summary>
    public sealed class Record
    {
        public TheEnumManager.GEM_PACK ePack;
        public string strName = "";
        public string strContent = "";
        public int iValueToAdd;
        public float fPrice;
    }

    /// <summary>The first pack in list order with the key, or none.</summary>
    public GempackData? Get(TheEnumManager.GEM_PACK _pack) => First(static d => d.ePack, _pack);

    public static SellingGempack Load(string contentRoot)
    {
        var manager = new SellingGempack();
        manager.MY_LIST.AddRange(StoreCatalogFile.Read<Record, GempackData>(contentRoot, FileName,
            r => r.ePack.ToString(),
            r => StoreCatalogFile.Common(r.strName, r.iValueToAdd, needsAmount: true, ("fPrice", r.fPrice)),
            r => new GempackData { ePack = r.ePack, _textKey = "store_gempacks." + r.ePack, _name = r.strName, _content = r.strContent, _valueToAdd = r.iValueToAdd, _price = r.fPrice }));
        return manager;
    }
}
