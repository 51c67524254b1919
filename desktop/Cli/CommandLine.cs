using Varnholt.Desktop.Host;

namespace Varnholt.Desktop.Cli;

/// <summary>
/// The executable's commands and the options each takes. With no command the game is played in a window.
/// Every word is checked before a command starts: a refused one prints one line naming it, then the
/// command's help, and exits with 2.
/// </summary>
public static class CommandLine
{
    public const int UsageError = 2;

    private static readonly OptionDefinition FastForward = OptionDefinition.Whole("fast-forward", 1, HostOptions.MaxFastForward,
        "world steps per drawn frame: the game runs N times faster (tests and demos)");

    private static readonly OptionDefinition Out = OptionDefinition.Text("out", "FILE", "PNG file to write", PlaceCheck.OutputFile);

    public static IReadOnlyList<CommandDefinition> Commands { get; } =
    [
        new("play", "plays the game in a window", PlayCommand.Run)
        {
            Options = [.. CommonOptions.Host, FastForward, CommonOptions.ConsoleLog, .. CommonOptions.Scene, .. CommonOptions.Look],
        },
        new("sim", "plays one battle headless with a bot and prints its summary as JSON", SimCommand.Run)
        {
            Options =
            [
                CommonOptions.Level,
                CommonOptions.Mode,
                OptionDefinition.Choice("bot", ["none", .. Varnholt.Game.Battle.BotPolicies.Names], "calls every wave at once, or defends as a novice, a casual player or an expert (build)"),
                OptionDefinition.Choice("skills", ["on", "off"], "whether the build bot also casts skills (on)"),
                OptionDefinition.Choice("barracks", ["on", "off"], "whether the build bot also builds barracks and buys top-level abilities (on)"),
                CommonOptions.Cast,
                CommonOptions.Hero,
                CommonOptions.HeroXp,
                CommonOptions.Seed,
                CommonOptions.Hearts,
                OptionDefinition.Number("max-game-seconds", 1, 1_000_000, "game time after which the battle stops", "T"),
                OptionDefinition.Whole("campaign-stars", 0, 10_000, "white stars won before this level, spent on the upgrade tree by the campaign plan"),
                OptionDefinition.Whole("campaign-gems", 0, 10_000_000, "gems saved before this level, spent on charges by the campaign plan"),
                OptionDefinition.Text("campaign-charges", "LIST", "charges of the five skills brought to this level, like 2,2,2,2,2",
                    l => SimCommand.Charges(l) is null ? "is not a list of five whole numbers" : null),
                OptionDefinition.Flag("log", "the battle's log on standard error"),
                OptionDefinition.Text("record", "DIR", "data folder to keep the battle's replay in (DIR/replays)"),
                CommonOptions.ContentDir,
            ],
        },
        new("replay", "watches a recorded battle in a window, or replays it headless and checks its end (--verify)", ReplayCommand.Run)
        {
            Words = [new CommandDefinition.WordDefinition("FILE", Required: true)],
            Options =
            [
                OptionDefinition.Flag("verify", "replays headless; exits 0 only when the end state matches the record"),
                OptionDefinition.Whole("at", 0, Varnholt.Game.Replays.ReplayFile.MaxSteps, "opens the replay paused at this step"),
                OptionDefinition.Whole("frames", 1, 100_000, "writes pictures of this many steps from --at into --out, then ends"),
                OptionDefinition.Text("out", "DIR", "folder for the --frames pictures", PlaceCheck.OutputFolder),
                CommonOptions.ContentDir,
                .. CommonOptions.Host,
            ],
        },
        Balance.BalanceCommand.Definition,
        new("levels", "the level designer's tools: authoring checks, enemy lists, enemy templates", LevelsCommand.Run)
        {
            Words = [new CommandDefinition.WordDefinition("tool") { Choices = ["check", "set-enemies", "enemy-templates"] }],
            Options =
            [
                CommonOptions.ContentDir,
                CommonOptions.Seed,
                OptionDefinition.Flag("write", "set-enemies writes the level files"),
            ],
        },
        new("screenshot", "renders a scene for a number of frames and writes the picture", ScreenshotCommand.Run)
        {
            Options = [OptionDefinition.Whole("frames", 0, 100_000, "frames to step first"), Out, .. CommonOptions.Host, .. CommonOptions.Scene, .. CommonOptions.Look],
        },
        new("frame-time", "times uncapped frames of a scene after a warm-up", FrameTimeCommand.Run)
        {
            Options =
            [
                OptionDefinition.Whole("frames", 1, 100_000, "frames to time"),
                OptionDefinition.Whole("warmup", 0, 10_000, "frames stepped before timing"),
                OptionDefinition.Flag("baseline", "then times the raw sprite baseline (RawSprites, same count) in the same run"),
                Out,
                .. CommonOptions.Host,
                .. CommonOptions.Scene,
            ],
        },
        new("sounds", "writes every synthesised sound to WAV files, or plays them on the audio device", SoundsCommand.Run)
        {
            Words = [new CommandDefinition.WordDefinition("action", Required: true) { Choices = ["export", "check"] }, new CommandDefinition.WordDefinition("DIR") { Extra = PlaceCheck.OutputFolder }],
            Options = [OptionDefinition.Number("seconds", 0.1, 3600, "how long check plays", "S")],
        },
        new("icon", "paints the game's icon and writes its PNG sizes, the Windows .ico and the macOS .icns", IconCommand.Run)
        {
            Options = [OptionDefinition.Text("out", "DIR", "folder for the icon files", PlaceCheck.OutputFolder)],
        },
        new("paint-test", "paints the sprite library without the game and writes PNG files", PaintTestCommand.Run)
        {
            Options =
            [
                OptionDefinition.Text("out", "DIR", "folder for the pictures", PlaceCheck.OutputFolder),
                OptionDefinition.Choice("ss", ["2", "4"], "supersampling factor"),
                OptionDefinition.Text("only", "REGEX", "sprite names to draw", ValidPattern),
                OptionDefinition.Number("zoom", 0.1, 10, "contact sheet scale", "Z"),
                CommonOptions.ContentDir,
                OptionDefinition.Flag("units", "mock units over the level pictures"),
                OptionDefinition.Flag("pages", "also the atlas pages"),
                OptionDefinition.Flag("no-sheet", "no contact sheets"),
                OptionDefinition.Flag("heights", "print the enemies' heights"),
            ],
        },
    ];

    public static int Run(string[] args)
    {
        StopSignals.Install();
        if (args.Length == 0) return Start(Find("play")!, []);
        var first = args[0];
        if (first == "--version")
        {
            Console.WriteLine($"varnholt {AppVersion.Text}");
            return 0;
        }
        if (first == "help" || CommandParser.IsHelp(first))
        {
            if (args.Length == 1)
            {
                PrintHelp(Console.Out);
                return 0;
            }
            if (Find(args[1]) is not { } topic)
            {
                Console.Error.WriteLine($"varnholt help: unknown command '{args[1]}'; commands: {string.Join(", ", Commands.Select(c => c.Name))}");
                PrintHelp(Console.Error);
                return UsageError;
            }
            if (args.Length > 2)
            {
                Console.Error.WriteLine($"varnholt help: unexpected word '{args[2]}'; help takes one command");
                PrintHelp(Console.Error);
                return UsageError;
            }
            PrintCommandHelp(topic, Console.Out);
            return 0;
        }
        // Options without a command belong to play.
        if (first.StartsWith('-')) return Start(Find("play")!, args);
        if (Find(first) is not { } command)
        {
            Console.Error.WriteLine($"varnholt: unknown command '{first}'; commands: {string.Join(", ", Commands.Select(c => c.Name))}");
            PrintHelp(Console.Error);
            return UsageError;
        }
        return Start(command, args[1..]);
    }

    public static CommandDefinition? Find(string name) => Commands.FirstOrDefault(c => c.Name == name);

    private static int Start(CommandDefinition command, string[] words)
    {
        var parsed = CommandParser.Parse(command, words);
        if (parsed.HelpAsked)
        {
            PrintCommandHelp(command, Console.Out);
            return 0;
        }
        if (parsed.Error is { } error)
        {
            Console.Error.WriteLine($"varnholt {command.Name}: {error}");
            PrintCommandHelp(command, Console.Error);
            return UsageError;
        }
        try
        {
            return command.Run(parsed.Args!);
        }
        catch (WindowUnavailableException ex)
        {
            Console.Error.WriteLine($"varnholt {command.Name}: {ex.Message}");
            return 1;
        }
    }

    private static void PrintHelp(TextWriter to)
    {
        to.WriteLine("usage: varnholt [command] [options]   (no command: play)");
        foreach (var c in Commands) to.WriteLine($"  {c.Name,-12} {c.Summary}");
        to.WriteLine("varnholt help COMMAND, or COMMAND --help, lists a command's options; varnholt --version prints the version.");
    }

    private static void PrintCommandHelp(CommandDefinition command, TextWriter to)
    {
        to.WriteLine($"usage: varnholt {command.Usage}");
        to.WriteLine($"  {command.Summary}");
        foreach (var o in command.Options)
        {
            var shape = o.Kind == OptionKind.Flag ? $"--{o.Name}" : $"--{o.Name} {o.ValueName}";
            var accepted = o.Kind is OptionKind.Whole or OptionKind.Number ? $" ({o.Accepted})" : "";
            to.WriteLine($"  {shape,-24} {o.Help}{accepted}");
        }
    }

    private static string? ValidPattern(string pattern)
    {
        try
        {
            _ = new System.Text.RegularExpressions.Regex(pattern);
            return null;
        }
        catch (ArgumentException) { return "is not a valid pattern"; }
    }
}
