using Varnholt.Desktop.Host;
using Varnholt.Desktop.Scenes;

namespace Varnholt.Desktop.Cli;

/// <summary>Plays the game in a window.</summary>
public static class PlayCommand
{
    public static int Run(CommandArgs args)
    {
        StopSignals.StopInOrder();
        // A player's terminal shows warnings, errors and the start-up line unless asked for more.
        var options = HostOptions.From(args);
        if (!args.Has(CommonOptions.ConsoleLog.Name)) options = options with { ConsoleLevel = LogLevel.Warning };
        HostBoot.StartLog(options);
        using var window = new GameWindow(options);
        var world = window.World;
        DesktopScenes.Register(world, window);
        CommonOptions.ApplyLook(args);
        CommonOptions.PassToScene(args, world.Scenes.Arguments);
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
