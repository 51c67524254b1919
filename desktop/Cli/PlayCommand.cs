using Varnholt.Desktop.Host;
using Varnholt.Desktop.Scenes;

namespace Varnholt.Desktop.Cli;

/// <summary>Plays the game in a window.</summary>
public static class PlayCommand
{
    private static readonly HashSet<string> HostOptionNames = ["scene", "data-dir", "seed", "width", "height", "ui-scale", "colour-blind", "fast-forward"];

    public static int Run(CommandArgs args)
    {
        var options = HostOptions.From(args);
        HostBoot.StartLog(options);
        using var window = new GameWindow(options);
        var world = window.World;
        DesktopScenes.Register(world, window);
        CommonOptions.ApplyLook(args);
        foreach (var (name, value) in args.Options)
            if (!HostOptionNames.Contains(name)) world.Scenes.Arguments[name] = value;
        // "--level N" alone opens that battle directly.
        var scene = args.Get("scene") ?? (args.Has("level") ? "Gameplay" : StartScene(world));
        if (!world.Scenes.LoadNow(scene)) return 2;
        window.Run();
        return 0;
    }

    /// <summary>The title screen when it exists; until then the first scene the game offers.</summary>
    private static string StartScene(Varnholt.Engine.Core.World world)
    {
        foreach (var name in (string[])["Menu", "LevelSelection", "Gameplay"])
            if (world.Scenes.Exists(name)) return name;
        return "Demo";
    }
}
