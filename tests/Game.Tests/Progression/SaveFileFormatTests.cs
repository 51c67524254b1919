using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Varnholt.Game.Progression;

namespace Game.Tests.Progression;

[Collection(nameof(ProcessWideCollection))]
public class SaveFileFormatTests : IDisposable
{
    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";
    private static readonly XNamespace Xsd = "http://www.w3.org/2001/XMLSchema";

    // The element order of the file, which older files were written in: pinned here on purpose.
    private static readonly string[] ElementOrder =
    [
        "GAME_DIFFICUFT", "TESTING_MODE",
        "UnlockTower_RocketLaucher", "UnlockTower_Poison", "UnlockTower_Thunder", "UnlockTower_Archer",
        "UnlockTower_Mage", "UnlockTower_Cannonner", "UnlockTower_Gunner",
        "iCurrentLevel", "LIST_STAR_NORMAL", "LIST_STAR_HARD", "LIST_STAR_NIGHTMATE",
        "iSkillGuardian", "iSkillFreeze", "iSkillBoomFromSky", "iSkillMineOnRoad", "iSkillPoison",
        "LIST_ID_OF_UPGRADE_SYSTEM", "LIST_VALUE_OF_UPGRADE_SYSTEM",
        "iNumberOfGiftsReceived", "iCurrentYear", "iCurrentDayOfYear",
        "CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL", "CURRENT_LEVEL_DIFFICUFT_MODE_HARD", "CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE",
        "iNumberOfTimePlayed_ModeNormal", "iNumberOfTimePlayed_ModeHard", "iNumberOfTimePlayed_ModeNightmate",
        "iNumberOfWinning_1star_ModeNormal", "iNumberOfWinning_2star_ModeNormal", "iNumberOfWinning_3star_ModeNormal",
        "iNumberOfWinning_1star_ModeHard", "iNumberOfWinning_2star_ModeHard", "iNumberOfWinning_3star_ModeHard",
        "iNumberOfWinning_1star_ModeNightmate", "iNumberOfWinning_2star_ModeNightmate", "iNumberOfWinning_3star_ModeNightmate",
        "iNumberOfDefeat_ModeNormal", "iNumberOfDefeat_ModeHard", "iNumberOfDefeat_ModeNightmate",
        "LIST_ID_OF_ARCHIVEMENT", "LIST_VALUE_OF_ARCHIVEMENT", "iPlayerScore", "GEM",
    ];

    /// <summary>
    /// Some tests replace the static key; left in place, it would change the encryption in
    /// whichever test ran next.
    /// </summary>
    public void Dispose() => TheEncryptionManager.ResetKey();

    [Fact]
    public void Fresh_profile_xml_has_the_file_layout()
    {
        var xml = PlayerDataXml.Write(new ThePlayerData());
        // Splitting on a bare newline also pins the line endings, since a carriage return would
        // make the exact comparisons fail. The last line is the closing root tag, which is why GEM
        // is looked for one line before it.
        var lines = xml.Split('\n');
        Assert.Equal("<?xml version=\"1.0\" encoding=\"utf-8\"?>", lines[0]);
        Assert.StartsWith("<ThePlayerData ", lines[1]);
        Assert.Equal("  <GAME_DIFFICUFT>Normal</GAME_DIFFICUFT>", lines[2]);
        Assert.Equal("  <GEM>80</GEM>", lines[^2]);

        var root = XDocument.Parse(xml).Root!;
        Assert.Equal("ThePlayerData", root.Name.LocalName);
        // The order of the two namespace declarations is checked too, xsi before xsd.
        Assert.Equal(
            new[] { (XNamespace.Xmlns + "xsi", Xsi.NamespaceName), (XNamespace.Xmlns + "xsd", Xsd.NamespaceName) },
            root.Attributes().Select(a => (a.Name, a.Value)));
        var children = root.Elements().ToList();
        Assert.Equal(45, children.Count);
        Assert.Equal(ElementOrder, children.Select(c => c.Name.LocalName));
        Assert.Equal("80", children[^1].Value);
        var lists = children.Where(c => c.Name.LocalName.StartsWith("LIST_", StringComparison.Ordinal)).ToList();
        // Three star lists and the two id/value pairs: seven lists, each written as an empty element.
        Assert.Equal(7, lists.Count);
        Assert.All(lists, l => Assert.True(l.IsEmpty, l.Name.LocalName));
    }

    [Fact]
    public void Played_profile_round_trips_through_text_and_file()
    {
        var played = ProfileSamples.Played();
        var xml = PlayerDataXml.Write(played);
        var defaults = XDocument.Parse(PlayerDataXml.Write(new ThePlayerData())).Root!.Elements().ToList();
        var written = XDocument.Parse(xml).Root!.Elements().ToList();
        // The sample really differs from the defaults in every element, so the round trip covers each one.
        Assert.All(written.Zip(defaults), p => Assert.NotEqual(p.Second.ToString(), p.First.ToString()));
        // Each list type has its own item element name, and these three lines pin them.
        Assert.Contains("<int>3</int>", xml);
        Assert.Contains("<string>TowerArcher_MoreDamage</string>", xml);
        Assert.Contains("<boolean>true</boolean>", xml);

        // Tests the cipher on its own first, so a failure here points to encryption and not to the
        // file code below.
        Assert.Equal(xml, TheEncryptionManager.DecryptData(TheEncryptionManager.EncryptData(xml)));
        var bytes = PlayerSaveFile.Encode(played);
        // Latin1 turns each byte into one character, so a byte order mark or a line break within
        // the Base64 text would show up as a mismatch.
        Assert.Matches(new Regex("^[A-Za-z0-9+/]+={0,2}$"), Encoding.Latin1.GetString(bytes));
        var back = PlayerSaveFile.Decode(bytes);
        Assert.Equal(xml, PlayerDataXml.Write(back));
        Assert.Equal(123456, back.GEM);
    }

    [Fact]
    public void Cipher_matches_an_independent_aes_128_ecb_pkcs7()
    {
        // Produced with: printf '<text>' | openssl enc -aes-128-ecb -K <hex of "bricewoldfemo975"> -base64 -A
        Assert.Equal("vY13VCNf0C9x3WWHekZoIAKIZTX1oync7y4uxKhfUSc=", TheEncryptionManager.EncryptData("Varnholt keeps its word."));
        Assert.Equal("29Tib9qL8cSpqxU+BgYnlg==", TheEncryptionManager.EncryptData(""));
        Assert.Equal("Varnholt keeps its word.", TheEncryptionManager.DecryptData("vY13VCNf0C9x3WWHekZoIAKIZTX1oync7y4uxKhfUSc="));
    }

    [Fact]
    public void Key_is_the_first_16_bytes_of_the_pass_string()
    {
        var profile = ProfileSamples.Played();
        var builtIn = PlayerSaveFile.Encode(profile);

        // The first 16 characters match the built-in key and only the tail differs, so the encoded
        // bytes must be identical.
        TheEncryptionManager.KEY_FOR_ENCRYPTION = "bricewoldfemo975" + "-anything-after";
        Assert.Equal(builtIn, PlayerSaveFile.Encode(profile));

        // Here the sixteenth character differs, the last one that counts, which proves that the
        // whole key length is used.
        TheEncryptionManager.KEY_FOR_ENCRYPTION = "bricewoldfemo97X" + "05868";
        Assert.NotEqual(builtIn, PlayerSaveFile.Encode(profile));
    }

    /// <summary>
    /// An unset or empty setting silently falls back to the built-in string. One that is too short
    /// also falls back but is logged, as it cannot fill the 16 key bytes.
    /// </summary>
    [Theory]
    [InlineData(null, TheEncryptionManager.BuiltInKey, false)]
    [InlineData("", TheEncryptionManager.BuiltInKey, false)]
    [InlineData("a-longer-key-of-our-own", "a-longer-key-of-our-own", false)]
    [InlineData("short", TheEncryptionManager.BuiltInKey, true)]
    public void Key_setting_overrides_the_built_in_pass_string(string? setting, string expected, bool warns)
    {
        // Environment variables belong to the whole process, so the value found here is put back
        // in the finally block even when an assertion fails.
        var before = Environment.GetEnvironmentVariable(TheEncryptionManager.KeySetting);
        var lines = new Varnholt.Engine.Core.MemoryLogSink();
        Varnholt.Engine.Core.Log.AddSink(lines);
        try
        {
            Environment.SetEnvironmentVariable(TheEncryptionManager.KeySetting, setting);
            Assert.Equal(expected, TheEncryptionManager.ConfiguredKey());
            Assert.Equal(warns, lines.Contains(TheEncryptionManager.KeySetting));
        }
        finally
        {
            Varnholt.Engine.Core.Log.RemoveSink(lines);
            Environment.SetEnvironmentVariable(TheEncryptionManager.KeySetting, before);
        }
    }

    [Fact]
    public void Reader_takes_elements_in_any_order_and_skips_unknown_ones()
    {
        var played = ProfileSamples.Played();
        var expected = PlayerDataXml.Write(played);
        var doc = XDocument.Parse(expected);
        var root = doc.Root!;
        var rng = new Random(7);
        // ToList is essential: OrderBy runs lazily, and after RemoveNodes it would find no
        // elements left to shuffle.
        var shuffled = root.Elements().OrderBy(_ => rng.Next()).ToList();
        root.RemoveNodes();
        root.Add(new XAttribute(XNamespace.Xmlns + "extra", "urn:varnholt:later"));
        root.Add(new XElement("FromALaterVersion", 17));
        foreach (var e in shuffled)
        {
            root.Add(e);
            root.Add(new XText("\n\t \r\n"));
        }
        // The unknown element contains a GEM of its own. The reader must skip the whole subtree;
        // picking up the inner value would turn 123456 gems into 1.
        root.Add(new XElement("Nested", new XElement("GEM", 1), new XElement("int", 4)));
        // Confirms that the shuffle really changed the order, leaving the added unknown elements
        // out of the comparison.
        Assert.NotEqual(ElementOrder, root.Elements().Select(e => e.Name.LocalName).Where(ElementOrder.Contains));

        // DisableFormatting keeps the irregular whitespace added above, so the reader has to cope
        // with it.
        var back = PlayerDataXml.Read(doc.ToString(SaveOptions.DisableFormatting));

        Assert.Equal(expected, PlayerDataXml.Write(back));
    }

    [Fact]
    public void Missing_elements_keep_their_defaults()
    {
        var back = PlayerDataXml.Read(
            "<?xml version=\"1.0\"?><ThePlayerData><iCurrentLevel>4</iCurrentLevel><LIST_STAR_NORMAL><int>3</int></LIST_STAR_NORMAL></ThePlayerData>");
        // The expected profile changes only the two fields present in the text, so comparing the
        // XML shows that all the others kept their defaults.
        var expected = new ThePlayerData { iCurrentLevel = 4 };
        expected.LIST_STAR_NORMAL.Add(3);
        Assert.Equal(PlayerDataXml.Write(expected), PlayerDataXml.Write(back));
        Assert.Equal(80, back.GEM);
    }
}
