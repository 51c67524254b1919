using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game.Framework.Options;

namespace Varnholt.Desktop.Cli;

/// <summary>Options several commands share, declared once.</summary>
public static class CommonOptions
{
    public static OptionDefinition DataDir { get; } = OptionDefinition.Text("data-dir", "DIR",
        "folder for the save file, preferences and log (created when missing)", PlaceCheck.DataFolder);

    /// <summary>
    /// The bounds are those of int because the value is later read as one; 2147483648 is refused as
    /// out of range instead of failing in a later conversion.
    /// </summary>
    public static OptionDefinition Seed { get; } = OptionDefinition.Whole("seed", int.MinValue, int.MaxValue, "random seed of the run", "S");

    /// <summary>Where data lives, the seed, and the window's size.</summary>
    public static IReadOnlyList<OptionDefinition> Host { get; } =
    [
        DataDir,
        Seed,
        OptionDefinition.Whole("width", 320, 7680, "window width in pixels", "W"),
        OptionDefinition.Whole("height", 180, 4320, "window height in pixels", "H"),
    ];

    /// <summary>What a player's terminal shows of the log; the log file in the data folder always has every line.</summary>
    public static OptionDefinition ConsoleLog { get; } = OptionDefinition.Choice("log", ["info", "warning", "error"],
        "what the terminal shows of the log: info adds the developer notes (warning unless given; the log file has every line)");

    public static LogLevel ConsoleLevelOf(string choice) => choice switch
    {
        "info" => LogLevel.Info,
        "error" => LogLevel.Error,
        _ => LogLevel.Warning,
    };

    public static OptionDefinition Level { get; } = OptionDefinition.Whole("level", 1, () => LevelCount(), "level number of the battle");
    public static OptionDefinition Mode { get; } = OptionDefinition.Choice("mode", Enum.GetNames<TheEnumManager.DIFFICUFT>(), "difficulty mode");
    public static OptionDefinition Cast { get; } = OptionDefinition.Choice("cast", Varnholt.Game.Kinds.SkillKinds.Ids.Select(s => s.ToString()).ToArray(),
        "the one skill the build bot casts, on the first crowd it sees (for pictures)");
    public static OptionDefinition Hero { get; } = OptionDefinition.Choice("hero", Varnholt.Game.Kinds.HeroKinds.All.Select(k => k.Id.ToString()).ToArray(),
        "the hero who joins the battle (a battle opened from the command line has none unless asked)");
    public static OptionDefinition HeroXp { get; } = OptionDefinition.Whole(Varnholt.Game.Heroes.HeroField.ExperienceArgument, 0, 10_000_000,
        "experience the hero brings to the battle (with --hero); what it earns there is not kept");
    public static OptionDefinition Hearts { get; } = OptionDefinition.Whole("hearts", 1, 1_000_000, "hearts the battle starts with", "H");

    public static OptionDefinition SceneName { get; } = OptionDefinition.Text("scene", "NAME", "scene to open", Scenes.DesktopScenes.Check);

    /// <summary>What the scene a command opens reads: the battle's level, mode, bot and hearts, the popup to
    /// open, the gallery page, the crowd's size.</summary>
    public static IReadOnlyList<OptionDefinition> Scene { get; } =
    [
        SceneName,
        Level,
        Mode,
        OptionDefinition.Choice("bot", ["none", "wait", .. Varnholt.Game.Battle.BotPolicies.Names], "who plays the battle: calls every wave, calls only the first, or defends as a novice, a casual player or an expert"),
        Hearts,
        OptionDefinition.Choice("tour", ["on", "off"], "on: with a bot, the next level's battle opens when one ends, round and round (long runs)"),
        OptionDefinition.Choice("popup", Enum.GetNames<ThePopupManager.POP_UP>(), "popup to open a second into the scene"),
        OptionDefinition.Choice("skills", ["on", "off"], "whether the build bot also casts skills (on)"),
        Cast,
        Hero,
        HeroXp,
        OptionDefinition.Whole("page", 1, 1000, "gallery page"),
        OptionDefinition.Whole("count", 0, 20_000, "walking enemies of the crowd scene"),
        OptionDefinition.Whole("bosses", 0, 1, "1 puts bosses into the crowd scene"),
        // Screens between battles, for screenshots and tools.
        OptionDefinition.Choice("panel", Enum.GetNames<Shop.PANEL>(), "shop panel to show with --popup Shop"),
        OptionDefinition.Choice("board", Enum.GetNames<TheEnumManager.TOWER>(), "tower whose buying board the shop opens"),
        OptionDefinition.Choice("info", Enum.GetNames<TheEnumManager.TOWER>(), "tower whose card the shop shows"),
        OptionDefinition.Whole("card", 1, 1, "1 plays a rewarded card"),
        OptionDefinition.Whole("tab", 0, 2, "encyclopedia tab: 0 towers, 1 enemies, 2 power-ups"),
        OptionDefinition.Whole("tips", 1, 1, "1 opens the encyclopedia's tips screen"),
        OptionDefinition.Choice("select", Enum.GetNames<TheEnumManager.UPGRADE>(), "upgrade to select on the upgrade tree"),
        OptionDefinition.Whole("bars", 0, 1, "0 leaves the crowd scene's hit-point bars out"),
        OptionDefinition.Whole("labels", 0, 1, "0 leaves the crowd scene's labels out"),
    ];

    // After Scene: static fields start in the order they are written.
    private static readonly HashSet<string> SceneArgumentNames = Scene.Where(o => o != SceneName).Select(o => o.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>Hands the scene the options it reads (<see cref="Scene"/> but the scene's name); the command keeps the rest.</summary>
    public static void PassToScene(CommandArgs args, IDictionary<string, string> sceneArguments)
    {
        foreach (var (name, value) in args.Options)
            if (SceneArgumentNames.Contains(name)) sceneArguments[name] = value;
    }

    /// <summary>The shipped languages by the names their files carry ("English", "German").</summary>
    public static OptionDefinition Language { get; } = OptionDefinition.Choice("language", ShippedLanguages(),
        "the language of this run (the language chosen in the settings stays as it is)");

    private static string[] ShippedLanguages()
    {
        var folder = Quorvane.Scripts.Localization.LocaleFiles.FolderIn(Path.Combine(AppContext.BaseDirectory, "content"));
        return Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)] : ["English"];
    }

    /// <summary>How the interface looks for this run only (the player's own settings are left as they are).</summary>
    public static IReadOnlyList<OptionDefinition> Look { get; } =
    [
        OptionDefinition.Choice("ui-scale", OptionTable.Row(GameOption.UiScale).Values, "interface size in percent"),
        OptionDefinition.Choice("colour-blind", ["on", "off"], "shapes and patterns beside every colour that says something"),
        Language,
    ];


    /// <summary>Applies the look options given on the command line to the game's settings, without keeping them.</summary>
    public static void ApplyLook(CommandArgs args)
    {
        if (args.Get(Language.Name) is { } language) Quorvane.Scripts.Localization.LocalizationManager.UseForThisRun(language);
        if (PlayerOptions.Instance is not { } options) return;
        if (args.Get("ui-scale") is { } scale) options.Set(GameOption.UiScale, scale, keep: false);
        if (args.Get("colour-blind") is { } blind) options.Set(GameOption.ColourBlind, blind, keep: false);
    }

    public static OptionDefinition ContentDir { get; } = OptionDefinition.Text("content", "DIR", "content folder to read instead of the game's own", ExistingFolder);

    /// <summary>The level files of the game's content, numbered from 1 without a gap.</summary>
    public static long LevelCount() => Math.Max(1, LevelCatalog.CountFiles(Path.Combine(AppContext.BaseDirectory, "content")));

    /// <summary>
    /// Unlike UsableFolder this creates nothing: content must already be there to be read.
    /// </summary>
    private static string? ExistingFolder(string path) => Directory.Exists(path) ? null : "is not a folder";
}
