namespace Varnholt.Game.Progression;

/// <summary>
/// One permanent upgrade: what it is called, its percentage, its base value (for the skill upgrades) and
/// its star price. Whether it is switched on lives in the player's profile.
/// </summary>
public sealed class UpgradeConfig
{
    public TheEnumManager.UPGRADE eUpgrade;
    public TheEnumManager.FACTOR_TYPE eFactorType;
    public string strName = "";
    public string strContent = "";
    public string NameKey => CatalogWords.Key("upgrades", eUpgrade, nameof(strName));
    public string ContentKey => CatalogWords.Key("upgrades", eUpgrade, nameof(strContent));
    public Term NameTerm => new(NameKey) { Authored = strName };
    public Term ContentTerm => new(ContentKey) { Authored = strContent };
    public bool bActived;
    /// <summary>The percentage, a whole number despite the prefix.</summary>
    public int fValueConfig;
    /// <summary>Base value of the skill upgrades: freeze seconds, blast radius.</summary>
    public int fValueDefaul;
    public string strUnit = "";
    public TheEnumManager.STAR_TYPE eStarType;
    public int iStarPrice;

    /// <summary>Switching an upgrade writes the profile and saves it at once.</summary>
    public bool ACTIVED
    {
        get => bActived;
        set
        {
            Store(value);
            TheDataManager.Instance?.SerialzerPlayerData();
        }
    }

    /// <summary>
    /// The upgrade applied to <paramref name="x"/>: raised or lowered by the percentage, in single
    /// precision (quotient, then sum, then product) so every consumer gets the same figure.
    /// </summary>
    public float GetResuftValueConfig_Percent(float x)
    {
        float quotient = eFactorType == TheEnumManager.FACTOR_TYPE.up ? fValueConfig / 100f : fValueConfig / -100f;
        float factor = quotient + 1f;
        return factor * x;
    }

    public float GetValueConfig_Standard() => fValueConfig;

    public void Init() => ACTIVED = TheDataManager.THE_PLAYER_DATA.GetActiveOfUpgradeSystem(eUpgrade.ToString());

    /// <summary>Takes the switch from the profile and writes it back (adding a missing id), without saving.</summary>
    internal void InitWithoutSave() => Store(TheDataManager.THE_PLAYER_DATA.GetActiveOfUpgradeSystem(eUpgrade.ToString()));

    private void Store(bool value)
    {
        bActived = value;
        TheDataManager.THE_PLAYER_DATA.SetActiveOfUpgradeSystem(eUpgrade.ToString(), value);
    }

    public void Reset() => ACTIVED = false;
}
