namespace Varnholt.Desktop.Cli;

/// <summary>The executable's commands. With no command the game is played in a window.</summary>
public static class CommandLine
{
    private static readonly Dictionary<string, (Func<CommandArgs, int> Run, string Help)> Commands = new(StringComparer.Ordinal)
    {
        ["play"] = (PlayCommand.Run, "play [--level N --mode M [--bot none|wait] [--hearts H]] [--data-dir DIR] [--seed S] [--width W --height H]"),
        ["sim"] = (SimCommand.Run, "sim --level N --mode M --bot none --seed S [--hearts H] [--max-game-seconds T] [--content DIR] [--log]"),
        ["levels"] = (LevelsCommand.Run, LevelsCommand.Help),
        ["balance"] = (Balance.BalanceCommand.Run, Balance.BalanceCommand.Help),
        ["screenshot"] = (ScreenshotCommand.Run, "screenshot --scene NAME --frames N --out FILE [--data-dir DIR] [--seed S]"),
        ["frame-time"] = (FrameTimeCommand.Run, "frame-time --scene NAME [--frames N --warmup N --out FILE] [scene options] (uncapped frame times)"),
        ["sounds"] = (SoundsCommand.Run, SoundsCommand.Usage),
        ["paint-test"] = (PaintTestCommand.Run, "paint-test [--out DIR] [--ss 2|4] [--only REGEX] [--units] (painted sprites to PNG files)"),
    };

    public static int Run(string[] args)
    {
        string name = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "play";
        var rest = name == "play" && (args.Length == 0 || args[0] != "play") ? args : args.Skip(1).ToArray();
        if (name is "help" or "-h")
        {
            PrintHelp();
            return 0;
        }
        if (!Commands.TryGetValue(name, out var command))
        {
            Console.Error.WriteLine($"Unknown command '{name}'.");
            PrintHelp();
            return 2;
        }
        return command.Run(new CommandArgs(rest));
    }

    private static void PrintHelp()
    {
        Console.WriteLine("varnholt commands:");
        foreach (var (_, c) in Commands) Console.WriteLine("  " + c.Help);
    }
}
