using Varnholt.Game.Battle;
using Varnholt.Game.Battle.LevelFiles;

namespace Varnholt.Desktop.Cli;

/// <summary>Plays one battle headless with a bot and prints its summary as one JSON line.</summary>
public static class SimCommand
{
    public static int Run(CommandArgs args)
    {
        var options = OptionsOf(args);
        int files = LevelCatalog.CountFiles(options.ContentRoot);
        if (options.Level > files)
        {
            Console.Error.WriteLine(files == 0
                ? $"varnholt sim: {options.ContentRoot} holds no level files ({LevelCatalog.FolderName}/{LevelFile.FileNameOf(1)} onwards)"
                : $"varnholt sim: --level {options.Level} is past the {files} levels of {options.ContentRoot}");
            return CommandLine.UsageError;
        }
        // The summary is the only thing on standard output; the battle's log goes to standard error when asked.
        Log.ClearSinks();
        if (args.Has("log")) Log.AddProcessSink(new StderrLogSink());
        using var sim = new BattleSim(options);
        // No summary of a battle that never was: a made-up "Timeout" would read as a result.
        if (!sim.Playable)
        {
            Console.Error.WriteLine($"varnholt sim: level {options.Level} could not be loaded and no other level could either; nothing was played.");
            return 1;
        }
        var result = sim.Run();
        Console.WriteLine(result.ToJson());
        // A battle on another level than the one asked for is not the answer asked for.
        if (sim.LevelNumber == options.Level) return 0;
        Console.Error.WriteLine($"varnholt sim: level {options.Level} could not be loaded; the summary is of level {sim.LevelNumber}.");
        return 1;
    }

    /// <summary>The battle the checked words ask for (balance plays its battles through the same words).</summary>
    public static BattleSimOptions OptionsOf(CommandArgs args)
    {
        // The parser has checked every value against the command's declaration.
        var bot = args.Get("bot") ?? "none";
        var mode = Enum.Parse<TheEnumManager.DIFFICUFT>(args.Get("mode") ?? "Normal");
        return new BattleSimOptions
        {
            Level = Math.Max(1, args.GetInt("level", 1)),
            Mode = mode,
            Seed = args.GetInt("seed", 1),
            Bot = bot,
            Skills = args.Get("skills") != "off",
            Barracks = args.Get("barracks") != "off",
            OnlySkill = args.Get("cast"),
            Hero = args.Get("hero"),
            HeroExperience = args.GetInt("hero-xp", 0),
            Hearts = args.Has("hearts") ? args.GetInt("hearts", 10) : null,
            MaxGameSeconds = args.Has("max-game-seconds") ? args.GetFloat("max-game-seconds", 14400f) : 14400f,
            RecordFolder = args.Get("record") is { } record ? Path.GetFullPath(record) : null,
            ContentRoot = args.Get("content") is { } content ? Path.GetFullPath(content) : BattleSimOptions.DefaultContentRoot,
            Campaign = args.Has("campaign-stars") || args.Has("campaign-gems") || args.Has("campaign-charges")
                ? new CampaignProgress(args.GetInt("campaign-stars", 0), args.GetInt("campaign-gems", 0),
                    Charges(args.Get("campaign-charges")) ?? CampaignProgress.Fresh.Charges)
                : null,
        };
    }

    /// <summary>"2,2,2,2,2": the charges of the five skills; none when it does not read.</summary>
    public static IReadOnlyList<int>? Charges(string? text)
    {
        if (text is null) return null;
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        var list = new List<int>();
        foreach (var p in parts)
        {
            if (!int.TryParse(p, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) || n > 100_000) return null;
            list.Add(n);
        }
        return list.Count == Varnholt.Game.Kinds.SkillKinds.Ids.Count ? list : null;
    }

    private sealed class StderrLogSink : ILogSink
    {
        public void Write(LogLevel level, string message) => Console.Error.WriteLine(message);
    }
}
