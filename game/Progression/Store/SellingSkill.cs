namespace DATA_CONFIG;

/// <summary>The power-up charges the shop sells, in authored order; the encyclopedia reads their texts too.</summary>
public sealed class SellingSkill : TheGeneric<SellingSkillData>
{
    public const string FileName = "store_skills.json";

    /// <summary>A skill pack as authored in the file.</summary>
    public sealed class Record
    {
        public TheEnumManager.POWER_UP eSkill;
        public string strName = "";
        public string strContent = "";
        public int iValueToAdd;
        public float fPriceGem;
    }

    /// <summary>The first record in list order with the key, or none.</summary>
    public SellingSkillData? Get(TheEnumManager.POWER_UP _skill) => First(static d => d.eSkill, _skill);

    public static SellingSkill Load(string contentRoot)
    {
        var manager = new SellingSkill();
        manager.MY_LIST.AddRange(StoreCatalogFile.Read<Record, SellingSkillData>(contentRoot, FileName,
            r => r.eSkill.ToString(),
            r => r.eSkill == TheEnumManager.POWER_UP.Null
                ? "field 'eSkill' must name one of the five power-ups"
                : StoreCatalogFile.Common(r.strName, r.iValueToAdd, needsAmount: true, ("fPriceGem", r.fPriceGem)),
            r => new SellingSkillData { eSkill = r.eSkill, _textKey = "store_skills." + r.eSkill, _name = r.strName, _content = r.strContent, _valueToAdd = r.iValueToAdd, _priceGem = r.fPriceGem }));
        return manager;
    }
}
