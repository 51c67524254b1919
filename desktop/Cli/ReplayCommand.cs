using System.Globalization;
using Varnholt.Desktop.Host;
using Varnholt.Desktop.Scenes;
using Varnholt.Game.Battle;
using Varnholt.Game.Replays;

namespace Varnholt.Desktop.Cli;

/// <summary>Watches a replay file in a window, or plays it headless and checks its end state (--verify).</summary>
public static class ReplayCommand
{
    public static int Run(CommandArgs args)
    {
        var path = Path.GetFullPath(args.Positionals[0]);
        // A word that names no file is a wrong word, as a misspelt option is: nothing starts, nothing is made.
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"varnholt replay: there is no replay file '{args.Positionals[0]}'.");
            return CommandLine.UsageError;
        }
        var content = args.Get("content") is { } c ? Path.GetFullPath(c) : BattleSimOptions.DefaultContentRoot;
        if (args.Has("verify")) return Verify(path, content);
        var options = HostOptions.From(args);
        HostBoot.StartLog(options);
        var replay = ReplayStore.Load(path, out var failure, quiet: true);
        if (replay is null)
        {
            Console.Error.WriteLine($"varnholt replay: {path} cannot be played: {failure}.");
            return 1;
        }
        if (ReplayTheater.Refusal(replay, content) is { } why)
        {
            Console.Error.WriteLine($"varnholt replay: {path} is refused: {why}.");
            return 1;
        }
        using var window = new GameWindow(options);
        var world = window.World;
        DesktopScenes.Register(world, window);
        int? at = args.Has("at") ? args.GetInt("at", 0) : null;
        if (!ReplayTheater.Watch(world, replay, path, at)) return 1;
        if (args.Has("frames")) return Pictures(window, at ?? 0, args.GetInt("frames", 1), Path.GetFullPath(args.Get("out") ?? "."));
        window.Run();
        return 0;
    }

    /// <summary>Pictures of consecutive steps from the one opened at, one PNG each, to set beside pictures of the live battle.</summary>
    private static int Pictures(GameWindow window, int from, int count, string dir)
    {
        window.Frame(0f, readInput: false); // builds the battle and plays up to the step
        if (ReplayTheater.Current is not { } theater) return 1;
        for (int i = 0; i < count && !theater.Over; i++)
        {
            int step = theater.Playback.Played;
            if (!window.SaveScreenshot(Path.Combine(dir, string.Create(CultureInfo.InvariantCulture, $"step-{step:000000}.png")))) return 1;
            theater.JumpTo(step + 1);
        }
        return 0;
    }

    private static int Verify(string path, string content)
    {
        Log.ClearSinks();
        var replay = ReplayStore.Load(path, out var failure, quiet: true);
        if (replay is null)
        {
            Console.Error.WriteLine($"varnholt replay: {path} cannot be played: {failure}.");
            return 1;
        }
        var outcome = ReplayRun.Play(replay, content);
        if (outcome.Refusal is { } why)
        {
            Console.Error.WriteLine($"varnholt replay: {path} is refused: {why}.");
            return 1;
        }
        var inv = CultureInfo.InvariantCulture;
        string line = string.Create(inv, $"level {replay.Level} {replay.Mode}, {outcome.Steps} steps, {replay.Commands.Count} commands, replayed in {outcome.WallMs} ms: end state {outcome.Checksum:X16}");
        if (outcome.Matches)
        {
            Console.WriteLine($"varnholt replay: {path}: {line}, as recorded.");
            return 0;
        }
        Console.Error.WriteLine($"varnholt replay: {path}: {line}, but the record says {replay.EndChecksum.ToString("X16", inv)}: the replay does not match.");
        return 1;
    }
}
