using Varnholt.Desktop.Host;
using Varnholt.Desktop.Scenes;

namespace Varnholt.Desktop.Cli;

/// <summary>
/// Builds a scene in a window, steps it a number of frames and writes the picture as PNG. The frames are
/// stepped without drawing (under software GL a drawn frame costs far more than a step) and only the last
/// one is drawn, which gives the same picture.
/// </summary>
public static class ScreenshotCommand
{
    public static int Run(CommandArgs args)
    {
        var scene = args.Get("scene") ?? "Demo";
        int frames = Math.Clamp(args.GetInt("frames", 30), 0, 100_000);
        var output = args.Get("out") ?? "screenshot.png";
        var options = HostOptions.From(args);
        HostBoot.StartLog(options);
        using var window = new GameWindow(options, visible: true);
        var world = window.World;
        DesktopScenes.Register(world, window);
        CommonOptions.ApplyLook(args);
        CommonOptions.PassToScene(args, world.Scenes.Arguments);
        if (!world.Scenes.LoadNow(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", world.Scenes.Names.Order())}");
            return 2;
        }
        for (int i = 0; i < frames; i++) window.Step(1f / 60f);
        if (!window.SaveScreenshot(output))
        {
            Console.Error.WriteLine($"Could not write {output}");
            return 1;
        }
        Console.WriteLine($"Wrote {Path.GetFullPath(output)} ({scene}, {frames} frames)");
        return 0;
    }
}
