using Varnholt.Synth;

namespace Game.Tests.Audio;

/// <summary>Loops kept on disk play back the very bytes that were made, are made once, and a damaged file is made again.</summary>
[Collection(nameof(SoundBankTests))]
public sealed class MusicFolderTests(BankFixture fixture) : IClassFixture<BankFixture>, IDisposable
{
    private const string Loop = "Music/end";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnholt-music-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private byte[] Made() => fixture.Music.Single(c => c.Name == Loop).WavFile.ToArray();

    [Fact]
    public void A_loop_is_made_into_its_file_once_and_made_again_when_the_file_is_damaged()
    {
        var folder = MusicFolder.Open(_dir)!;
        var first = SoundBank.Create(folder);
        Assert.Equal(Made(), first.GetMusic(Loop).WavFile.ToArray());
        Assert.True(first.TryGetMusic(Loop, out var loop));
        Assert.Null(loop!.Clip); // played from the file, not held in memory
        var path = folder.PathOf(Loop);
        Assert.Equal(path, loop.FilePath);
        Assert.Equal(Made(), File.ReadAllBytes(path));

        // A whole file is taken as it is: a second start makes nothing.
        var stamp = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, stamp);
        Assert.Equal(Made(), SoundBank.Create(MusicFolder.Open(_dir)).GetMusic(Loop).WavFile.ToArray());
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));

        // A file cut short (a crash, a full disk) is made again, whole.
        using (var file = File.OpenWrite(path)) file.SetLength(file.Length / 2);
        Assert.Equal(Made(), SoundBank.Create(MusicFolder.Open(_dir)).GetMusic(Loop).WavFile.ToArray());
        Assert.Equal(Made(), File.ReadAllBytes(path));
        Assert.DoesNotContain(Directory.EnumerateFiles(Path.GetDirectoryName(path)!), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_of_another_build_is_cleared_away()
    {
        var stale = Path.Combine(_dir, MusicFolder.FolderName, "0123456789ab");
        Directory.CreateDirectory(stale);
        File.WriteAllText(Path.Combine(stale, "Music_title.wav"), "old");
        Assert.NotNull(MusicFolder.Open(_dir));
        Assert.False(Directory.Exists(stale));
    }
}
