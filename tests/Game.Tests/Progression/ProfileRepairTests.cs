using System.Text;
using System.Text.RegularExpressions;
using Varnholt.Engine.Input;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Platform;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Timing;
using Varnholt.Engine.Ui;
using Varnholt.Game.Progression;

namespace Game.Tests.Progression;

/// <summary>
/// A hand-edited or damaged profile is repaired field by field at load, the file as it was copied aside
/// first; a save file that cannot be read gives way to the backup of the last save.
/// </summary>
public sealed class ProfileRepairTests : IDisposable
{
    private const string RepairedName = "PlayerData.xml.repaired-20261222-181500";
    private readonly SaveTestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private static readonly Dictionary<string, (Action<ThePlayerData> Spoil, string Field, Func<ThePlayerData, object> Read, object Expected)> Cases = new()
    {
        ["negative gems"] = (p => p.iPlayerGem = -345, "GEM", p => p.GEM, 0),
        ["gems of int.MinValue"] = (p => p.iPlayerGem = int.MinValue, "GEM", p => p.GEM, 0),
        ["level index below the campaign"] = (p => p.iCurrentLevel = -1000, "iCurrentLevel", p => p.iCurrentLevel, 0),
        ["level index past the campaign"] = (p => p.iCurrentLevel = 25, "iCurrentLevel", p => p.iCurrentLevel, 19),
        ["negative charges"] = (p => p.iSkillFreeze = -100, "iSkillFreeze", p => p.iSkillFreeze, 0),
        ["negative defeats"] = (p => p.iNumberOfDefeat_ModeHard = -1, "iNumberOfDefeat_ModeHard", p => p.iNumberOfDefeat_ModeHard, 0),
        ["stars of 5 and 99"] = (p => p.LIST_STAR_NORMAL = [5, 99, 2], "LIST_STAR_NORMAL", p => string.Join(',', p.LIST_STAR_NORMAL), "3,3,2"),
        ["10,000 star entries"] = (p => p.LIST_STAR_NORMAL = Enumerable.Repeat(3, 10_000).ToList(), "LIST_STAR_NORMAL", p => p.LIST_STAR_NORMAL.Count, 20),
        ["a Hard list longer than Normal"] = (p => p.LIST_STAR_HARD = [1, 2, 3, 1, 2], "LIST_STAR_HARD", p => string.Join(',', p.LIST_STAR_HARD), "1,2,3"),
        ["a gift count past the table"] = (p => p.iNumberOfGiftsReceived = 1000, "iNumberOfGiftsReceived", p => p.iNumberOfGiftsReceived, 35),
        ["day 400 of a year"] = (p => p.iCurrentDayOfYear = 400, "iCurrentDayOfYear", p => p.iCurrentDayOfYear, 366),
        ["an unknown upgrade id"] = (p => { p.LIST_ID_OF_UPGRADE_SYSTEM.Add("Free_Gems"); p.LIST_VALUE_OF_UPGRADE_SYSTEM.Add(true); },
            "LIST_ID_OF_UPGRADE_SYSTEM", p => p.GetActiveOfUpgradeSystem("Free_Gems"), false),
        ["a repeated upgrade id"] = (p => { p.LIST_ID_OF_UPGRADE_SYSTEM.Add("TowerArcher_MoreDamage"); p.LIST_VALUE_OF_UPGRADE_SYSTEM.Add(false); },
            "LIST_ID_OF_UPGRADE_SYSTEM", p => p.LIST_ID_OF_UPGRADE_SYSTEM.Count, 3),
        ["more upgrade values than ids"] = (p => p.LIST_VALUE_OF_UPGRADE_SYSTEM.Add(true), "LIST_ID_OF_UPGRADE_SYSTEM", p => p.LIST_VALUE_OF_UPGRADE_SYSTEM.Count, 3),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    private static ThePlayerData Sample()
    {
        var p = ProfileSamples.Played();
        p.LIST_STAR_NORMAL = [3, 2, 3];
        p.LIST_STAR_HARD = [1, 0, 2];
        p.LIST_STAR_NIGHTMATE = [0, 0, 1];
        return p;
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_value_out_of_range_is_set_to_the_nearest_sound_one_and_the_file_is_copied_aside(string name)
    {
        var (spoil, field, read, expected) = Cases[name];
        var bytes = Spoilt(Sample(), spoil);
        _t.Seed(PlayerSaveFile.FileName, bytes);

        _t.Start();

        var live = TheDataManager.THE_PLAYER_DATA;
        Assert.Equal(expected, read(live));
        if (field != "GEM") Assert.Equal(123456, live.GEM); // the rest is kept
        Assert.Equal(bytes, _t.FileBytes(RepairedName));
        Assert.Equal(bytes, _t.FileBytes()); // loading still writes nothing over the file
        Assert.Contains(_t.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($": {field}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_profile_is_loaded_without_a_repair_or_a_copy()
    {
        var bytes = PlayerSaveFile.Encode(Sample());
        _t.Seed(PlayerSaveFile.FileName, bytes);

        _t.Start();

        Assert.False(_t.Folder.Exists(RepairedName));
        Assert.DoesNotContain(_t.Lines.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(PlayerDataXml.Write(Sample()), PlayerDataXml.Write(TheDataManager.THE_PLAYER_DATA));
    }

    [Theory]
    [InlineData("GEM", 80)]
    [InlineData("LIST_STAR_NORMAL", 80)]
    public void A_file_missing_a_field_is_reported_and_copied_aside(string element, int gems)
    {
        var xml = PlayerDataXml.Write(Sample());
        var cut = Regex.Replace(xml, $@"\s*<{element}>.*?</{element}>|\s*<{element} />", "", RegexOptions.Singleline);
        Assert.NotEqual(xml, cut);
        var bytes = Encrypted(cut);
        _t.Seed(PlayerSaveFile.FileName, bytes);

        _t.Start();

        Assert.Equal(element == "GEM" ? gems : 123456, TheDataManager.THE_PLAYER_DATA.GEM);
        Assert.Equal(bytes, _t.FileBytes(RepairedName));
        Assert.Contains(_t.Lines.Messages, m => m.Contains($"{element} is missing", StringComparison.Ordinal));
    }

    [Theory]
    // element, its text in the file, what the loaded profile holds
    [InlineData("GEM", "lots", "GEM=80")] // no number: the default
    [InlineData("GEM", "99999999999", "GEM=2147483647")] // too large for the field: the nearest end
    [InlineData("iSkillPoison", "-99999999999", "iSkillPoison=0")] // then below the range: 0
    [InlineData("GAME_DIFFICUFT", "Easy", "GAME_DIFFICUFT=Normal")] // an unknown mode name
    [InlineData("UnlockTower_Mage", "yes", "UnlockTower_Mage=False")]
    public void A_value_of_the_wrong_kind_costs_only_that_value(string element, string text, string expected)
    {
        var xml = Regex.Replace(PlayerDataXml.Write(Sample()), $"<{element}>[^<]*</{element}>", $"<{element}>{text}</{element}>");
        var bytes = Encrypted(xml);
        _t.Seed(PlayerSaveFile.FileName, bytes);

        _t.Start();

        var live = TheDataManager.THE_PLAYER_DATA;
        var field = expected.Split('=')[0];
        object? value = field == "GEM" ? live.GEM : typeof(ThePlayerData).GetField(field)!.GetValue(live);
        Assert.Equal(expected, $"{field}={value}");
        Assert.Equal([3, 2, 3], live.LIST_STAR_NORMAL); // the rest of the progress is there
        Assert.Equal(bytes, _t.FileBytes(RepairedName));
        Assert.Contains(_t.Lines.Messages, m => m.Contains($": {element}", StringComparison.Ordinal));
    }

    [Theory]
    // the star list's entries as written, what the loaded list holds: a bad entry keeps its place
    [InlineData("3,3,x,3,1,3,3,2", "3,3,0,3,1,3,3,2")]
    [InlineData("x,2", "0,2")]
    [InlineData("2,<b>1</b>", "2,0")]
    [InlineData("2,99999999999", "2,3")]
    public void A_bad_list_entry_becomes_its_default_in_its_own_place(string entries, string expected)
    {
        var p = Sample();
        int count = entries.Split(',').Length;
        p.LIST_STAR_NORMAL = Enumerable.Repeat(1, count).ToList();
        p.LIST_STAR_HARD = Enumerable.Repeat(1, count).ToList();
        p.LIST_STAR_NIGHTMATE = Enumerable.Repeat(1, count).ToList();
        var list = string.Concat(entries.Split(',').Select(e => $"<int>{e}</int>"));
        var xml = Regex.Replace(PlayerDataXml.Write(p), "<LIST_STAR_NORMAL>.*?</LIST_STAR_NORMAL>", $"<LIST_STAR_NORMAL>{list}</LIST_STAR_NORMAL>", RegexOptions.Singleline);
        _t.Seed(PlayerSaveFile.FileName, Encrypted(xml));

        _t.Start();

        var live = TheDataManager.THE_PLAYER_DATA;
        Assert.Equal(expected, string.Join(',', live.LIST_STAR_NORMAL));
        Assert.Equal(count, live.LIST_STAR_HARD.Count);
        Assert.Equal(count, live.LIST_STAR_NIGHTMATE.Count);
        Assert.Single(_t.Lines.Messages, m => m.Contains(": LIST_STAR_NORMAL", StringComparison.Ordinal));
    }

    [Theory]
    // element, its text in the file, a piece the log line must hold, a piece it must not
    [InlineData("UnlockTower_Mage", "maybe", "'maybe' is not true or false; set to false", "'false' is not")]
    [InlineData("iSkillPoison", "-99999999999", "set to 0", "too large")] // mended to the end of int, then into range: the last word only
    [InlineData("GEM", "9999999999999999999999999999999999999999999999999999999999", "...", "99999999999999999999999999999")]
    [InlineData("iSkillFreeze", "two\nSERIALZER: SAVE DONE!!!!", "two\\nSERIALZER", "two\nSERIALZER")]
    public void A_repair_log_line_says_what_was_found_short_and_on_one_line(string element, string text, string holds, string never)
    {
        var xml = Regex.Replace(PlayerDataXml.Write(Sample()), $"<{element}>[^<]*</{element}>", $"<{element}>{text}</{element}>");
        _t.Seed(PlayerSaveFile.FileName, Encrypted(xml));

        _t.Start();

        var line = Assert.Single(_t.Lines.Messages, m => m.Contains($": {element}", StringComparison.Ordinal));
        Assert.Contains(holds, line, StringComparison.Ordinal);
        Assert.DoesNotContain(never, line, StringComparison.Ordinal);
        Assert.True(line.Length < 200, line);
    }

    [Fact]
    public void The_backup_of_the_last_save_restores_progress_when_the_save_file_is_damaged()
    {
        var folder = new MemoryDataFolder();
        using (var first = new SaveTestWorld(folder))
        {
            first.Start();
            TheDataManager.THE_PLAYER_DATA.SetStar(0, 3, TheEnumManager.DIFFICUFT.Normal);
            TheDataManager.THE_PLAYER_DATA.SetStar(1, 2, TheEnumManager.DIFFICUFT.Normal);
            TheDataManager.THE_PLAYER_DATA.GEM = 777; // saves
        }
        var damaged = PlayerSaveFile.Encode(new ThePlayerData())[..^7];
        folder.WriteAllBytes(PlayerSaveFile.FileName, damaged);

        using var second = new SaveTestWorld(folder);
        second.Start();

        var live = TheDataManager.THE_PLAYER_DATA;
        Assert.Equal(777, live.GEM);
        Assert.Equal([3, 2], live.LIST_STAR_NORMAL);
        Assert.Equal(damaged, folder.ReadAllBytes(SaveTestWorld.BadName));
        Assert.Equal(777, PlayerSaveFile.Decode(folder.ReadAllBytes(PlayerSaveFile.FileName)).GEM); // on disk again
        Assert.Contains(second.Lines.Messages, m => m.Contains("the backup of the last save is used", StringComparison.Ordinal));
    }

    [Fact]
    public void A_profile_larger_than_the_reader_accepts_is_not_written()
    {
        _t.Start();
        var before = _t.FileBytes();
        TheDataManager.THE_PLAYER_DATA.LIST_ID_OF_ARCHIVEMENT.Add(new string('x', (int)PlayerSaveFile.MaxBytes));

        TheDataManager.THE_PLAYER_DATA.GEM = 5;

        Assert.Equal(before, _t.FileBytes());
        Assert.Contains(_t.Lines.Messages, m => m.StartsWith("SERIALZER: SAVE REFUSED", StringComparison.Ordinal));
    }

    private static byte[] Spoilt(ThePlayerData p, Action<ThePlayerData> spoil)
    {
        spoil(p);
        return PlayerSaveFile.Encode(p);
    }

    private static byte[] Encrypted(string xml) => Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(xml));
}
