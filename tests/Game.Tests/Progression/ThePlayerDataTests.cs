/*
 * Pins down the rules a profile keeps in memory: best stars per level and mode, tower unlock
 * flags, power-up charges, and the id and value lists that must stay in step. The profiles are
 * made with new and never become the live one, so no world or save file is involved. Most tests
 * are tables whose rows include undefined enum values and out-of-range indexes, which must be
 * ignored or answered with a fixed value, not an exception. Where a setter must touch one field
 * only, the saved fields are searched by name prefix to catch a write to the wrong one.
 */
using static TheEnumManager;

namespace Game.Tests.Progression;

[Collection(nameof(ThePlayerDataTests))]
public class ThePlayerDataTests
{
    /// <summary>
    /// Fills the lists directly instead of through SetStar, so a case can start from lists of
    /// unequal length.
    /// </summary>
    private static ThePlayerData WithStars(int[] normal, int[] hard, int[] nightmate)
    {
        var data = new ThePlayerData();
        data.LIST_STAR_NORMAL.AddRange(normal);
        data.LIST_STAR_HARD.AddRange(hard);
        data.LIST_STAR_NIGHTMATE.AddRange(nightmate);
        return data;
    }

    /// <summary>
    /// Only a Normal result can open a level. An index at or past the end of the Normal list
    /// appends the star there and one 0 to each other mode. With Normal [2], index 5 and star 1 the
    /// result is [2, 1], so the entry lands at index 1, not 5. The single 0 is not a fill: an empty
    /// Nightmate list beside three Normal entries ends as [0].
    /// </summary>
    public static TheoryData<string, int[], int[], int[], int, int, DIFFICUFT, int[], int[], int[]> StarCases => new()
    {
        // what it covers, lists before, (index, star, mode), lists after
        { "first Normal win opens the level in all modes", [], [], [], 0, 2, DIFFICUFT.Normal, [2], [0], [0] },
        { "a worse Normal result keeps the best", [2], [0], [0], 0, 1, DIFFICUFT.Normal, [2], [0], [0] },
        { "an equal result changes nothing", [2], [0], [0], 0, 2, DIFFICUFT.Normal, [2], [0], [0] },
        { "a better Normal result replaces it", [2], [0], [0], 0, 3, DIFFICUFT.Normal, [3], [0], [0] },
        { "Hard improves an existing entry", [2], [0], [0], 0, 2, DIFFICUFT.Hard, [2], [2], [0] },
        { "Nightmate keeps a better entry", [2], [0], [3], 0, 1, DIFFICUFT.Nightmate, [2], [0], [3] },
        { "Hard on a level without entry records nothing", [2], [0], [0], 1, 3, DIFFICUFT.Hard, [2], [0], [0] },
        { "Nightmate far beyond the end records nothing", [2], [0], [0], 9, 3, DIFFICUFT.Nightmate, [2], [0], [0] },
        { "Normal beyond the end appends, whatever the index", [2], [0], [0], 5, 1, DIFFICUFT.Normal, [2, 1], [0, 0], [0, 0] },
        { "a short mode list gets one 0, no more", [3, 3], [1], [], 2, 2, DIFFICUFT.Normal, [3, 3, 2], [1, 0], [0] },
        { "a mode outside the three records nothing", [2], [0], [0], 0, 3, (DIFFICUFT)7, [2], [0], [0] },
        { "a negative index records nothing", [2], [0], [0], -1, 3, DIFFICUFT.Normal, [2], [0], [0] },
    };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void SetStar_records_best_results(string what, int[] normal, int[] hard, int[] nightmate,
        int index, int star, DIFFICUFT mode, int[] normalAfter, int[] hardAfter, int[] nightmateAfter)
    {
        var data = WithStars(normal, hard, nightmate);
        data.SetStar(index, star, mode);
        // SequenceEqual inside Assert.True lets a failure print the case's description.
        Assert.True(normalAfter.SequenceEqual(data.LIST_STAR_NORMAL), what);
        Assert.True(hardAfter.SequenceEqual(data.LIST_STAR_HARD), what);
        Assert.True(nightmateAfter.SequenceEqual(data.LIST_STAR_NIGHTMATE), what);
    }

    [Fact]
    public void Star_queries_give_minus_one_or_zero_outside_the_lists()
    {
        // The lists differ in length on purpose: index 0 exists for Normal and Hard but not for
        // Nightmate.
        var data = WithStars([3, 1], [2, 0], []);
        // Two levels are on record, at indexes 0 and 1, so the player stands at index 2.
        Assert.Equal(2, data.GetCurrentLevelOfPlayer());
        Assert.Equal(1, data.GetStar(1, DIFFICUFT.Normal));
        Assert.Equal(-1, data.GetStar(2, DIFFICUFT.Normal)); // index equal to the length
        Assert.Equal(-1, data.GetStar(-1, DIFFICUFT.Normal));
        Assert.Equal(-1, data.GetStar(0, DIFFICUFT.Nightmate));
        // An undefined mode gives -1 for a single star but 0 for a total, the same answers as an
        // empty list.
        Assert.Equal(-1, data.GetStar(0, (DIFFICUFT)3));
        // The totals are plain sums: 3 + 1 for Normal and 2 + 0 for Hard.
        Assert.Equal(4, data.GetTotalStar(DIFFICUFT.Normal));
        Assert.Equal(2, data.GetTotalStar(DIFFICUFT.Hard));
        Assert.Equal(0, data.GetTotalStar(DIFFICUFT.Nightmate));
        Assert.Equal(0, data.GetTotalStar((DIFFICUFT)3));
    }

    /// <summary>
    /// A null flag means the kind cannot be locked: setting it changes no field and checking it
    /// gives false. The field names do not follow the enum names (tower_magic goes with
    /// UnlockTower_Mage), so each pair is spelled out.
    /// </summary>
    [Theory]
    [InlineData(TOWER.tower_magic, "UnlockTower_Mage")]
    [InlineData(TOWER.tower_archer, "UnlockTower_Archer")]
    [InlineData(TOWER.tower_cannonner, "UnlockTower_Cannonner")]
    [InlineData(TOWER.tower_gunmen, "UnlockTower_Gunner")]
    [InlineData(TOWER.tower_poison, "UnlockTower_Poison")]
    [InlineData(TOWER.tower_rocket_laucher, "UnlockTower_RocketLaucher")]
    [InlineData(TOWER.tower_thunder, "UnlockTower_Thunder")]
    [InlineData(TOWER.tower_soldier, null)]
    [InlineData(TOWER.soldier, null)]
    [InlineData((TOWER)42, null)]
    public void Each_tower_kind_has_its_own_unlock_flag(TOWER tower, string? flag)
    {
        var data = new ThePlayerData();
        data.SetUnlockTower(tower, true);
        // The query is lazy and runs inside the first assertion, while the flag is still set;
        // moving that assertion below the second SetUnlockTower would find nothing. Since only the
        // expected flag may appear, it also proves that a new profile has none of the others set.
        var setFlags = ProfileSamples.SavedFields
            .Where(f => f.Name.StartsWith("UnlockTower_", StringComparison.Ordinal) && (bool)f.GetValue(data)!)
            .Select(f => f.Name);
        Assert.Equal(flag is null ? [] : [flag], setFlags);
        Assert.Equal(flag is not null, data.CheckUnlockTower(tower));
        data.SetUnlockTower(tower, false);
        Assert.False(data.CheckUnlockTower(tower));
    }

    [Theory]
    [InlineData(POWER_UP.guardian, "iSkillGuardian")]
    [InlineData(POWER_UP.freeze, "iSkillFreeze")]
    [InlineData(POWER_UP.fire_of_lord, "iSkillBoomFromSky")]
    [InlineData(POWER_UP.mine_on_road, "iSkillMineOnRoad")]
    [InlineData(POWER_UP.poison, "iSkillPoison")]
    [InlineData(POWER_UP.Null, null)]
    [InlineData((POWER_UP)9, null)]
    public void Each_power_up_has_its_own_charges(POWER_UP skill, string? field)
    {
        var data = new ThePlayerData();
        // A new profile starts with 2 charges of each kind, while a value without a field answers
        // -1.
        Assert.Equal(field is null ? -1 : 2, data.GetNumberOfSkill(skill));
        // 7 differs from the starting 2, so searching for 7 finds just the field this call wrote.
        data.SetNumberOfSkill(skill, 7);
        var changed = ProfileSamples.SavedFields
            .Where(f => f.Name.StartsWith("iSkill", StringComparison.Ordinal) && (int)f.GetValue(data)! == 7)
            .Select(f => f.Name);
        Assert.Equal(field is null ? [] : [field], changed);
        Assert.Equal(field is null ? -1 : 7, data.GetNumberOfSkill(skill));
    }

    /// <summary>
    /// Upgrades and achievements follow the same pairing rules, so one test body runs once for each
    /// name.
    /// </summary>
    public static TheoryData<string> Pairs => new() { "upgrades", "achievements" };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Paired_lists_keep_one_entry_per_id(string pair)
    {
        // The tuple below holds the profile's own lists, not copies, so the later assertions see
        // what the setters did.
        var data = new ThePlayerData();
        (Action<string, bool> set, Func<string, bool> get, List<string> ids, List<bool> values) = pair == "upgrades"
            ? (data.SetActiveOfUpgradeSystem, data.GetActiveOfUpgradeSystem, data.LIST_ID_OF_UPGRADE_SYSTEM, data.LIST_VALUE_OF_UPGRADE_SYSTEM)
            : ((Action<string, bool>)data.SetActiveOfArchivement, (Func<string, bool>)data.GetActiveOfArchivement, data.LIST_ID_OF_ARCHIVEMENT, data.LIST_VALUE_OF_ARCHIVEMENT);

        Assert.False(get("TowerArcher_MoreDamage")); // empty lists
        set("TowerArcher_MoreDamage", true);
        set("TowerMagic_MoreRange", true);
        set("TowerArcher_MoreDamage", false);
        set("TowerMagic_MoreRange", true);

        // Four calls leave two entries: archer takes index 0 and magic index 1, then archer's
        // second call overwrites index 0 with false and magic's repeat keeps true at index 1.
        Assert.Equal(["TowerArcher_MoreDamage", "TowerMagic_MoreRange"], ids);
        Assert.Equal([false, true], values);
        Assert.True(get("TowerMagic_MoreRange"));
        Assert.False(get("towermagic_morerange")); // ids compare exactly
        Assert.False(get("Boss_ReduceMovementSpeed")); // never stored
    }

    [Fact]
    public void A_hand_edited_file_with_unpaired_lists_still_pairs_new_ids()
    {
        var data = new ThePlayerData();
        data.LIST_ID_OF_UPGRADE_SYSTEM.AddRange(["A", "B"]);
        data.LIST_VALUE_OF_UPGRADE_SYSTEM.Add(true); // B has no value

        // B sits at index 1 but there is only one value; the getter must answer false instead of
        // reading past the end.
        Assert.False(data.GetActiveOfUpgradeSystem("B"));
        data.SetActiveOfUpgradeSystem("C", true);

        Assert.Equal(["A", "B", "C"], data.LIST_ID_OF_UPGRADE_SYSTEM);
        // The gap is filled with false for B before C's value is added. Without that, C's true
        // would land at index 1 and switch B on, while C itself would have no value.
        Assert.Equal([true, false, true], data.LIST_VALUE_OF_UPGRADE_SYSTEM);
        Assert.True(data.GetActiveOfUpgradeSystem("C"));
    }
}
