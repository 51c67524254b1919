namespace Smoke.Tests;

/// <summary>The painted pictures, seen through the game's own renderer: gallery pages and a crowded map.</summary>
public sealed class PainterSmokeTests
{
    public static TheoryData<string[], string> Shots => new()
    {
        // effects, marks and bars
        { ["--scene", "Gallery", "--page", "1"], "Painters:" },
        // a page of enemy frames
        { ["--scene", "Gallery", "--page", "4"], "Painters:" },
        // terrains of all three map kinds are baked on demand
        { ["--scene", "Gallery", "--page", "13"], "level/13/terrain' painted" },
        // the last page checks every name the game's data will ask for
        { ["--scene", "Gallery", "--page", "999"], "expected sprite names are painted" },
        // three hundred walkers with bars and labels on a baked level
        { ["--scene", "PainterCrowd", "--level", "9", "--count", "300"], "level/9/terrain' painted" },
    };

    [SmokeTheory]
    [MemberData(nameof(Shots))]
    public void Painted_scene_renders_without_missing_pictures(string[] sceneArgs, string expectedLog)
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-paint-");
        try
        {
            var png = Path.Combine(dir.FullName, "shot.png");
            var (code, output) = GameProcess.Run(GameProcess.Patience,
                ["screenshot", .. sceneArgs, "--frames", "3", "--out", png, "--data-dir", dir.FullName, "--seed", "3"]);
            Assert.True(code == 0, output);
            var image = PngImage.Read(png);
            Assert.True(image.DistinctColours() > 40, $"picture of {string.Join(' ', sceneArgs)} looks blank");
            Assert.Contains(expectedLog, output);
            Assert.DoesNotContain("no painter for sprite", output);
            Assert.DoesNotContain("Exception", output);
        }
        finally { dir.Delete(recursive: true); }
    }
}
