using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Varnholt.Desktop.Painting;
using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Cli;

/// <summary>
/// Developer tool: paints the sprite library without the game and writes the atlas pages, contact sheets
/// of chosen sprites (enlarged, on light and dark ground) and a mock battle to PNG files.
/// </summary>
public static class PaintTestCommand
{
    public static int Run(CommandArgs args)
    {
        string outDir = args.Get("out") ?? "paint-test";
        Directory.CreateDirectory(outDir);
        int ss = args.GetInt("ss", 4);
        string filter = args.Get("only") ?? "";
        float zoom = args.GetFloat("zoom", 1.5f);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        using (var display = Varnholt.Desktop.Host.DisplayProbe.Open() ?? throw new Varnholt.Desktop.Host.WindowUnavailableException())
            Raylib.InitWindow(1280, 720, "paint-test");
        if (!Raylib.IsWindowReady()) throw new Varnholt.Desktop.Host.WindowUnavailableException();
        Varnholt.Engine.Core.Log.AddProcessSink(new Varnholt.Engine.Core.ConsoleLogSink());
        var total = Stopwatch.StartNew();
        var lib = PainterLibrary.Create(args.Get("content") ?? Path.Combine(AppContext.BaseDirectory, "content"), ss);
        // one shown frame that uses every page, so the time includes the GPU finishing the painting
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        for (int p = 0; p < lib.PageCount; p++) Raylib.DrawTexture(lib.Atlas.PageTexture(p), p * 10, 0, Color.White);
        Raylib.EndDrawing();
        var shot = Raylib.LoadImageFromScreen();
        Raylib.UnloadImage(shot);
        Console.WriteLine($"create + first frame: {total.ElapsedMilliseconds} ms");
        Console.WriteLine($"paint: {lib.PaintTime.TotalMilliseconds:F0} ms, {lib.Names.Count} names, {lib.PageCount} pages");
        if (args.Has("pages"))
            for (int i = 0; i < lib.PageCount; i++)
                PngOut.Write(lib.Atlas.PagePixels(i), AtlasBaker.PageSize, AtlasBaker.PageSize, Path.Combine(outDir, $"page{i}.png"));

        var pattern = new System.Text.RegularExpressions.Regex(filter.Length == 0 ? "." : filter);
        var names = lib.Names.Where(n => pattern.IsMatch(n)).ToList();
        if (!args.Has("no-sheet")) Sheet(lib, names.Where(n => !n.StartsWith("level/", StringComparison.Ordinal) && !n.StartsWith("map/", StringComparison.Ordinal)).ToList(), zoom, Path.Combine(outDir, "sheet"));
        foreach (var n in names.Where(n => n.StartsWith("level/", StringComparison.Ordinal) || n.StartsWith("map/", StringComparison.Ordinal)))
        {
            var sw = Stopwatch.StartNew();
            var f = lib.Get(n);
            Console.WriteLine($"{n}: {sw.ElapsedMilliseconds} ms ({lib.TerrainTimingsOf(n)})");
            var rt = Raylib.LoadRenderTexture(1280, 720);
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(Color.Black);
            Draw(f, new Rectangle(0, 0, 1280, 720));
            if (args.Has("units")) MockUnits(lib);
            Raylib.EndTextureMode();
            PngOut.Write(rt, Path.Combine(outDir, n.Replace('/', '_') + ".png"));
            Raylib.UnloadRenderTexture(rt);
        }
        if (args.Has("heights"))
            foreach (var n in lib.Names.Where(n => n.EndsWith("/move/0", StringComparison.Ordinal)))
            {
                var f = lib.Get(n);
                Console.WriteLine($"{n}: top {f.Pivot.Y * f.WorldSize.Y:F2} above the ground point, {f.WorldSize.X:F2} wide");
            }
        foreach (var m in lib.Missing) Console.WriteLine("missing: " + m);
        Raylib.CloseWindow();
        return 0;
    }

    private static void Draw(SpriteFrame f, Rectangle dest)
    {
        var src = f.Source;
        if (f.FlippedY) src.Height = -src.Height;
        Raylib.DrawTexturePro(f.Texture, src, dest, Vector2.Zero, 0, Color.White);
    }

    /// <summary>Draws sprites at world scale 1280/19.2 px per unit, the way a 720p window shows them.</summary>
    private static void MockUnits(PainterLibrary lib)
    {
        const float ppu = 1280f / 19.2f;
        var rnd = new Random(3);
        var kinds = lib.Names.Where(n => n.StartsWith("enemy/", StringComparison.Ordinal) && n.EndsWith("/move/0", StringComparison.Ordinal)).ToList();
        var placed = new List<(Vector2 Pos, string Name)>();
        for (int i = 0; i < Math.Min(kinds.Count, 40); i++)
            placed.Add((new Vector2(rnd.Next(80, 1200), rnd.Next(80, 680)), kinds[i].Replace("/move/0", $"/move/{rnd.Next(4)}")));
        foreach (var (pos, name) in placed.OrderBy(p => p.Pos.Y))
        {
            var f = lib.Get(name);
            var size = f.WorldSize * ppu;
            Draw(f, new Rectangle(pos.X - f.Pivot.X * size.X, pos.Y - f.Pivot.Y * size.Y, size.X, size.Y));
            var bar = lib.Get("bar/back");
            Draw(bar, new Rectangle(pos.X - 0.4f * ppu, pos.Y - f.Pivot.Y * size.Y - 6, 0.8f * ppu, 0.12f * ppu));
            var fill = lib.Get("bar/fill");
            Draw(fill, new Rectangle(pos.X - 0.4f * ppu, pos.Y - f.Pivot.Y * size.Y - 6, 0.8f * ppu * 0.7f, 0.12f * ppu));
        }
    }

    private static void Sheet(PainterLibrary lib, List<string> names, float zoom, string prefix)
    {
        const int W = 1400, H = 1000;
        float ppu = 100f * zoom;
        int page = 0, i = 0;
        while (i < names.Count)
        {
            var rt = Raylib.LoadRenderTexture(W, H);
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(new Color(120, 160, 90, 255));
            Raylib.DrawRectangle(0, H / 2, W, H / 2, new Color(60, 60, 70, 255));
            float x = 10, y = 10, row = 0;
            for (; i < names.Count; i++)
            {
                var f = lib.Get(names[i]);
                var size = f.WorldSize * ppu;
                float cw = Math.Max(size.X, 120) + 6, ch = size.Y + 24;
                if (x + cw > W) { x = 10; y += row; row = 0; }
                if (y + ch > H) break;
                Raylib.DrawRectangleLines((int)x, (int)y, (int)size.X, (int)size.Y, new Color(255, 255, 255, 60));
                Draw(f, new Rectangle(x, y, size.X, size.Y));
                Raylib.DrawCircle((int)(x + f.Pivot.X * size.X), (int)(y + f.Pivot.Y * size.Y), 2, Color.Red);
                Raylib.DrawText(names[i].Replace("enemy/", ""), (int)x, (int)(y + size.Y + 4), 10, Color.White);
                x += cw;
                row = Math.Max(row, ch);
            }
            Raylib.EndTextureMode();
            PngOut.Write(rt, $"{prefix}{page++}.png");
            Raylib.UnloadRenderTexture(rt);
        }
    }

}
