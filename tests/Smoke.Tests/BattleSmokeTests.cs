namespace Smoke.Tests;

/// <summary>Battles played for a while before the picture, apart from the other scenes so the two sets run side by side.</summary>
public sealed class BattleSmokeTests
{
    public static TheoryData<string[]> Battles => new()
    {
        // a battle fifteen seconds in, with the tower bot building, shooting and upgrading
        new[] { "--scene", "Gameplay", "--level", "3", "--bot", "build", "--frames", "900" },
        // a battle lost to its first arrival, ending on the defeat popup over the HUD
        new[] { "--scene", "Gameplay", "--level", "1", "--bot", "none", "--hearts", "1", "--frames", "2200" },
    };

    [SmokeTheory]
    [MemberData(nameof(Battles))]
    public void Battle_renders_a_real_picture(string[] sceneArgs) => ScreenshotSmokeTests.Check(sceneArgs);
}
