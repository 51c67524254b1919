using System.Globalization;
using System.Text;

namespace Varnholt.Game.Progression.Store;

/// <summary>The early unlock of one tower kind: for gems, or by the board's second button.</summary>
public sealed class SellingTowerData : SellingProduct
{
    public TheEnumManager.TOWER eTower;
    /// <summary>A price shown as text only.</summary>
    public float _priceCash;
    public int _priceGem;

    public float fPriceCash => _priceCash;
    public int fPriceGem => _priceGem;

    private TowerData? Tower => TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(eTower);

    /// <summary>Unlocks the kind in the profile (saved at once) and announces it.</summary>
    public override void Get()
    {
        if (Tower is { } tower) tower.IsUnlocked = true;
        TheEventManager.PostGameEvent_OnUnlockTower();
    }

    /// <summary>The tower's card: name, description, first-level numbers and how to get it. Empty without a tower record.</summary>
    public string GetInfo()
    {
        if (Tower is not { } t) return "";
        const TheEnumManager.TOWER_LEVEL first = TheEnumManager.TOWER_LEVEL.level_1;
        var inv = CultureInfo.InvariantCulture;
        return new StringBuilder()
            .Append(t.strTowerName)
            .Append("\n______________________ \n")
            .Append(t.strContent)
            .Append("\n* DAMAGE: ").Append(t.GetDamage(first).ToString(inv))
            .Append(" \n* RELOAD: ").Append(StoreText.Number(t.GetFireRate(first)))
            .Append("s \n* RANGE: ").Append(StoreText.Number(t.GetRange(first)))
            .Append("m \n______________________________ \nPRICE: ").Append(t.iPriceToUnlock_gem.ToString(inv))
            .Append(" GEMS \nOR FREE FROM LEVEL ").Append(t.iLevelToUnlock.ToString(inv))
            .Append('.')
            .ToString();
    }
}
