using System.Globalization;
using System.Numerics;
using Varnholt.Game.Battle.LevelFiles;

namespace Varnholt.Game.Authoring;

/// <summary>
/// Checks the level templates the way the battle will see them: the designer's three tools, then the
/// layout rules a level needs to play well. Every problem is one log line starting with "ERROR:".
/// </summary>
public static class LevelChecker
{
    public const float PlayHalfWidth = 8.7f, PlayHalfHeight = 4.8f;
    public const float ViewHalfWidth = 9.6f, ViewHalfHeight = 5.4f;
    /// <summary>A mark is found for a road only strictly inside this distance of the road's first point.</summary>
    public const float MarkReach = 5f;
    /// <summary>Roads are about 1.1 wide and spots about 1.3: closer than this and a spot sits on the road.</summary>
    public const float SpotClearance = 0.9f;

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

        var titles = new Dictionary<string, int>(StringComparer.Ordinal);
        int missing = LevelTools.WalkLevels(world, (n, level) => CheckLevel(n, level, titles, report));
        report.LevelCount = missing - 1;
        if (levelFolder is not null) CheckFiles(levelFolder, missing, world, report);
        if (report.LevelCount == 0) Error(report, "there is no level 1: the campaign is empty");
        Log.Info($"LEVELS: {Num(report.LevelCount)}, ERRORS: {Num(report.Errors.Count)}");
        return report;
    }

    private static void CheckLevel(int n, SceneObject level, Dictionary<string, int> titles, LevelCheckReport report)
    {
        var at = "LEVEL" + Num(n);
        var data = level.GetComponent<LevelSource>()?.Data;
        if (data is null)
        {
            Error(report, $"{at}: the template carries no level data");
            return;
        }

        if (data.Title.Length > 0)
        {
            if (titles.TryGetValue(data.Title, out var other)) Error(report, $"{at}: title \"{data.Title}\" is also the title of LEVEL{Num(other)}");
            else titles[data.Title] = n;
        }
        if (data.LIST_CONFIG_ENEMY_FOR_LEVEL.Count == 0) Error(report, $"{at}: LIST_CONFIG_ENEMY_FOR_LEVEL is empty");
        foreach (var e in data.LIST_CONFIG_ENEMY_FOR_LEVEL)
            if (LevelTools.IsBoss(e)) Error(report, $"{at}: LIST_CONFIG_ENEMY_FOR_LEVEL holds the boss {e}");
        if (data.Boss is { } boss && !LevelTools.IsBoss(boss)) Error(report, $"{at}: boss {boss} is not a boss kind");
        if (FirstWaveRule.Problem(data) is { } firstWave) Error(report, $"{at}: {firstWave}");

        var roads = ReadRoads(level);
        var marks = Positions(level.FindChild(LevelTemplateBuilder.MarksName));
        var spots = Positions(level.FindChild(LevelTemplateBuilder.TowerPosName));
        if (roads.Count == 0) Error(report, $"{at}: ROADS holds no road");

        CheckNames(report, at, level.FindChild(LevelTemplateBuilder.RoadsName), "road");
        CheckNames(report, at, level.FindChild(LevelTemplateBuilder.MarksName), "mark");
        CheckNames(report, at, level.FindChild(LevelTemplateBuilder.TowerPosName), "build spot");

        for (int r = 0; r < roads.Count; r++)
        {
            var (name, points) = roads[r];
            if (points.Count < 2)
            {
                Error(report, $"{at}: road {name} has {Num(points.Count)} way points (needs 2 or more)");
                continue;
            }
            CheckWayPoints(report, at, name, points);
            CheckMark(report, at, r, name, points[0], marks);
        }
        for (int m = 0; m < marks.Count; m++)
            if (!Inside(marks[m], ViewHalfWidth, ViewHalfHeight))
                Error(report, $"{at}: mark {Num(m)} at {P(marks[m])} is off screen");

        for (int s = 0; s < spots.Count; s++)
        {
            foreach (var (name, points) in roads)
            {
                if (points.Count < 2) continue;
                float d = DistanceToPolyline(spots[s], points);
                if (d <= SpotClearance)
                    Error(report, $"{at}: build spot {Num(s)} at {P(spots[s])} is {F(d)} from the middle of road {name} (needs more than {F(SpotClearance)})");
            }
            if (!Inside(spots[s], PlayHalfWidth, PlayHalfHeight))
                Error(report, $"{at}: build spot {Num(s)} at {P(spots[s])} is outside the playfield");
        }
    }

    /// <summary>Only a road's entry (leading points) and exit (trailing points) may lie outside the playfield.</summary>
    private static void CheckWayPoints(LevelCheckReport report, string at, string road, List<Vector2> points)
    {
        int first = -1, last = -1;
        for (int i = 0; i < points.Count; i++)
        {
            if (!Inside(points[i], PlayHalfWidth, PlayHalfHeight)) continue;
            if (first < 0) first = i;
            last = i;
        }
        if (first < 0)
        {
            // A straight road may cross the field between two outside points.
            if (!CrossesPlayfield(points)) Error(report, $"{at}: road {road} never enters the playfield");
            return;
        }
        for (int i = first; i <= last; i++)
            if (!Inside(points[i], PlayHalfWidth, PlayHalfHeight))
                Error(report, $"{at}: road {road} way point {Num(i)} at {P(points[i])} leaves the playfield in the middle of the road");
    }

    /// <summary>The battle shows, for a road, the registered mark nearest its start within reach: it must be the road's own.</summary>
    private static bool CrossesPlayfield(List<Vector2> points)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            int steps = Math.Max(1, (int)(Vector2.Distance(points[i], points[i + 1]) / 0.05f));
            for (int k = 0; k <= steps; k++)
                if (Inside(Vector2.Lerp(points[i], points[i + 1], k / (float)steps), PlayHalfWidth, PlayHalfHeight)) return true;
        }
        return false;
    }

    private static void CheckMark(LevelCheckReport report, string at, int road, string name, Vector2 start, List<Vector2> marks)
    {
        if (road >= marks.Count) return; // the count mismatch is already reported
        float own = Vector2.Distance(marks[road], start);
        if (own >= MarkReach)
        {
            Error(report, $"{at}: mark {Num(road)} at {P(marks[road])} is {F(own)} from the start of road {name} (needs less than {F(MarkReach)})");
            return;
        }
        for (int m = 0; m < marks.Count; m++)
        {
            if (m == road) continue;
            float d = Vector2.Distance(marks[m], start);
            if (d < own || (d == own && m < road))
            {
                Error(report, $"{at}: mark {Num(m)} is nearer the start of road {name} than its own mark {Num(road)}");
                return;
            }
        }
    }

    private static void CheckNames(LevelCheckReport report, string at, SceneObject? group, string what)
    {
        if (group is null) return;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < group.ChildCount; i++)
            if (!seen.Add(group.GetChild(i).Name)) Error(report, $"{at}: two of its {what}s are named {group.GetChild(i).Name}");
    }

    private static void CheckFiles(string folder, int missing, World world, LevelCheckReport report)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var path in Directory.GetFiles(folder, "LEVEL_*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            var file = Path.GetFileName(path);
            if (LevelFile.NumberOf(file) is not { } n || n >= ThePlatformManager.LevelNumberLimit)
                Error(report, $"{file} is not named LEVEL_1.json to LEVEL_999.json and is never read");
            else if (!world.Templates.Exists(LevelAuthoring.PathOf(n)))
                Error(report, $"{file} did not load (its log line above says why)");
            else if (n > missing)
                Error(report, $"{file} comes after the missing level {Num(missing)}: the game stops counting at {Num(missing - 1)}");
        }
    }

    private static List<(string Name, List<Vector2> Points)> ReadRoads(SceneObject level)
    {
        var list = new List<(string, List<Vector2>)>();
        var group = level.FindChild(LevelTemplateBuilder.RoadsName);
        if (group is null) return list;
        for (int i = 0; i < group.ChildCount; i++)
        {
            var road = group.GetChild(i);
            list.Add((road.Name, Positions(road)));
        }
        return list;
    }

    private static List<Vector2> Positions(SceneObject? group)
    {
        var list = new List<Vector2>();
        if (group is null) return list;
        for (int i = 0; i < group.ChildCount; i++)
        {
            var p = group.GetChild(i).Transform.Position;
            list.Add(new Vector2(p.X, p.Y));
        }
        return list;
    }

    public static float DistanceToPolyline(Vector2 p, IReadOnlyList<Vector2> points)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + t * ab));
        }
        return best;
    }

    private static bool Inside(Vector2 p, float hx, float hy) => MathF.Abs(p.X) <= hx && MathF.Abs(p.Y) <= hy;

    private static void Error(LevelCheckReport report, string message)
    {
        report.Errors.Add(message);
        Log.Info("ERROR: " + message);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    private static string F(float f) => f.ToString("0.##", CultureInfo.InvariantCulture);
    private static string P(Vector2 p) => $"({F(p.X)}, {F(p.Y)})";
}
