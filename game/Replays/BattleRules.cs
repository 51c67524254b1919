namespace Varnholt.Game.Replays;

/// <summary>
/// What a battle's outcome depends on besides the player: the rules in code, named by a number, and the
/// authored data they read. A replay keeps both and is refused when either differs, so a battle recorded
/// before a change of rules or numbers is never played out wrongly.
/// </summary>
public static class BattleRules
{
    /// <summary>
    /// Raised whenever a change of code makes the same inputs play a different battle (the pinned battle
    /// hash moves with such changes; the replay tests check that the two move together).
    /// </summary>
    public const int Version = 2;

    /// <summary>
    /// A hash of the level's file and every catalog in the data folder, read as bytes. A missing file
    /// counts as empty, so the hash still says "not the same data".
    /// </summary>
    public static ulong ContentHash(string contentRoot, int level)
    {
        var hash = new Fnv64();
        void Add(string path)
        {
            hash.Add(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(path)));
            try { hash.Add(File.ReadAllBytes(path)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        Add(Path.Combine(contentRoot, "levels", $"LEVEL_{level}.json"));
        var data = Path.Combine(contentRoot, "data");
        if (Directory.Exists(data))
            foreach (var file in Directory.GetFiles(data, "*.json").OrderBy(f => f, StringComparer.Ordinal)) Add(file);
        return hash.Value;
    }
}
