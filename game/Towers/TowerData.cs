using static TheEnumManager;

namespace Varnholt.Game.Towers;

/// <summary>
/// One tower kind's catalog record: its names, icon and per-level stats, and everything that follows
/// from the player's progress: stats after the permanent upgrades, the coin prices to build, upgrade and
/// sell, the soldier's hit points and whether the kind is unlocked (which lives in the profile).
/// All arithmetic is single precision and every float-to-integer step truncates toward zero.
/// </summary>
public sealed class TowerData
{
    public TOWER eTower;
    public string sprIcon = "";
    public string strTowerName = "";
    public string strContent = "";
    public string NameKey => CatalogWords.Key("towers", eTower, nameof(strTowerName));
    public string ContentKey => CatalogWords.Key("towers", eTower, nameof(strContent));
    public Term NameTerm => new(NameKey) { Authored = strTowerName };
    public Term ContentTerm => new(ContentKey) { Authored = strContent };
    /// <summary>Damage of one hit, per tower level.</summary>
    public List<int> LIST_DAMAGE = new();
    /// <summary>Seconds between two attacks, per tower level.</summary>
    public List<float> LIST_FIRE_RATE = new();
    /// <summary>Attack radius in world units, per tower level.</summary>
    public List<float> LIST_RANGE = new();
    /// <summary>Projectiles per attack, per tower level.</summary>
    public List<int> NUMBER_OF_BULLET = new();
    public int iBasePriceToBuild;
    public bool bCanKillInfantry;
    public bool bCanKillAirforce;
    // Price weights; Init sets them. They start at the same values so a record is usable before Init.
    public int _unitPrice_Damage = UnitPriceDamage;
    public int _unitPrice_Range = UnitPriceRange;
    public int _unitPrice_FireRate = UnitPriceFireRate;
    /// <summary>The level number (from 1) from which the kind is unlocked without paying.</summary>
    public int iLevelToUnlock;
    public int iPriceToUnlock_gem;
    public float iPriceToUnlock_dollar;
    public int iHp;
    public float fSpeedMove;
    /// <summary>Seconds a barracks takes to train a fallen soldier again, per tower level; empty for the kinds that train nobody.</summary>
    public List<float> LIST_RETRAIN_TIME = new();

    /// <summary>The retraining times a barracks falls back on when its record's are missing or unsound.</summary>
    public static readonly IReadOnlyList<float> DefaultRetrainTime = [10f, 9f, 8f, 7f];
    /// <summary>The longest retraining time a record may give: longer would leave a barracks empty for most of a wave.</summary>
    public const float MaxRetrainTime = 120f;

    public const int UnitPriceDamage = 1;
    public const int UnitPriceRange = 15;
    public const int UnitPriceFireRate = 20;

    /// <summary>Whether the profile says the kind is unlocked; writing saves the profile at once.</summary>
    public bool IsUnlocked
    {
        get => TheDataManager.THE_PLAYER_DATA.CheckUnlockTower(eTower);
        set
        {
            TheDataManager.THE_PLAYER_DATA.SetUnlockTower(eTower, value);
            TheDataManager.Instance?.SerialzerPlayerData();
        }
    }

    /// <summary>The same state; a write that changes it saves and tells the boards.</summary>
    public bool bUNLOCK
    {
        get => TheDataManager.THE_PLAYER_DATA.CheckUnlockTower(eTower);
        set
        {
            if (value == TheDataManager.THE_PLAYER_DATA.CheckUnlockTower(eTower)) return;
            TheDataManager.THE_PLAYER_DATA.SetUnlockTower(eTower, value);
            TheDataManager.Instance?.SerialzerPlayerData();
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }
    }

    // Stats --------------------------------------------------------------------------------------------

    public int GetDamage(TOWER_LEVEL level)
    {
        int d = LIST_DAMAGE[(int)level];
        var up = GetUpgradeConfig_Damage();
        return up is { bActived: true } ? (int)up.GetResuftValueConfig_Percent(d) : d;
    }

    public float GetFireRate(TOWER_LEVEL level)
    {
        float f = LIST_FIRE_RATE[(int)level];
        var up = Upgrade(UPGRADE.Other_MoreAttackSpeedForAllTower);
        return up is { bActived: true } ? up.GetResuftValueConfig_Percent(f) : f;
    }

    public float GetRange(TOWER_LEVEL level)
    {
        float r = LIST_RANGE[(int)level];
        var up = GetUpgradeConfig_Range();
        return up is { bActived: true } ? up.GetResuftValueConfig_Percent(r) : r;
    }

    public int GetNumberOfBullet(TOWER_LEVEL level) => NUMBER_OF_BULLET[(int)level];

    /// <summary>Seconds to train a fallen soldier again at the level (the defaults when the list is short).</summary>
    public float GetRetrainTime(TOWER_LEVEL level) =>
        (int)level < LIST_RETRAIN_TIME.Count ? LIST_RETRAIN_TIME[(int)level] : DefaultRetrainTime[Math.Clamp((int)level, 0, DefaultRetrainTime.Count - 1)];

    public int GetHp()
    {
        var up = Upgrade(UPGRADE.Reinforcement_MoreHp);
        return up is { bActived: true } ? (int)up.GetResuftValueConfig_Percent(iHp) : iHp;
    }

    // Prices -------------------------------------------------------------------------------------------

    /// <summary>
    /// Range, damage and attack frequency weighed by the unit prices (from the raw lists: stat upgrades do
    /// not make a tower dearer), then the kind's and the all-tower build discounts, then the base price.
    /// </summary>
    public int GetPriceToBuild(TOWER_LEVEL level)
    {
        int i = (int)level;
        int rangePart = (int)(LIST_RANGE[i] * _unitPrice_Range);
        int damagePart = LIST_DAMAGE[i] * NUMBER_OF_BULLET[i] * _unitPrice_Damage;
        int ratePart = (int)(1f / LIST_FIRE_RATE[i] * _unitPrice_FireRate);
        int p = rangePart + damagePart + ratePart;
        var own = GetUpgradeConfig_PriceBuild();
        if (own is { bActived: true }) p = (int)own.GetResuftValueConfig_Percent(p);
        var all = Upgrade(UPGRADE.Other_ReducePriceTowerToBuildForAllTower);
        if (all is { bActived: true }) p = (int)all.GetResuftValueConfig_Percent(p);
        return p + iBasePriceToBuild;
    }

    /// <summary>The price of the next level, from the build price of the current one.</summary>
    public int GetPriceToUpgrade(TOWER_LEVEL level)
    {
        float factor = level switch
        {
            TOWER_LEVEL.level_1 => 0.9f,
            TOWER_LEVEL.level_2 => 1.5f,
            TOWER_LEVEL.level_3 => 2.0f,
            _ => 1.2f,
        };
        return (int)(factor * GetPriceToBuild(level));
    }

    /// <summary>What selling pays back: 45 % of the current level's build price, whatever was paid.</summary>
    public int GetPriceToSell(TOWER_LEVEL level) => (int)(GetPriceToBuild(level) * 0.45f);

    // Upgrade records ----------------------------------------------------------------------------------

    public UpgradeConfig? GetUpgradeConfig_Damage() => Upgrade(TowerKinds.Of(eTower)?.MoreDamage);

    public UpgradeConfig? GetUpgradeConfig_Range() => Upgrade(TowerKinds.Of(eTower)?.MoreRange);

    public UpgradeConfig? GetUpgradeConfig_PriceBuild() => Upgrade(TowerKinds.Of(eTower)?.CheaperToBuild);

    private static UpgradeConfig? Upgrade(UPGRADE? id) => id is { } known ? Upgrade(known) : null;

    private static UpgradeConfig? Upgrade(UPGRADE id) => TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.Get(id);

    // Unlocks and life cycle ---------------------------------------------------------------------------

    /// <summary>Unlocks the kind once level number <paramref name="_level"/> (from 1) reaches its unlock level; never locks.</summary>
    public void SetUnlockWithLevel(int _level)
    {
        if (!bUNLOCK && _level >= iLevelToUnlock) bUNLOCK = true;
    }

    public void Init()
    {
        bUNLOCK = IsUnlocked; // the stored flag written back: no change, so no save
        SetUnlockWithLevel(TheDataManager.THE_PLAYER_DATA.GetCurrentLevelOfPlayer());
        _unitPrice_FireRate = UnitPriceFireRate;
        _unitPrice_Damage = UnitPriceDamage;
        _unitPrice_Range = UnitPriceRange;
    }

    public void Reset() => bUNLOCK = false;
}
