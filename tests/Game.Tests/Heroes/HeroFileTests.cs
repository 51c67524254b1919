using System.Text;
using Varnholt.Game.Heroes;

namespace Game.Tests.Heroes;

/// <summary>
/// The heroes' file beside the save: it comes back as it was written, a broken field costs only that
/// field, and a missing or unreadable file gives the first hero at level 1 with one log line and the
/// broken file kept aside; a damaged file never throws.
/// </summary>
public sealed class HeroFileTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0);
    private readonly MemoryDataFolder _folder = new();
    private readonly MemoryLogSink _lines = new();

    public HeroFileTests() => Log.AddSink(_lines);

    /// <summary>The hero file's own lines (other tests running beside these log into the same sinks).</summary>
    private IEnumerable<(LogLevel Level, string Message)> HeroLines => _lines.Lines.Where(l => l.Message.StartsWith("HEROES:", StringComparison.Ordinal));
    public void Dispose() => Log.RemoveSink(_lines);

    private static HeroProgress Sample()
    {
        var p = HeroProgress.Default();
        p.Of(HeroId.ranger).Unlocked = true;
        p.Of(HeroId.ranger).Level = 4;
        p.Of(HeroId.ranger).Experience = 2100;
        p.Of(HeroId.knight).Experience = 350;
        p.Chosen = HeroId.ranger;
        return p;
    }

    private void WritePlain(string text) => _folder.WriteAllBytes(HeroFile.FileName, Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(text)));

    [Fact]
    public void Progress_comes_back_as_written_encrypted_with_the_last_file_kept_as_backup()
    {
        HeroFile.Save(_folder, HeroProgress.Default());
        HeroFile.Save(_folder, Sample());

        Assert.DoesNotContain("ranger", Encoding.ASCII.GetString(_folder.ReadAllBytes(HeroFile.FileName)), StringComparison.Ordinal);
        Assert.Equal(HeroFile.Write(Sample()), HeroFile.Write(HeroFile.Load(_folder, Now)));
        Assert.DoesNotContain(HeroLines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(HeroFile.Write(HeroProgress.Default()), HeroFile.Write(HeroFile.Load(new BackupOnly(_folder), Now)));
        Assert.Contains("backup is used", Assert.Single(HeroLines, l => l.Level >= LogLevel.Warning).Message, StringComparison.Ordinal);
    }

    [Theory]
    // a field written wrongly, the field that takes its default
    [InlineData("ranger.level=eleven", "ranger.level")]
    [InlineData("ranger.xp=-5", "ranger.xp")]
    [InlineData("chosen=dragon", "chosen")]
    [InlineData("ranger.unlocked=yes", "ranger.unlocked")]
    public void A_broken_field_takes_its_default_and_every_other_field_is_kept(string broken, string key)
    {
        var lines = HeroFile.Write(Sample()).Split('\n').Select(l => l.StartsWith(key + "=", StringComparison.Ordinal) ? broken : l);
        WritePlain(string.Join('\n', lines));

        var read = HeroFile.Load(_folder, Now);

        var expected = HeroFile.Write(Sample()).Split('\n');
        var got = HeroFile.Write(read).Split('\n');
        for (int i = 0; i < expected.Length; i++)
            if (!expected[i].StartsWith(key + "=", StringComparison.Ordinal) && !(key == "ranger.unlocked" && expected[i].StartsWith("chosen=", StringComparison.Ordinal)))
                Assert.Equal(expected[i], got[i]);
        var line = Assert.Single(HeroLines, l => l.Level == LogLevel.Warning);
        Assert.Contains(key, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_gives_the_first_hero_at_level_1_with_one_line()
    {
        var read = HeroFile.Load(_folder, Now);

        Assert.Equal(HeroFile.Write(HeroProgress.Default()), HeroFile.Write(read));
        Assert.Equal(HeroId.knight, read.Chosen);
        Assert.True(read.Of(HeroId.knight).Unlocked);
        Assert.False(read.Of(HeroId.mage).Unlocked);
        Assert.Single(HeroLines);
    }

    [Fact]
    public void Damaged_files_never_throw_and_an_unreadable_one_is_kept_aside_for_the_backup_or_the_default()
    {
        HeroFile.Save(_folder, Sample());
        var good = _folder.ReadAllBytes(HeroFile.FileName);
        var random = new Random(7);
        for (int round = 0; round < 200; round++)
        {
            var bytes = (byte[])good.Clone();
            int flips = random.Next(1, 6);
            for (int f = 0; f < flips; f++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            if (round % 10 == 0) bytes = bytes[..random.Next(bytes.Length)];
            _folder.WriteAllBytes(HeroFile.FileName, bytes);
            var read = HeroFile.Load(_folder, Now);
            Assert.True(read.Of(HeroId.knight).Unlocked);
            Assert.True(read.Of(read.Chosen).Unlocked);
            Assert.All(read.Heroes, r => Assert.InRange(r.Level, 1, HeroCatalog.MaxLevel));
        }

        int before = HeroLines.Count();
        _folder.WriteAllBytes(HeroFile.FileName, "not a hero file"u8);
        _folder.Delete(HeroFile.BackupName);
        var fallback = HeroFile.Load(_folder, Now);
        Assert.Equal(HeroFile.Write(HeroProgress.Default()), HeroFile.Write(fallback));
        var line = Assert.Single(HeroLines.Skip(before));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("first hero", line.Message, StringComparison.Ordinal);
        Assert.Contains(_folder.Names, n => n.StartsWith(HeroFile.FileName + ".bad-", StringComparison.Ordinal));
    }

    [Fact]
    public void Experience_raises_the_level_by_the_catalog_steps_up_to_level_10_and_is_never_lost()
    {
        var knight = HeroCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content")).Get(HeroId.knight)!;
        var p = HeroProgress.Default();
        Assert.Equal(0, p.Gain(HeroId.knight, knight.LIST_XP[0] - 1, knight));
        Assert.Equal(1, p.Gain(HeroId.knight, 1, knight));
        Assert.Equal(2, p.Of(HeroId.knight).Level);
        p.Gain(HeroId.knight, int.MaxValue, knight);
        Assert.Equal(HeroCatalog.MaxLevel, p.Of(HeroId.knight).Level);
        Assert.Equal(int.MaxValue, p.Of(HeroId.knight).Experience);
        Assert.Equal(knight.iHp * (1 + 9 * knight.fGrowth), knight.Grown(knight.iHp, 10), 0.5f);
    }

    /// <summary>The folder with its main file gone, so only the backup is read.</summary>
    private sealed class BackupOnly(MemoryDataFolder inner) : IDataFolder
    {
        public string? Root => null;
        public bool Exists(string name) => name != HeroFile.FileName && inner.Exists(name);
        public long Length(string name) => inner.Length(name);
        public byte[] ReadAllBytes(string name) => inner.ReadAllBytes(name);
        public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes) => inner.WriteAllBytes(name, bytes);
        public void Delete(string name) => inner.Delete(name);
        public void Move(string name, string newName) => inner.Move(name, newName);
    }
}
