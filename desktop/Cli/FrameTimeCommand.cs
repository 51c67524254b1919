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
        CommonOptions.PassToScene(args, world.Scenes.Arguments);
        if (!world.Scenes.LoadNow(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'.");
            return 2;
        }
        var first = Stopwatch.StartNew();
        window.Frame(1f / 60f, readInput: false);
        long firstMs = first.ElapsedMilliseconds;
        var (times, switches) = Time(window, warmup, frames);
        Console.WriteLine($"{scene} at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: {frames} frames after {warmup} warm-up, " +
                          $"{Describe(times)}, {window.LastDrawCount} things drawn, {Describe(switches, "texture changes")} a frame; " +
                          $"window and pictures ready in {windowMs} ms, first frame {firstMs} ms");
        if (args.Has("baseline"))
        {
            // The same count of plain atlas sprites on the same terrain, with no game: what the picture itself costs.
            world.Scenes.LoadNow(Painting.Gallery.RawSpritesScene.Name);
            var (raw, rawSwitches) = Time(window, warmup, frames);
            Console.WriteLine($"{Painting.Gallery.RawSpritesScene.Name} baseline: {Describe(raw)}, {window.LastDrawCount} things drawn, " +
                              $"{Describe(rawSwitches, "texture changes")} a frame; " +
                              $"{scene} / baseline median {F(Median(times) / Median(raw))}");
        }
        var output = args.Get("out");
        if (output is not null && !window.SaveScreenshot(output)) Console.Error.WriteLine($"Could not write {output}");
        return 0;
    }

    /// <summary>Steps the warm-up, then times each frame (step and draw up to the buffer swap) and counts
    /// its texture changes; both sorted.</summary>
    private static (double[] Times, double[] Switches) Time(GameWindow window, int warmup, int frames)
    {
        // Each step advances the game by 1/60 s however long it really took, so a slow machine
        // simulates the same stretch of game time as a fast one.
        for (int i = 0; i < warmup; i++) window.Frame(1f / 60f, readInput: false);
        var times = new double[frames];
        var switches = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            window.Frame(1f / 60f, readInput: false);
            times[i] = sw.Elapsed.TotalMilliseconds;
            switches[i] = window.LastTextureSwitches;
        }
        // The arrays are sorted separately, so after this times[i] and switches[i] no longer
        // belong to the same frame.
        Array.Sort(times);
        Array.Sort(switches);
        return (times, switches);
    }

    private static string Describe(double[] sorted, string what) =>
        $"{Median(sorted).ToString("F0", CultureInfo.InvariantCulture)} {what} (median; {sorted[0].ToString("F0", CultureInfo.InvariantCulture)}-{sorted[^1].ToString("F0", CultureInfo.InvariantCulture)})";

    /// <summary>
    /// Takes the upper of the two middle values for an even count: 240 samples give index 120.
    /// </summary>
    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    private static string F(double v) => v.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The 95th percentile is picked by index without interpolation; 240 samples give index 228,
    /// and a single sample gives index 0.
    /// </summary>
    private static string Describe(double[] sorted) =>
        $"mean {F(sorted.Average())} ms, median {F(Median(sorted))} ms, 95th {F(sorted[(int)(sorted.Length * 0.95)])} ms";
}
