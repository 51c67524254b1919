using System.Globalization;
using Varnholt.Game.Battle.LevelRules;

namespace Varnholt.Game.Authoring;

/// <summary>
/// Checks the level templates the way the battle will see them: the designer's three tools, then every
/// level rule of <see cref="LevelRuleBook"/>. Every problem is one log line starting with "ERROR:".
/// </summary>
public static class LevelChecker
{
    /// <summary>
    /// Runs every check. <paramref name="levelFolder"/>, when given, is also scanned for level files that
    /// did not load or that sit beyond a gap, since the game would silently drop them.
    /// </summary>
    public static LevelCheckReport Run(World world, string? levelFolder = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var report = new LevelCheckReport();
        // The designer's tools keep their own log lines; their findings count as errors too.
        int mismatched = LevelTools.CheckErrorOfPrefabLevel(world);
        for (int i = 0; i < mismatched; i++) report.Errors.Add("Road != MarkRoak");
        int noSpots = LevelTools.CheckTowerPosGroup(world);
        for (int i = 0; i < noSpots; i++) report.Errors.Add("NOT TOWERPOS");
        LevelTools.CheckAllEnemyToUse(world);

        var checkedLevels = new List<LevelData>();
        int missing = LevelTools.WalkLevels(world, (n, level) => CheckLevel(world, n, level, checkedLevels, report));
        report.LevelCount = missing - 1;
        if (levelFolder is not null) CheckFiles(levelFolder, missing, world, report);
        if (report.LevelCount == 0) Error(report, "there is no level 1: the campaign is empty");
        Log.Info($"LEVELS: {Num(report.LevelCount)}, ERRORS: {Num(report.Errors.Count)}");
        return report;
    }

    private static void CheckLevel(World world, int n, SceneObject level, List<LevelData> checkedLevels, LevelCheckReport report)
    {
        var at = "LEVEL" + Num(n);
        var data = level.GetComponent<LevelSource>()?.Data;
        if (data is null)
        {
            Error(report, $"{at}: the template carries no level data");
            return;
        }
        foreach (var problem in LevelRuleBook.CheckAll(LevelRuleContext.In(world, data, checkedLevels)))
            Error(report, $"{at}: {problem.Text}");
        checkedLevels.Add(data);
    }

    private static void CheckFiles(string folder, int missing, World world, LevelCheckReport report)
    {
        if (!Directory.Exists(folder)) return;
        int files = LevelCatalog.CountFiles(Path.GetDirectoryName(Path.GetFullPath(folder))!);
        foreach (var path in Directory.GetFileSystemEntries(folder).OrderBy(p => p, StringComparer.Ordinal))
        {
            var file = Path.GetFileName(path);
            // Anything else in the folder (a backup, a misspelt name, notes) is never read: say so, so a
            // designer does not edit a file the game ignores.
            if (!file.StartsWith("LEVEL_", StringComparison.Ordinal) || !file.EndsWith(".json", StringComparison.Ordinal) || Directory.Exists(path))
            {
                Error(report, $"{file} is a stray file in the level folder: only LEVEL_<n>.json files are read");
                continue;
            }
            if (LevelFile.NumberOf(file) is not { } n || n >= ThePlatformManager.LevelNumberLimit)
                Error(report, $"{file} is not named LEVEL_1.json to LEVEL_999.json and is never read");
            else if (!world.Templates.Exists(LevelAuthoring.PathOf(n)))
                Error(report, $"{file} did not load (its log line above says why)");
            else if (n > files)
                Error(report, $"{file} comes after the missing {LevelFile.FileNameOf(files + 1)}: the campaign ends at level {Num(files)} and never plays it");
            // The game plays on past a level it cannot read (that one is locked); the checks stop there.
            else if (n > missing)
                Error(report, $"{file} was not checked: the checks stop at {LevelFile.FileNameOf(missing)}, which did not load");
        }
    }

    private static void Error(LevelCheckReport report, string message)
    {
        report.Errors.Add(message);
        Log.Info("ERROR: " + message);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
