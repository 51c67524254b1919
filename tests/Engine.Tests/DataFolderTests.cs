namespace Engine.Tests;

[Collection(nameof(DataFolderTests))]
public sealed class DataFolderTests
{
    [Theory]
    [InlineData("../escape.xml")]
    [InlineData("sub/file.xml")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void Names_with_a_folder_part_are_refused(string name)
    {
        var folder = new MemoryDataFolder();
        Assert.Throws<ArgumentException>(() => folder.WriteAllBytes(name, [1]));
    }

    [Fact]
    public void Temporary_files_of_dead_processes_are_cleaned_and_live_ones_kept()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-folder-");
        try
        {
            var dead = Path.Combine(dir.FullName, $".PlayerData.xml.{int.MaxValue - 7}.{Guid.NewGuid():N}.tmp");
            var mine = Path.Combine(dir.FullName, $".PlayerData.xml.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
            File.WriteAllText(dead, "half");
            File.WriteAllText(mine, "busy");
            var folder = new DiskDataFolder(dir.FullName);
            folder.WriteAllBytes("PlayerData.xml", [42]);
            Assert.False(File.Exists(dead));
            Assert.True(File.Exists(mine));
            Assert.Equal([42], folder.ReadAllBytes("PlayerData.xml"));
            Assert.Equal(2, Directory.GetFiles(dir.FullName).Length);
        }
        finally { dir.Delete(recursive: true); }
    }
}
