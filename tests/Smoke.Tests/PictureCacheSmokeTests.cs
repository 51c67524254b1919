namespace Smoke.Tests;

/// <summary>Baked pictures kept in the data folder: a warm start loads them, a damaged file is painted again.</summary>
public sealed class PictureCacheSmokeTests
{
    [Fact]
    public void A_warm_start_loads_the_same_pictures_and_a_damaged_page_is_painted_again_whether_short_or_spoiled_inside()
    {
        if (!GameProcess.CanShowWindows) return; // nothing to draw on: the CI script installs xvfb
        var dir = Directory.CreateTempSubdirectory("varnholt-cache-");
        try
        {
            (string Output, byte[] Picture) Shot(string name)
            {
                var png = Path.Combine(dir.FullName, name + ".png");
                var (code, output) = GameProcess.Run(GameProcess.Patience,
                    ["screenshot", "--scene", "PainterCrowd", "--level", "9", "--count", "40", "--frames", "3", "--out", png,
                     "--data-dir", dir.FullName, "--seed", "3"]);
                Assert.True(code == 0, output);
                Assert.DoesNotContain("Exception", output);
                return (output, PngImage.Read(png).Rgba);
            }

            var cold = Shot("cold");
            Assert.Contains("atlas pages painted in", cold.Output);
            Assert.Contains("level/9/terrain' painted", cold.Output);

            var warm = Shot("warm");
            Assert.Contains("loaded from the picture cache", warm.Output);
            Assert.DoesNotContain("Picture cache:", warm.Output);
            Assert.True(cold.Picture.AsSpan().SequenceEqual(warm.Picture), "the cached pictures differ from the painted ones");

            // Cut one page short: that start paints the atlas again, says so once, and keeps it anew.
            var page = Directory.GetFiles(Path.Combine(dir.FullName, "picture-cache"), "atlas-page-1.bin", SearchOption.AllDirectories).Single();
            using (var f = File.Open(page, FileMode.Open)) f.SetLength(f.Length / 2);
            var damaged = Shot("damaged");
            Assert.Single(damaged.Output.Split('\n'), l => l.Contains("'atlas-page-1' is damaged"));
            Assert.Contains("atlas pages painted in", damaged.Output);
            Assert.True(cold.Picture.AsSpan().SequenceEqual(damaged.Picture), "the repainted pictures differ");
            var again = Shot("again");
            Assert.Contains("loaded from the picture cache", again.Output);

            // Spoil a page inside, its length kept: it is found only when a screen first draws from it. That
            // start says so once and goes on without the page; the next one paints the atlas again.
            var firstDrawn = System.Text.RegularExpressions.Regex.Match(again.Output, @"atlas page (\d+) loaded");
            Assert.True(firstDrawn.Success, again.Output);
            var spoiled = Directory.GetFiles(Path.Combine(dir.FullName, "picture-cache"), $"atlas-page-{firstDrawn.Groups[1].Value}.bin", SearchOption.AllDirectories).Single();
            using (var f = File.Open(spoiled, FileMode.Open))
            {
                f.Position = f.Length / 2;
                f.Write(Enumerable.Repeat((byte)0x5A, 64).ToArray());
            }
            var inner = Shot("inner");
            Assert.Single(inner.Output.Split('\n'), l => l.Contains("Picture cache:"));
            Assert.Contains($"atlas page {firstDrawn.Groups[1].Value} could not be read", inner.Output);
            var after = Shot("after");
            Assert.Contains("atlas pages painted in", after.Output);
            Assert.True(cold.Picture.AsSpan().SequenceEqual(after.Picture), "the pictures painted after a spoiled page differ");
        }
        finally { dir.Delete(recursive: true); }
    }
}
