using static TheEnumManager;

namespace Varnholt.Game.Towers.Abilities;

/// <summary>One top-level ability of a tower kind, as abilities.json authors it: two per kind, three ranks each.</summary>
public sealed class AbilityData
{
    public TOWER eTower;
    /// <summary>Which of the kind's two board buttons: 0 left, 1 right.</summary>
    public int iSlot;
    public string strName = "";
    /// <summary>What a rank does, with "{0}" where the rank's number goes.</summary>
    public string strContent = "";
    public string NameKey => CatalogWords.Key("abilities", eTower + "." + iSlot.ToString(System.Globalization.CultureInfo.InvariantCulture), nameof(strName));
    public string ContentKey => CatalogWords.Key("abilities", eTower + "." + iSlot.ToString(System.Globalization.CultureInfo.InvariantCulture), nameof(strContent));
    public Term NameTerm => new(NameKey) { Authored = strName };
    public AbilityEffect eEffect;
    /// <summary>The effect's number (a percentage) at each rank.</summary>
    public List<float> LIST_VALUE = new();
    /// <summary>Battle coins to buy each rank.</summary>
    public List<int> LIST_PRICE = new();

    public const int Ranks = 3;

    public int PriceOf(int rank) => LIST_PRICE[rank];
    public float ValueAt(int rank) => LIST_VALUE[rank];
}
