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
    public string GetInfo() => InfoTerm()?.ToString() ?? "";

    /// <summary>The card as a text of the language table, or none without a tower record.</summary>
    public Term? InfoTerm()
    {
        if (Tower is not { } t) return null;
        const TheEnumManager.TOWER_LEVEL first = TheEnumManager.TOWER_LEVEL.level_1;
        return new Term("shop.tower_card", t.NameTerm, t.ContentTerm, t.GetDamage(first),
            StoreText.Number(t.GetFireRate(first)), StoreText.Number(t.GetRange(first)), t.iPriceToUnlock_gem, t.iLevelToUnlock);
    }
}
