using DATA_CONFIG;
using static TheEnumManager;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>
/// The opening wave of a level against what a new player can bring to it: the starting purse spent on the
/// best first-level towers the level offers, and the fire and freeze charges a new profile starts with.
/// No permanent upgrade is assumed. It is a rough bound, meant to catch a wall, not to predict a battle.
/// </summary>
public sealed record FirstWaveEstimate(
    ENEMY Kind, int Enemies, int HitPoints, int HeartsEach, int Hearts, int Coins, TOWER Tower, int Towers, float Seconds,
    float TowerDamage, float SkillDamage)
{
    /// <summary>The mean of the spawner's 0.5 to 2 s waits between two enemies of a group.</summary>
    public const float MeanSpawnGap = 1.25f;
    /// <summary>The spawner's wait after each group.</summary>
    public const float GroupPause = 4f;
    /// <summary>Coins paid for calling the first wave (its mark has no countdown).</summary>
    public const int FirstCallCoins = 30;
    /// <summary>Damage of one fire shell, and shells per cast.</summary>
    public const int FireShellDamage = 100, FireShells = 7;

    /// <summary>The wave's total hit points.</summary>
    public int WaveHitPoints => Enemies * HitPoints;

    /// <summary>
    /// The share of the wave that must fall so that it costs at most half the hearts; never under half the
    /// wave, and all of it when a few arrivals would already cost that much.
    /// </summary>
    public float ShareToDestroy =>
        Enemies <= 0 ? 1f : Math.Clamp(1f - Hearts / (2f * Enemies * Math.Max(HeartsEach, 1)), 0.5f, 1f);

    /// <summary>Hit points that must be dealt to hold the wave.</summary>
    public float HitPointsToDeal => WaveHitPoints * ShareToDestroy;

    /// <summary>What the defence can deal over the wave against what holding it takes.</summary>
    public float Ratio => HitPointsToDeal <= 0f ? float.PositiveInfinity : (TowerDamage + SkillDamage) / HitPointsToDeal;

    /// <summary>
    /// The estimate for the toughest kind the level may open with, in the mode that adds most hit points,
    /// or none when the level, its enemy list, its towers or the catalogs leave nothing to estimate.
    /// </summary>
    public static FirstWaveEstimate? Worst(LevelData level, EnemyDataManager enemies, TowerDataManager towers, UpgradeDataManager? upgrades,
        ThePlayerData newProfile)
    {
        var tower = BestTowers(level, towers);
        if (tower is null) return null;
        var (kind, count, dps, range) = tower.Value;
        var (roads, groups, perGroup) = TheLevel.WaveShape(0);
        int enemiesInWave = roads * groups * perGroup;
        float spawnSpan = groups * perGroup * MeanSpawnGap + (groups - 1) * GroupPause;
        int coins = Purse(level);
        FirstWaveEstimate? worst = null;
        foreach (var e in level.LIST_CONFIG_ENEMY_FOR_LEVEL.Distinct())
        {
            var data = enemies.Get(e);
            // A boss in the list or a kind without a record is another rule's finding.
            if (data is null || data.bIsBoss || data.fConfig_MoveSpeed <= 0f) continue;
            int hp = data.GetHp(1, level.iMAX_WAVE_CONFIG, DIFFICUFT.Nightmate, level.Number - 1);
            // Each tower has a target from the first enemy in its reach until the last leaves it.
            float seconds = spawnSpan + 2f * range / data.fConfig_MoveSpeed;
            float towerDamage = count * dps * seconds;
            float skillDamage = StartingSkillDamage(newProfile, upgrades, count * dps);
            var estimate = new FirstWaveEstimate(e, enemiesInWave, hp, data.iHeart, level.iOriginalHeart, coins, kind, count, seconds, towerDamage, skillDamage);
            if (worst is null || estimate.Ratio < worst.Ratio) worst = estimate;
        }
        return worst;
    }

    /// <summary>The starting purse and the first call's coins.</summary>
    public static int Purse(LevelData level) => level.iMAX_WAVE_CONFIG * level.iBasePriceForTowerPos + FirstCallCoins;

    /// <summary>The offered, unlocked-by-this-level kind whose first-level towers bought with the whole purse deal most.</summary>
    private static (TOWER Kind, int Count, float Dps, float Range)? BestTowers(LevelData level, TowerDataManager towers)
    {
        int coins = Purse(level);
        (TOWER, int, float, float)? best = null;
        float bestDps = 0f;
        foreach (var kind in level.Towers.Distinct())
        {
            var data = towers.Get(kind);
            if (data is null || data.iLevelToUnlock > level.Number) continue;
            if (data.LIST_DAMAGE.Count == 0 || data.LIST_FIRE_RATE.Count == 0 || data.NUMBER_OF_BULLET.Count == 0 || data.LIST_RANGE.Count == 0) continue;
            int price = data.GetPriceToBuild(TOWER_LEVEL.level_1);
            if (price <= 0 || data.LIST_FIRE_RATE[0] <= 0f) continue;
            int count = coins / price;
            float dps = data.LIST_DAMAGE[0] * data.NUMBER_OF_BULLET[0] / data.LIST_FIRE_RATE[0];
            if (count * dps > bestDps) (best, bestDps) = ((kind, count, dps, data.LIST_RANGE[0]), count * dps);
        }
        return best;
    }

    /// <summary>
    /// The fire shells of the starting charges, each counted on one enemy, and the freezes' seconds of tower
    /// fire gained; soldiers, mines and poison are left out, so the bound stays on the player's side.
    /// </summary>
    private static float StartingSkillDamage(ThePlayerData profile, UpgradeDataManager? upgrades, float towerDps)
    {
        int fire = Math.Max(profile.GetNumberOfSkill(POWER_UP.fire_of_lord), 0);
        int freeze = Math.Max(profile.GetNumberOfSkill(POWER_UP.freeze), 0);
        float freezeSeconds = upgrades?.Get(UPGRADE.Skill_MoreTimeForFreeze)?.fValueDefaul ?? 0;
        return fire * FireShells * FireShellDamage + freeze * freezeSeconds * towerDps;
    }
}
