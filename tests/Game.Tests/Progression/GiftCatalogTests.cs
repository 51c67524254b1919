/*
 * Checks the daily gift table from its JSON file up to the check-in desk that hands gifts out. The
 * rule behind most assertions is that a gift's position in the table equals its Gift enum value,
 * so a bad record ends the table just before it instead of leaving a gap. GiftCatalog loads and
 * arranges the records, SoftListGift derives kinds and power-ups from gift names, and CheckInDesk
 * must offer nothing when the list is empty. A log sink shared by the tests' setup and teardown
 * captures what is reported.
 */
using Varnholt.Game.Progression;
using static TheCheckInGiftManager;
using static TheEnumManager;
using GiftRecord = Varnholt.Game.Progression.GiftCatalog.GiftRecord;

namespace Game.Tests.Progression;

public class GiftCatalogTests : IDisposable
{
    private readonly MemoryLogSink _lines = new();

    /// <summary>
    /// Log is static while xUnit builds a new instance per test, so each test starts with an empty
    /// sink, and Dispose must detach it or it would go on collecting lines from later tests.
    /// </summary>
    public GiftCatalogTests() => Log.AddSink(_lines);

    public void Dispose() => Log.RemoveSink(_lines);

    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_authored_table_holds_every_gift_in_place_and_agrees_with_the_gift_names()
    {
        var table = GiftCatalog.Load(ContentRoot);

        // Comparing against the enum values in order checks completeness, uniqueness and position
        // at once.
        Assert.Equal(Enum.GetValues<Gift>(), table.Select(g => g.eGift));
        Assert.All(table, g => Assert.True(g.iValue > 0 && g.sprIcon.Length > 0, g.eGift.ToString()));
        Assert.Empty(_lines.Lines);
        // The table's own authoring aid, run over the authored table, finds nothing to correct.
        var manager = new TheCheckInGiftManager();
        manager.LIST_GIFT.AddRange(table);
        manager.SoftListGift();
        Assert.Equal(table, manager.LIST_GIFT);
        Assert.Contains(table, g => g.eSkill == POWER_UP.poison);
    }

    [Fact]
    public void The_authoring_aid_sets_kinds_and_power_ups_from_the_names_and_keeps_amounts_icons_and_authored_power_ups()
    {
        var manager = new TheCheckInGiftManager();
        // Every entry starts with the same gift, kind and power-up, so any difference seen
        // afterwards was made by SoftListGift.
        foreach (var gift in Enum.GetValues<Gift>())
            manager.LIST_GIFT.Add(new GIFT_ELE { eGift = Gift.Gift_AddGem_20, eKindOfGift = KIND_OF_GIFT.Gifl_Is_Skill, eSkill = POWER_UP.poison, sprIcon = "x", iValue = 9 });

        manager.SoftListGift();

        var list = manager.LIST_GIFT;
        Assert.Equal(Enum.GetValues<Gift>(), list.Select(g => g.eGift));
        // A gem gift gets its kind corrected but keeps the poison it was given, because its name
        // implies no power-up.
        Assert.Equal((KIND_OF_GIFT.Gift_Is_Gem, POWER_UP.poison), (list[1].eKindOfGift, list[1].eSkill));
        Assert.Equal((KIND_OF_GIFT.Gifl_Is_Skill, POWER_UP.fire_of_lord), (list[0].eKindOfGift, list[0].eSkill));
        Assert.Equal(POWER_UP.guardian, list[(int)Gift.Gift_GuardiaSkill_2_1].eSkill);
        Assert.Equal(POWER_UP.mine_on_road, list[(int)Gift.Gift_MineOnRoadSkill_2_4].eSkill);
        Assert.Equal(POWER_UP.freeze, list[(int)Gift.Gift_FreezeSkill_2_6].eSkill);
        // The blood gift counts as a skill, yet its name maps to no power-up, so the authored
        // poison stays.
        Assert.Equal((KIND_OF_GIFT.Gifl_Is_Skill, POWER_UP.poison), (list[(int)Gift.Gift_AddBlood_2_3].eKindOfGift, list[(int)Gift.Gift_AddBlood_2_3].eSkill));
        Assert.All(list, g => Assert.Equal((9, "x"), (g.iValue, g.sprIcon)));
        Assert.Equal("DONE!", _lines.Messages.Last());
    }

    /// <summary>
    /// Amounts encode the position, 10 for the first gift and 12 for the third, so a later check
    /// can tell which record ended up where.
    /// </summary>
    private static List<GiftRecord> Valid() => Enum.GetValues<Gift>()
        .Select(g => new GiftRecord { eGift = g, eKindOfGift = KIND_OF_GIFT.Gift_Is_Gem, sprIcon = "ui/icon/gem", iValue = 10 + (int)g })
        .ToList();

    /// <summary>
    /// Columns are the case name, the damage done to a valid list, the expected table length and a
    /// part of the expected error, empty for none. A missing or invalid gift at index 5 leaves
    /// gifts 0 to 4, hence length 5. A duplicate or a wrong order costs nothing: all 35 remain.
    /// </summary>
    public static TheoryData<string, Func<List<GiftRecord>, List<GiftRecord>>, int, string> BrokenTables => new()
    {
        { "gift missing", l => l.Where(r => r.eGift != Gift.Gift_AddGem_40).ToList(), 5, "gift Gift_AddGem_40: no record; the daily gifts stop after 5" },
        { "zero amount", l => { l[3].iValue = 0; return l; }, 3, "gift Gift_AddGem_30: field 'iValue' must be above 0; the daily gifts stop after 3" },
        { "skill without power-up", l => { l[0].eKindOfGift = KIND_OF_GIFT.Gifl_Is_Skill; return l; }, 0, "gift Gift_BoomFromSkySkill_2_1: field 'eSkill'" },
        { "listed twice", l => { l.Insert(2, new GiftRecord { eGift = Gift.Gift_AddGem_20, iValue = 999, eKindOfGift = KIND_OF_GIFT.Gift_Is_Gem }); return l; }, 35, "gift Gift_AddGem_20 is listed twice" },
        { "out of order", l => { l.Reverse(); return l; }, 35, "" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_stops_before_its_first_bad_gift_with_one_log_line(string what, Func<List<GiftRecord>, List<GiftRecord>> spoil, int length, string line)
    {
        var table = GiftCatalog.Arrange(spoil(Valid()));

        Assert.True(length == table.Count, $"{what}: {table.Count} gifts");
        // Position and amount must both match, so the duplicate with 999 must have been dropped
        // and the reversed list put back in order.
        for (int i = 0; i < table.Count; i++) Assert.Equal(((Gift)i, 10 + i), (table[i].eGift, table[i].iValue));
        var errors = _lines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        if (line.Length == 0) Assert.Empty(errors);
        else Assert.Contains(line, Assert.Single(errors));
    }

    [Fact]
    public void An_unreadable_gift_file_gives_no_gifts_and_the_calendar_never_offers_one()
    {
        var root = Directory.CreateTempSubdirectory("varnholt-gifts-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "data"));
            File.WriteAllText(Path.Combine(root.FullName, "data", GiftCatalog.FileName), "[ { \"eGift\": ");
            Assert.Empty(GiftCatalog.Load(root.FullName));
            Assert.Contains(_lines.Messages, m => m.Contains(GiftCatalog.FileName) && m.Contains("not valid JSON"));

            using var t = new BootedWorld();
            // Emptying the list after boot reproduces the state an unreadable file leads to,
            // without booting from the broken folder.
            TheCheckInGiftManager.Instance!.LIST_GIFT.Clear();
            var desk = new CheckInDesk(t.World);
            Assert.False(desk.ShouldOffer());
            Assert.Equal(CheckInResult.NotNextGift, desk.GetGiftCheckIn(0, out _));
            // Called directly, past the desk's refusal, it must still leave the received count at
            // 0 and the gems at the default 80.
            TheCheckInGiftManager.Instance.ReturnGift(0);
            Assert.Equal((0, 80), (BootedWorld.Profile.iNumberOfGiftsReceived, BootedWorld.Profile.GEM));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
