using System.Globalization;
using Varnholt.Engine.Input;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Platform;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Timing;
using Varnholt.Engine.Ui;
using Varnholt.Game.Battle.LevelFiles;

namespace Varnholt.Desktop.Cli.Balance;

/// <summary>
/// <c>balance</c>: every level in each mode over a set of seeds, played headless by the build bot (towers and
/// skills) and, for comparison, by towers alone; writes balance.csv and balance.png and prints the wins table.
/// </summary>
public static class BalanceCommand
{
    /// <summary>The machine is shared: a few battles at a time unless asked for more.</summary>
    public const int DefaultParallel = 4;

    private static readonly string[] Modes = ["Normal", "Hard", "Nightmate"];
    private static readonly string[] Bots = [.. Varnholt.Game.Battle.BotPolicies.Names, "towers", "plain"];
    private static readonly string[] DefaultBots = ["build", "towers"];

    public static CommandDefinition Definition { get; } = new("balance",
        "plays every level in each mode over seeds with the build bot and with towers alone; writes balance.csv and balance.png", Run)
    {
        Options =
        [
            OptionDefinition.Text("levels", "LIST", "levels to play, like 1-20 or 1,4,8 (default: all)", l => RangeFault(l, "1-20 or 1,4,8")),
            OptionDefinition.Text("modes", "LIST", $"modes, of {string.Join(",", Modes)} (default: all)", m => List(m, Modes) is null ? "names a mode that does not exist" : null),
            OptionDefinition.Text("seeds", "LIST", "seeds, like 1-5 (default: 1-3)", l => RangeFault(l, "1-5 or 2,7")),
            OptionDefinition.Text("bots", "LIST", "novice, casual, build (the expert: towers and skills), towers (the expert without skills), plain (the expert without barracks and abilities); default build,towers", b => List(b, Bots) is null ? "names a bot that does not exist" : null),
            OptionDefinition.Whole("parallel", 1, () => Environment.ProcessorCount, $"battles played at once (default {DefaultParallel})"),
            OptionDefinition.Text("out", "DIR", "folder for balance.csv and balance.png (default: the working folder)", PlaceCheck.OutputFolder),
            CommonOptions.ContentDir,
            OptionDefinition.Flag("no-chart", "write balance.csv only"),
            CommonOptions.Hero,
            OptionDefinition.Flag("campaign", "plays the levels in order in Normal, one chain per bot and seed, the profile growing with each win (stars on the tree, gems on charges)"),
        ],
    };

    public static int Run(CommandArgs args)
    {
        var contentArg = args.Get("content");
        var content = Path.GetFullPath(contentArg ?? Path.Combine(AppContext.BaseDirectory, "content"));
        Log.ClearSinks();
        var catalog = LevelCatalog.Load(content);
        var levels = catalog.Levels.ToDictionary(l => l.Number, l => (l.iOriginalHeart, l.iMAX_WAVE_CONFIG));
        if (levels.Count == 0)
        {
            Console.Error.WriteLine($"No levels under {content}.");
            return 1;
        }

        var levelNumbers = Range(args.Get("levels"), levels.Keys.Min(), levels.Keys.Max());
        var seeds = Range(args.Get("seeds"), 1, 3);
        var modes = List(args.Get("modes"), Modes);
        var bots = args.Has("bots") ? List(args.Get("bots"), Bots) : DefaultBots.ToList();
        // The parser has checked each list; this only satisfies the compiler.
        if (levelNumbers is null || seeds is null || modes is null || bots is null) return CommandLine.UsageError;
        var missing = levelNumbers.Where(n => !levels.ContainsKey(n)).ToList();
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"No such level: {string.Join(", ", missing)} (the campaign has {string.Join(", ", levels.Keys)}).");
            return CommandLine.UsageError;
        }

        int parallel = Math.Clamp(args.GetInt("parallel", DefaultParallel), 1, Environment.ProcessorCount);
        var runner = new BalanceRunner(parallel, levels, contentArg is null ? null : content);
        List<BalanceRow> rows;
        if (args.Has("campaign"))
        {
            Console.Error.WriteLine($"balance: the campaign in order, {bots.Count * seeds.Count} chains of {levelNumbers.Count} battles, {parallel} at a time");
            rows = new CampaignRunner(runner, parallel).Run(bots, seeds, levelNumbers.Order().ToList(), args.Get("hero"));
        }
        else
        {
            var jobs = (from bot in bots from level in levelNumbers from mode in modes from seed in seeds
                        select new BalanceJob(level, mode, seed, bot, Hero: args.Get("hero"))).ToList();
            Console.Error.WriteLine($"balance: {jobs.Count} battles, {parallel} at a time");
            rows = runner.Run(jobs);
        }

        var outDir = Path.GetFullPath(args.Get("out") ?? ".");
        Directory.CreateDirectory(outDir);
        var csv = Path.Combine(outDir, "balance.csv");
        File.WriteAllText(csv, BalanceRow.ToCsv(rows));
        Console.WriteLine(BalanceSummary.Table(rows));
        Console.WriteLine($"Wrote {csv}");
        var png = Path.Combine(outDir, "balance.png");
        if (!args.Has("no-chart") && BalanceChartTool.Draw(csv, png)) Console.WriteLine($"Wrote {png}");
        return rows.Any(r => r.Result is "Error" or "Timeout") ? 1 : 0;
    }

    /// <summary>"1-20", "1,4,8" or a mix; null when a part does not read.</summary>
    /// <summary>The widest span one part of a list may cover.</summary>
    public const int MaxSpan = 10_000;

    // The reason a list is refused, naming the real limit when the shape is right but a span is not.
    private static string? RangeFault(string text, string example)
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0) return $"is not a list like {example}";
        foreach (var part in parts)
        {
            var ends = part.Split('-', 2);
            if (!ends.All(e => e.Length > 0 && e.All(char.IsAsciiDigit))) return $"is not a list like {example}";
            var a = System.Numerics.BigInteger.Parse(ends[0], CultureInfo.InvariantCulture);
            var b = ends.Length == 2 ? System.Numerics.BigInteger.Parse(ends[1], CultureInfo.InvariantCulture) : a;
            var which = parts.Length > 1 ? $": {part}" : "";
            if (b > int.MaxValue) return $"goes past {int.MaxValue}{which}";
            if (b < a) return $"runs backwards{which}";
            if (b - a > MaxSpan) return $"spans more than {MaxSpan} values, the most one span may{which}";
        }
        return null;
    }

    public static List<int>? Range(string? text, int from, int to)
    {
        if (string.IsNullOrWhiteSpace(text)) return Enumerable.Range(from, to - from + 1).ToList();
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-', 2);
            if (!int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out var a)) return null;
            int b = a;
            if (ends.Length == 2 && !int.TryParse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture, out b)) return null;
            if (b < a || b - a > MaxSpan) return null;
            for (int i = a; i <= b; i++) if (!list.Contains(i)) list.Add(i);
        }
        return list.Count > 0 ? list : null;
    }

    private static List<string>? List(string? text, string[] allowed)
    {
        if (string.IsNullOrWhiteSpace(text)) return allowed.ToList();
        var list = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct().ToList();
        return list.Count > 0 && list.All(allowed.Contains) ? list : null;
    }
}
