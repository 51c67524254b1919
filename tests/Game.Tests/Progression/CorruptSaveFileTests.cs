/*
 * Feeds startup save files it cannot use and checks the outcome: the bad bytes survive under
 * another name, a default profile stands in for them in memory and on disk, and a warning says so.
 * Tests seed the folder of a SaveTestWorld first and then call Start, which does the loading;
 * results are read from the folder, the captured log and the static
 * TheDataManager.THE_PLAYER_DATA. The corrupt inputs come from small helpers that either damage a
 * valid encoded profile or encrypt unsuitable content under the built-in key.
 */
using System.Security.Cryptography;
using System.Text;
using Varnholt.Game.Progression;

namespace Game.Tests.Progression;

public class CorruptSaveFileTests : IDisposable
{
    private readonly SaveTestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private static byte[] Ascii(string s) => Encoding.ASCII.GetBytes(s);

    private static byte[] Valid() => PlayerSaveFile.Encode(ProfileSamples.Played());

    /// <summary>
    /// Wraps raw bytes in the same cipher, key and Base64 as a real save, so a case fails on its
    /// content and not on an outer layer. With PaddingMode.None the input must be a multiple of 16
    /// bytes, or EncryptEcb throws.
    /// </summary>
    private static byte[] CipherAround(byte[] plain, PaddingMode padding)
    {
        using var aes = Aes.Create();
        aes.Key = TheEncryptionManager.KeyOf(TheEncryptionManager.BuiltInKey);
        return Ascii(Convert.ToBase64String(aes.EncryptEcb(plain, padding)));
    }

    private static byte[] BadPadding()
    {
        // Whole blocks whose last byte is 0: no PKCS#7 padding can end that way.
        var plain = new byte[48];
        // The text takes 43 of the 48 bytes, leaving five zeros at the end.
        Encoding.UTF8.GetBytes("<ThePlayerData><GEM>1</GEM></ThePlayerData>").CopyTo(plain, 0);
        return CipherAround(plain, PaddingMode.None);
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[700];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(20261222).NextBytes(bytes);
        return bytes;
    }

    private static byte[] WrongKey()
    {
        // The key is static state. The profile is encoded before the finally block runs, so it
        // carries the other key, and the reset keeps that key from reaching the load under test.
        TheEncryptionManager.KEY_FOR_ENCRYPTION = "another-key-entirely";
        try { return Valid(); }
        finally { TheEncryptionManager.ResetKey(); }
    }

    /// <summary>
    /// Being computed on access, this can use the dictionary declared below it; a field initializer
    /// here would run while that was still null.
    /// </summary>
    public static TheoryData<string> Cases => new(Corruptions.Keys);

    /// <summary>
    /// Values are functions so that a case builds its bytes only when it runs, which matters for
    /// WrongKey with its change of static state. The block cut drops 16 cipher bytes: Base64 and
    /// block length stay valid, so only the decrypted ending can give it away.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Corruptions = new()
    {
        ["empty file"] = () => [],
        ["only whitespace"] = () => Ascii(" \n"),
        ["Base64 cut short"] = () => Valid()[..^5],
        ["Base64 cut at a block"] = () => Ascii(Convert.ToBase64String(Convert.FromBase64String(Encoding.ASCII.GetString(Valid()))[..^16])),
        ["not Base64"] = () => Ascii("this is not base64 at all!"),
        ["wrong key"] = WrongKey,
        ["bad padding"] = BadPadding,
        ["cipher around text that is not UTF-8"] = () => CipherAround([0xC3, 0x28, 0xFF, 0xFE], PaddingMode.PKCS7),
        ["cipher around broken XML"] = () => Ascii(TheEncryptionManager.EncryptData("<ThePlayerData><GEM>5</GE")),
        ["cipher around another document"] = () => Ascii(TheEncryptionManager.EncryptData("<Inventory><GEM>5</GEM></Inventory>")),
        // (a value of the wrong kind inside a real profile is mended, not refused: see ProfileRepairTests)
        ["cipher around a DTD"] = () => Ascii(TheEncryptionManager.EncryptData(
            "<!DOCTYPE ThePlayerData [<!ENTITY a \"aaaaaaaa\">]><ThePlayerData><iPlayerScore>&a;</iPlayerScore></ThePlayerData>")),
        ["plain XML, never encrypted"] = () => Encoding.UTF8.GetBytes(PlayerDataXml.Write(new ThePlayerData())),
        ["random bytes"] = RandomBytes,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unreadable_file_is_kept_aside_and_the_default_profile_is_used(string corruption)
    {
        var bad = Corruptions[corruption]();
        _t.Seed(PlayerSaveFile.FileName, bad);

        _t.Start();

        var fresh = ProfileSamples.Xml(new ThePlayerData());
        Assert.Equal(fresh, ProfileSamples.Xml(TheDataManager.THE_PLAYER_DATA));
        Assert.Equal(bad, _t.FileBytes(SaveTestWorld.BadName));
        Assert.Equal(fresh, ProfileSamples.Xml(_t.FileProfile())); // the default is on disk again
        var warning = Assert.Single(_t.Lines.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"kept as {SaveTestWorld.BadName}", warning.Message);
        Assert.Equal(["upgrades.Init", "towers.Init"], _t.Calls); // the catalogs still start
    }

    [Fact]
    public void An_absurdly_large_file_is_refused_without_reading_it()
    {
        // One byte over the limit, the smallest size that must be refused.
        var huge = new byte[(int)PlayerSaveFile.MaxBytes + 1];
        Array.Fill(huge, (byte)'A');
        _t.Seed(PlayerSaveFile.FileName, huge);

        _t.Start();

        // Zero reads proves that the length alone decided it, and that setting the file aside did
        // not load it either.
        Assert.Equal(0, _t.Folder.Reads);
        Assert.Equal(huge.Length, _t.Folder.Length(SaveTestWorld.BadName));
        Assert.Equal(80, TheDataManager.THE_PLAYER_DATA.GEM);
        Assert.Contains(_t.Lines.Messages, m => m.Contains("more than a save file can be", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_replace_the_first()
    {
        // The plain name and the one ending in -2 are both taken, so the new bad file has to land
        // on -3.
        _t.Seed(SaveTestWorld.BadName, Ascii("older"));
        _t.Seed(SaveTestWorld.BadName + "-2", Ascii("old"));
        _t.Seed(PlayerSaveFile.FileName, Ascii("newer"));

        _t.Start();

        Assert.Equal(Ascii("older"), _t.FileBytes(SaveTestWorld.BadName));
        Assert.Equal(Ascii("old"), _t.FileBytes(SaveTestWorld.BadName + "-2"));
        Assert.Equal(Ascii("newer"), _t.FileBytes(SaveTestWorld.BadName + "-3"));
    }

    [Fact]
    public void Deserializing_a_missing_file_says_so_and_gives_nothing()
    {
        var manager = _t.Start();
        // Deleting through Inner goes past the counting wrapper. Start has already written a
        // profile and logged, so the file must go and the log be cleared before the exact
        // comparison below.
        _t.Folder.Inner.Delete(PlayerSaveFile.FileName);
        _t.Lines.Clear();

        Assert.Null(manager.DeserialzerPlayerData());
        Assert.Equal(["SERIALZER: NO FILE EXITS"], _t.Lines.Messages);
    }
}
