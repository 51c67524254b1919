using Raylib_cs;
using Varnholt.Desktop.Host;
using Varnholt.Desktop.Painting;
using Varnholt.Desktop.Painting.Icon;

namespace Varnholt.Desktop.Cli;

/// <summary>
/// The release's build step for the icon: paints it at every desktop size and writes the PNG pictures, the
/// Windows .ico and the macOS .icns into one folder, so no icon file is ever drawn by hand.
/// </summary>
public static class IconCommand
{
    public static int Run(CommandArgs args)
    {
        var outDir = Path.GetFullPath(args.Get("out") ?? "icon");
        Directory.CreateDirectory(outDir);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        using (var display = DisplayProbe.Open() ?? throw new WindowUnavailableException())
            Raylib.InitWindow(320, 180, "varnholt icon");
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException();
        var pictures = new List<(int Size, byte[] Png)>();
        List<byte[]> painted;
        try { painted = IconPicture.Render(GameIcon.Sizes); }
        finally { Raylib.CloseWindow(); }
        for (int i = 0; i < GameIcon.Sizes.Length; i++)
        {
            int size = GameIcon.Sizes[i];
            var path = Path.Combine(outDir, $"varnholt-{size}.png");
            if (!PngOut.Write(painted[i], size, size, path))
            {
                Console.Error.WriteLine($"varnholt icon: could not write {path}");
                return 1;
            }
            pictures.Add((size, File.ReadAllBytes(path)));
        }
        File.WriteAllBytes(Path.Combine(outDir, "varnholt.ico"), IconFiles.Ico(pictures.Where(p => p.Size <= 256).ToList()));
        File.WriteAllBytes(Path.Combine(outDir, "varnholt.icns"), IconFiles.Icns(pictures));
        Console.WriteLine($"icon: {pictures.Count} sizes ({string.Join(", ", pictures.Select(p => p.Size))}), varnholt.ico, varnholt.icns in {outDir}");
        return 0;
    }
}
