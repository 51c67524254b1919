using Varnholt.Game;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle.LevelFiles;

namespace Varnholt.Desktop.Cli;

/// <summary>
/// The level designer's tools on the command line:
/// <c>levels check</c>, <c>levels set-enemies [--seed S] [--write]</c>, <c>levels enemy-templates</c>,
/// each with <c>--content DIR</c> to point at another content folder.
/// </summary>
public static class LevelsCommand
{
    public const string Help = "levels check|set-enemies [--seed S] [--write]|enemy-templates [--content DIR]";

    public static int Run(CommandArgs args)
    {
        var sub = args.Positionals.Count > 0 ? args.Positionals[0] : "check";
        // --seed and --write belong to set-enemies alone; on another tool they would be silently ignored.
        if (sub != "set-enemies" && (args.Has("write") || args.Has("seed")))
        {
            Console.Error.WriteLine($"varnholt levels: --{(args.Has("write") ? "write" : "seed")} is for set-enemies only");
            Console.Error.WriteLine("usage: varnholt " + Help);
            return CommandLine.UsageError;
        }
        var content = Path.GetFullPath(args.Get("content") ?? Path.Combine(AppContext.BaseDirectory, "content"));
        var console = new ConsoleLogSink();
        Log.AddProcessSink(console);
        try
        {
            var world = new World(new PlatformServices { ContentRoot = content }, args.GetInt("seed", 1));
            GameStatics.ResetAll();
            GameBoot.Install(world);
            return sub switch
            {
                "check" => Check(world, content),
                "set-enemies" => SetEnemies(world, content, args),
                "enemy-templates" => EnemyTemplates(world),
                _ => Unknown(sub),
            };
        }
        finally
        {
            Log.RemoveProcessSink(console);
        }
    }

    private static int Check(World world, string content)
    {
        var report = LevelChecker.Run(world, Path.Combine(content, LevelCatalog.FolderName));
        Console.WriteLine($"{report.LevelCount} levels, {report.Errors.Count} errors ({content})");
        return report.Ok ? 0 : 1;
    }

    private static int SetEnemies(World world, string content, CommandArgs args)
    {
        var choice = LevelTools.SetEnemyForAllLevel(world, new GameRandom(args.GetInt("seed", 1)));
        bool write = args.Has("write");
        int failed = 0;
        foreach (var (n, list) in choice)
        {
            Console.WriteLine($"LEVEL_{n}: {string.Join(", ", list)}");
            if (!write) continue;
            var path = Path.Combine(content, LevelCatalog.FolderName, LevelFile.FileNameOf(n));
            var text = File.Exists(path) ? LevelFileEditor.ReplaceEnemyList(File.ReadAllText(path), list) : null;
            if (text is null)
            {
                Console.Error.WriteLine($"{path}: no enemy list to replace");
                failed++;
                continue;
            }
            File.WriteAllText(path, text);
        }
        Console.WriteLine(write ? $"Wrote {choice.Count - failed} level files." : "Nothing written (add --write to change the files).");
        return failed == 0 ? 0 : 1;
    }

    private static int EnemyTemplates(World world)
    {
        var list = LevelTools.UpdateListEnemy(world);
        foreach (var e in list)
            Console.WriteLine($"{(int)e.eEnemy,2} {e.strNameEnemy,-34} {e.TemplatePath}{(e.TemplateExists ? "" : "  (missing)")}");
        int missing = list.Count(e => !e.TemplateExists);
        Console.WriteLine($"{list.Count} kinds, {missing} without a template");
        return 0;
    }

    private static int Unknown(string sub)
    {
        Console.Error.WriteLine($"Unknown levels command '{sub}'. Use: {Help}");
        return 2;
    }
}
