using System.Diagnostics;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Varnholt.Engine.Input;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Platform;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Timing;
using Varnholt.Engine.Ui;
using Varnholt.Game.Progression;
using Xunit.Abstractions;

namespace Game.Tests.Progression;

/// <summary>
/// Thousands of seeded mutations of real save files go through the loader. None may throw; every profile
/// it accepts must lie inside the ranges the game's rules allow; every file it refused or repaired must be
/// kept aside byte for byte, and a file it took as it was must be left untouched.
/// </summary>
public sealed partial class SaveLoaderFuzzTests(ITestOutputHelper output)
{
    private const int Seed = 16_2026;
    private static readonly int Cases = FuzzCount.Or(4000);

    private static readonly string[] Extremes = ["-1", "-345", "0", "1", "3", "4", "5", "20", "35", "36", "99", "366", "367", "400", "1000",
        "2147483647", "-2147483648", "2147483648", "99999999999", "1e3", "0x10", " 7 ", "", "abc", "-0", "+5"];

    [Fact]
    public void Mutated_save_files_never_crash_the_loader_and_never_give_an_unsound_profile()
    {
        var rng = new Random(Seed);
        var clock = Stopwatch.StartNew();
        var folder = new MemoryDataFolder();
        using var t = new SaveTestWorld(folder);
        var manager = t.Start();
        var limits = ProfileLimits.Of(t.World.Services.ContentRoot);
        Assert.Equal(20, limits.LevelCount);
        int accepted = 0, repaired = 0, refused = 0, quickSound = 0;
        for (int i = 0; i < Cases; i++)
        {
            foreach (var name in folder.Names.ToList()) folder.Delete(name);
            var bytes = Mutate(rng, out var xml);
            folder.WriteAllBytes(PlayerSaveFile.FileName, bytes);
            AssertQuickCheckAgrees(xml, i, ref quickSound);

            ThePlayerData? loaded;
            try { loaded = manager.DeserialzerPlayerData(); }
            catch (Exception ex) { throw new Xunit.Sdk.XunitException($"case {i} threw {ex}"); }

            var aside = folder.Names.Where(n => n != PlayerSaveFile.FileName).ToList();
            if (loaded is null)
            {
                refused++;
                Assert.Equal(bytes, folder.ReadAllBytes(Assert.Single(aside, n => n.Contains(".bad-", StringComparison.Ordinal))));
                continue;
            }
            AssertSound(loaded, limits, i);
            Assert.Equal(bytes, folder.ReadAllBytes(PlayerSaveFile.FileName)); // loading writes nothing over the file
            if (aside.Count == 0) accepted++;
            else
            {
                repaired++;
                Assert.Equal(bytes, folder.ReadAllBytes(Assert.Single(aside, n => n.Contains(".repaired-", StringComparison.Ordinal))));
            }
        }
        output.WriteLine($"{Cases} files in {clock.ElapsedMilliseconds} ms: {accepted} accepted as they were, {repaired} repaired, {refused} refused; " +
                         $"{quickSound} texts passed the streaming check");
        // The mutations must reach all three outcomes, or the test proves less than it says.
        Assert.True(accepted > 0 && repaired > 0 && refused > 0, $"{accepted} accepted, {repaired} repaired, {refused} refused");
    }

    /// <summary>
    /// The loader skips the mending when a streaming pass finds nothing to mend: wherever that pass says
    /// so, the full mending must agree (no note, the same text) and both must list the same missing fields.
    /// </summary>
    private static void AssertQuickCheckAgrees(string xml, int i, ref int quickSound)
    {
        var present = new HashSet<string>(StringComparer.Ordinal);
        if (!PlayerDataXml.NeedsNoMending(xml, present)) return;
        quickSound++;
        var full = PlayerDataXmlRepair.MendDocument(xml, PlayerDataXml.ReaderSettings);
        Assert.True(full.Notes.Count == 0, $"case {i}: the streaming check passed a text the mending changes: {string.Join("; ", full.Notes)}");
        string[] missing;
        try { missing = PlayerDataXml.MissingFields(xml).ToArray(); }
        catch (System.Xml.XmlException) { return; } // not a document: the reader refuses it either way
        Assert.Equal(missing, PlayerDataXml.FieldNames.Where(f => !present.Contains(f)).ToArray());
    }

    /// <summary>The ranges, restated from the game's rules rather than from the repair code.</summary>
    private static void AssertSound(ThePlayerData p, ProfileLimits limits, int i)
    {
        string at = $"case {i}: ";
        foreach (var f in typeof(ThePlayerData).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance).Where(f => f.FieldType == typeof(int)))
            Assert.True((int)f.GetValue(p)! >= 0, at + $"{f.Name} is {f.GetValue(p)}");
        Assert.InRange(p.iCurrentLevel, 0, limits.LevelCount - 1);
        Assert.InRange(p.iNumberOfGiftsReceived, 0, limits.GiftCount);
        Assert.InRange(p.iCurrentDayOfYear, 0, 366);
        Assert.True(p.LIST_STAR_NORMAL.Count <= limits.LevelCount, at + "too many levels");
        foreach (var list in new[] { p.LIST_STAR_NORMAL, p.LIST_STAR_HARD, p.LIST_STAR_NIGHTMATE })
        {
            Assert.Equal(p.LIST_STAR_NORMAL.Count, list.Count);
            Assert.All(list, s => Assert.InRange(s, 0, 3));
        }
        Assert.Equal(p.LIST_ID_OF_UPGRADE_SYSTEM.Count, p.LIST_VALUE_OF_UPGRADE_SYSTEM.Count);
        Assert.Equal(p.LIST_ID_OF_UPGRADE_SYSTEM.Count, p.LIST_ID_OF_UPGRADE_SYSTEM.Distinct().Count());
        Assert.All(p.LIST_ID_OF_UPGRADE_SYSTEM, id => Assert.True(Enum.TryParse<TheEnumManager.UPGRADE>(id, out _) && !int.TryParse(id, out _), at + id));
        Assert.Equal(p.LIST_ID_OF_ARCHIVEMENT.Count, p.LIST_VALUE_OF_ARCHIVEMENT.Count);
        Assert.True(Enum.IsDefined(p.GAME_DIFFICUFT) && Enum.IsDefined(p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD), at + "mode");
        // what was accepted saves and reads back as the same profile
        Assert.Equal(PlayerDataXml.Write(p), PlayerDataXml.Write(PlayerSaveFile.Decode(PlayerSaveFile.Encode(p))));
    }

    private static byte[] Mutate(Random rng, out string xml)
    {
        var profile = rng.Next(3) == 0 ? new ThePlayerData() : ProfileSamples.Played();
        xml = PlayerDataXml.Write(profile);
        int edits = 1 + rng.Next(4);
        for (int e = 0; e < edits; e++) xml = EditXml(xml, rng);
        var bytes = Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(xml));
        // now and then damage the file itself rather than the profile in it
        switch (rng.Next(12))
        {
            case 0: return bytes[..rng.Next(bytes.Length)];
            case 1:
                bytes[rng.Next(bytes.Length)] = (byte)rng.Next(256);
                return bytes;
            case 2: return Encoding.UTF8.GetBytes(xml);
            default: return bytes;
        }
    }

    private static string EditXml(string xml, Random rng)
    {
        var values = ValueText().Matches(xml);
        var elements = Element().Matches(xml);
        switch (rng.Next(8))
        {
            case 0 or 1 or 2 when values.Count > 0: // a value replaced by an extreme or a wrong kind
            {
                var m = values[rng.Next(values.Count)];
                var g = m.Groups["v"];
                return xml[..g.Index] + Extremes[rng.Next(Extremes.Length)] + xml[(g.Index + g.Length)..];
            }
            case 3 when elements.Count > 0: // a whole field deleted
            {
                var m = elements[rng.Next(elements.Count)];
                return xml.Remove(m.Index, m.Length);
            }
            case 4: // a list grown long, with values out of range
            {
                var list = new[] { "LIST_STAR_NORMAL", "LIST_STAR_HARD", "LIST_STAR_NIGHTMATE" }[rng.Next(3)];
                var entries = string.Concat(Enumerable.Range(0, rng.Next(1, 60)).Select(_ => $"<int>{rng.Next(-5, 100)}</int>"));
                return Regex.Replace(xml, $"<{list}>.*?</{list}>|<{list} />", $"<{list}>{entries}</{list}>", RegexOptions.Singleline);
            }
            case 5: // upgrade ids repeated, unknown, or without values
            {
                var ids = string.Concat(Enumerable.Range(0, rng.Next(1, 6)).Select(_ =>
                    $"<string>{new[] { "TowerArcher_MoreDamage", "Nope", "", "12", "TowerMagic_MoreDamage" }[rng.Next(5)]}</string>"));
                return Regex.Replace(xml, "<LIST_ID_OF_UPGRADE_SYSTEM>.*?</LIST_ID_OF_UPGRADE_SYSTEM>|<LIST_ID_OF_UPGRADE_SYSTEM />",
                    $"<LIST_ID_OF_UPGRADE_SYSTEM>{ids}</LIST_ID_OF_UPGRADE_SYSTEM>", RegexOptions.Singleline);
            }
            case 6 when elements.Count > 0: // a field given twice
            {
                var m = elements[rng.Next(elements.Count)];
                return xml.Insert(m.Index, m.Value);
            }
            default: // a cut somewhere in the text, or a nil list
                return rng.Next(2) == 0
                    ? xml[..rng.Next(xml.Length)]
                    : xml.Replace("<LIST_STAR_HARD>", "<LIST_STAR_HARD xsi:nil=\"true\">", StringComparison.Ordinal);
        }
    }

    [GeneratedRegex(@"<(?<n>\w+)>(?<v>[^<]*)</\k<n>>")]
    private static partial Regex ValueText();

    [GeneratedRegex(@"\n  <(?<n>\w+)( />|>.*?</\k<n>>)", RegexOptions.Singleline)]
    private static partial Regex Element();
}
