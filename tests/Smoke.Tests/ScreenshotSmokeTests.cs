namespace Smoke.Tests;

/// <summary>Every scene renders in a real window to a picture that is neither blank nor broken.</summary>
public sealed class ScreenshotSmokeTests
{
    public static TheoryData<string[]> Scenes => new()
    {
        new[] { "--scene", "Demo", "--frames", "30" },
        new[] { "--scene", "LevelPreview", "--level", "20", "--frames", "3" },
        // the pause menu, and the victory popup with its stars revealed and the confetti falling
        new[] { "--scene", "Gameplay", "--level", "2", "--popup", "Setting", "--frames", "120" },
        new[] { "--scene", "Gameplay", "--level", "1", "--popup", "Victory", "--frames", "400" },
        // between battles: the upgrade tree, the shop's towers with the buying board, the gift packs, the
        // encyclopedia's enemies and its tips, and a rewarded card counting down
        new[] { "--scene", "Upgrade", "--frames", "60" },
        new[] { "--scene", "Gameplay", "--level", "1", "--popup", "Shop", "--panel", "Towers", "--board", "tower_thunder", "--frames", "100" },
        new[] { "--scene", "Upgrade", "--popup", "RewardedVideo", "--frames", "100" },
        new[] { "--scene", "Encyclopedia", "--tab", "1", "--frames", "100" },
        new[] { "--scene", "Encyclopedia", "--tips", "1", "--frames", "100" },
        new[] { "--scene", "Encyclopedia", "--card", "1", "--frames", "120" },
        // the largest interface and the colour-blind safe look: the controls page, the marked stars and bars
        new[] { "--scene", "Gameplay", "--level", "1", "--popup", "Controls", "--ui-scale", "150", "--frames", "100" },
        new[] { "--scene", "Upgrade", "--colour-blind", "on", "--ui-scale", "125", "--frames", "60" },
    };

    [SmokeTheory]
    [MemberData(nameof(Scenes))]
    public void Scene_renders_a_real_picture(string[] sceneArgs) => Check(sceneArgs);

    /// <summary>Shoots the scene and checks the picture: the right size, not blank, no exception on the way.</summary>
    public static void Check(string[] sceneArgs)
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-smoke-");
        try
        {
            var png = Path.Combine(dir.FullName, "shot.png");
            var (code, output) = GameProcess.Run(GameProcess.Patience,
                ["screenshot", .. sceneArgs, "--out", png, "--data-dir", dir.FullName, "--seed", "3"]);
            Assert.True(code == 0, output);
            var image = PngImage.Read(png);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 40, $"picture of {string.Join(' ', sceneArgs)} looks blank");
            Assert.DoesNotContain("Exception", output);
        }
        finally { dir.Delete(recursive: true); }
    }
}
