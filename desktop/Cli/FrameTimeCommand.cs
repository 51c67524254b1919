using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Varnholt.Desktop.Host;
using Varnholt.Desktop.Scenes;

namespace Varnholt.Desktop.Cli;

/// <summary>Runs a scene in a window with no frame cap and reports how long frames take (step and draw,
/// up to the buffer swap), after a warm-up. Optionally saves the last picture.</summary>
public static class FrameTimeCommand
{
    private static readonly HashSet<string> HostOptionNames = ["scene", "frames", "warmup", "out", "data-dir", "seed", "width", "height"];

    public static int Run(CommandArgs args)
    {
        var scene = args.Get("scene") ?? "Demo";
        int frames = Math.Clamp(args.GetInt("frames", 240), 1, 100_000);
        int warmup = Math.Clamp(args.GetInt("warmup", 30), 0, 10_000);
        var options = HostOptions.From(args);
        HostBoot.StartLog(options);
        var startup = Stopwatch.StartNew();
        using var window = new GameWindow(options, visible: true);
        long windowMs = startup.ElapsedMilliseconds;
        Raylib.SetTargetFPS(0);
        var world = window.World;
        DesktopScenes.Register(world, window);
        foreach (var (name, value) in args.Options)
            if (!HostOptionNames.Contains(name)) world.Scenes.Arguments[name] = value;
        if (!world.Scenes.LoadNow(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'.");
            return 2;
        }
        var first = Stopwatch.StartNew();
        window.Frame(1f / 60f, readInput: false);
        long firstMs = first.ElapsedMilliseconds;
        for (int i = 0; i < warmup; i++) window.Frame(1f / 60f, readInput: false);
        var times = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            window.Frame(1f / 60f, readInput: false);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        double mean = times.Average();
        string F(double v) => v.ToString("F2", CultureInfo.InvariantCulture);
        Console.WriteLine($"{scene} at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: {frames} frames after {warmup} warm-up, " +
                          $"mean {F(mean)} ms, median {F(times[frames / 2])} ms, 95th {F(times[(int)(frames * 0.95)])} ms, " +
                          $"{window.LastDrawCount} things drawn; window and pictures ready in {windowMs} ms, first frame {firstMs} ms");
        var output = args.Get("out");
        if (output is not null && !window.SaveScreenshot(output)) Console.Error.WriteLine($"Could not write {output}");
        return 0;
    }
}
