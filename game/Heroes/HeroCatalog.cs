using System.Globalization;

namespace Varnholt.Game.Heroes;

/// <summary>The hero catalog (content/data/heroes.json): one record per hero, in authored order.</summary>
public sealed class HeroCatalog : TheGeneric<HeroData>
{
    public const string FileName = "heroes.json";
    public const int MaxLevel = 10;

    public HeroData? Get(HeroId id) => First(static d => d.eHero, id);

    /// <summary>What a hero's numbers can soundly be: a hero with no hit points or a cooldown of 0 would break the battle.</summary>
    public static readonly IReadOnlyList<FieldRange> Ranges =
    [
        FieldRange.Between(nameof(HeroData.iHp), 1, 1_000_000),
        FieldRange.Between(nameof(HeroData.iDamage), 0, 100_000),
        FieldRange.Above(nameof(HeroData.fAttackRate), 0, 60),
        FieldRange.Between(nameof(HeroData.fRange), 0, 20),
        FieldRange.Between(nameof(HeroData.fSplash), 0, 10),
        FieldRange.Between(nameof(HeroData.iBlock), 0, Hero.MaxBlock),
        FieldRange.Between(nameof(HeroData.fSpeedMove), 0, 20),
        FieldRange.Between(nameof(HeroData.fRegen), 0, 10_000),
        FieldRange.Between(nameof(HeroData.fRespawn), 0, 600),
        FieldRange.Above(nameof(HeroData.fAbilityCooldown), 0, 600),
        FieldRange.Between(nameof(HeroData.fAbilityRadius), 0, 10),
        FieldRange.Between(nameof(HeroData.iAbilityDamage), 0, 100_000),
        FieldRange.Above(nameof(HeroData.fAbility2Cooldown), 0, 600),
        FieldRange.Between(nameof(HeroData.fAbility2Radius), 0, 10),
        FieldRange.Between(nameof(HeroData.iAbility2Damage), 0, 100_000),
        FieldRange.Between(nameof(HeroData.iAbility2Level), 1, MaxLevel),
        FieldRange.Between(nameof(HeroData.fArmor), 0, 0.9),
        FieldRange.Between(nameof(HeroData.fGrowth), 0, 1),
        FieldRange.Between(nameof(HeroData.iLevelToUnlock), 0, 999),
        FieldRange.Between(nameof(HeroData.iPriceGem), 0, 1_000_000),
        FieldRange.Between(nameof(HeroData.LIST_XP), 1, 10_000_000),
    ];

    /// <summary>
    /// Reads the catalog. A broken file leaves it empty and a record whose experience table is not nine
    /// rising steps is left out, each after one log line; the battle then has no hero of that kind.
    /// </summary>
    public static HeroCatalog Load(string contentRoot)
    {
        var catalog = new HeroCatalog();
        var sound = new List<(int Index, HeroData Record)>();
        foreach (var (index, record) in CatalogFile.ReadIndexed<HeroData>(Path.Combine(contentRoot, "data", FileName), ranges: Ranges))
        {
            if (FindProblem(record) is { } problem)
                Log.Error($"CATALOG {FileName}: record {index.ToString(CultureInfo.InvariantCulture)} ({record.eHero}): {problem}; record skipped.");
            else sound.Add((index, record));
        }
        catalog.MY_LIST.AddRange(CatalogFile.FirstOfEachKey(FileName, sound, r => r.eHero).Select(r => r.Record));
        return catalog;
    }

    private static string? FindProblem(HeroData d)
    {
        if (d.LIST_XP.Count != MaxLevel - 1) return $"field '{nameof(HeroData.LIST_XP)}' must list {MaxLevel - 1} steps";
        for (int i = 1; i < d.LIST_XP.Count; i++)
            if (d.LIST_XP[i] <= d.LIST_XP[i - 1]) return $"field '{nameof(HeroData.LIST_XP)}' entry {i} does not rise";
        return null;
    }
}
