using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;

namespace Smoke.Tests;

/// <summary>
/// What a release is made of and how it behaves on a player's machine: the version the build was given,
/// the icon files the icon command paints, and where the game writes when no data folder is named.
/// </summary>
public sealed partial class ReleaseTests
{
    private static string RepoRoot => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(GameProcess.Executable)!, "..", "..", "..", ".."));

    private static string BuildVersion => VersionElement().Match(File.ReadAllText(Path.Combine(RepoRoot, "Directory.Build.props"))).Groups[1].Value;

    [GeneratedRegex("<Version>([^<]+)</Version>")]
    private static partial Regex VersionElement();

    [SmokeTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_version_set_for_the_build_is_what_the_game_says_and_logs_first(bool ask)
    {
        Assert.Matches(@"^\d+\.\d+\.\d+", BuildVersion);
        if (ask)
        {
            var (code, stdout, stderr) = GameProcess.RunPlain(GameProcess.Patience, "--version");
            Assert.True(code == 0, stderr);
            Assert.Equal($"varnholt {BuildVersion}", stdout.Trim());
            return;
        }
        var dir = Directory.CreateTempSubdirectory("varnholt-version-");
        try
        {
            var (code, output) = GameProcess.Run(GameProcess.Patience,
                "screenshot", "--scene", "Menu", "--frames", "1", "--out", Path.Combine(dir.FullName, "menu.png"), "--data-dir", dir.FullName);
            Assert.True(code == 0, output);
            var first = File.ReadLines(Path.Combine(dir.FullName, "varnholt.log")).First();
            Assert.Contains($"Varnholt {BuildVersion} (", first);
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>Where the save goes with no --data-dir: the XDG data folder when it is an absolute path,
    /// else ~/.local/share (a relative XDG_DATA_HOME is ignored, as the base-directory rules say).</summary>
    [SmokeTheory]
    [InlineData(null, ".local/share/Varnholt")]
    [InlineData("xdg", "xdg/Varnholt")]
    [InlineData("relative/xdg", ".local/share/Varnholt")]
    public void Without_a_data_dir_the_game_writes_into_the_users_data_folder(string? xdgDataHome, string expected)
    {
        var home = Directory.CreateTempSubdirectory("varnholt-home-");
        try
        {
            var xdg = xdgDataHome is null ? null : xdgDataHome.StartsWith("relative", StringComparison.Ordinal) ? xdgDataHome : Path.Combine(home.FullName, xdgDataHome);
            // Settings an earlier build kept in the config folder come along into the data folder.
            var oldPreferences = Path.Combine(home.FullName, ".config", "Varnholt", "preferences.cfg");
            Directory.CreateDirectory(Path.GetDirectoryName(oldPreferences)!);
            File.WriteAllText(oldPreferences, "kept-from-before=yes\n");
            var shot = Path.Combine(home.FullName, "menu.png");
            var (code, output) = GameProcess.Run(GameProcess.Patience, ["screenshot", "--scene", "Menu", "--frames", "1", "--out", shot],
                new Dictionary<string, string?> { ["HOME"] = home.FullName, ["XDG_DATA_HOME"] = xdg, ["XDG_CONFIG_HOME"] = null });
            Assert.True(code == 0, output);
            var folder = Path.Combine(home.FullName, expected);
            foreach (var file in new[] { "PlayerData.xml", "preferences.cfg", "varnholt.log" })
                Assert.True(File.Exists(Path.Combine(folder, file)), $"no {file} in {folder}; the home holds:\n" +
                    string.Join('\n', Directory.GetFileSystemEntries(home.FullName, "*", SearchOption.AllDirectories)));
            Assert.True(Directory.Exists(Path.Combine(folder, "picture-cache")), "no picture cache in " + folder);
            Assert.Contains("kept-from-before=yes", File.ReadAllText(Path.Combine(folder, "preferences.cfg")));
            // Nothing of the game's anywhere else in the home: the config folder is only read.
            var strays = Directory.GetFileSystemEntries(home.FullName, "*", SearchOption.AllDirectories)
                .Where(p => p.Contains("Varnholt", StringComparison.Ordinal) && !p.StartsWith(folder, StringComparison.Ordinal)
                            && !p.StartsWith(Path.GetDirectoryName(oldPreferences)!, StringComparison.Ordinal));
            Assert.Empty(strays);
        }
        finally { home.Delete(recursive: true); }
    }

    [SmokeTheory]
    [InlineData("varnholt.ico")]
    [InlineData("varnholt.icns")]
    public void The_icon_files_hold_each_size_as_a_picture_of_that_size(string file)
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-icon-");
        try
        {
            var (code, output) = GameProcess.Run(GameProcess.Patience, "icon", "--out", dir.FullName);
            Assert.True(code == 0, output);
            var bytes = File.ReadAllBytes(Path.Combine(dir.FullName, file));
            var pictures = file.EndsWith(".ico", StringComparison.Ordinal) ? IcoEntries(bytes) : IcnsEntries(bytes);
            int[] wanted = file.EndsWith(".ico", StringComparison.Ordinal) ? [16, 24, 32, 48, 64, 128, 256] : [16, 32, 64, 128, 256, 512];
            Assert.Equal(wanted, pictures.Select(p => p.Size).Order());
            foreach (var (size, png) in pictures)
            {
                var image = PngImage.Read(png);
                Assert.Equal((size, size), (image.Width, image.Height));
                // A shield on a clear ground: beside its point the desktop shows through, the middle is solid.
                Assert.Equal(0, Alpha(image, 0, size - 1));
                Assert.Equal(0, Alpha(image, size - 1, size - 1));
                Assert.Equal(255, Alpha(image, size / 2, size / 2));
                Assert.True(image.DistinctColours() >= 4, $"the {size}-pixel picture has {image.DistinctColours()} colours");
                // The same picture as the PNG file of that size the command wrote beside it.
                Assert.Equal(File.ReadAllBytes(Path.Combine(dir.FullName, $"varnholt-{size}.png")), png);
            }
        }
        finally { dir.Delete(recursive: true); }
    }

    private static int Alpha(PngImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];

    /// <summary>ICONDIR (reserved 0, type 1, count), then per entry its width and height (0 for 256) and
    /// where its picture lies; each picture must be a PNG inside the file.</summary>
    private static List<(int Size, byte[] Png)> IcoEntries(byte[] ico)
    {
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var result = new List<(int, byte[])>();
        for (int i = 0; i < count; i++)
        {
            var e = ico.AsSpan(6 + 16 * i, 16);
            int w = e[0] == 0 ? 256 : e[0], h = e[1] == 0 ? 256 : e[1];
            Assert.Equal(w, h);
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(e[8..]), offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(e[12..]);
            Assert.InRange(offset + length, 0, ico.Length);
            result.Add((w, ico.AsSpan(offset, length).ToArray()));
        }
        return result;
    }

    private static readonly Dictionary<string, int> IcnsSizes = new()
    {
        ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512,
    };

    /// <summary>'icns' and the file's length, then chunks of kind, length (with its header) and data.</summary>
    private static List<(int Size, byte[] Png)> IcnsEntries(byte[] icns)
    {
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var result = new List<(int, byte[])>();
        for (int pos = 8; pos < icns.Length;)
        {
            var kind = Encoding.ASCII.GetString(icns, pos, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(pos + 4));
            Assert.True(IcnsSizes.ContainsKey(kind), $"unknown chunk {kind}");
            result.Add((IcnsSizes[kind], icns.AsSpan(pos + 8, length - 8).ToArray()));
            pos += length;
        }
        return result;
    }
}
