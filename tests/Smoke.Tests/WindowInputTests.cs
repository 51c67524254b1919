using Varnholt.Game.Framework;

namespace Smoke.Tests;

/// <summary>
/// The battle played through real input events in a real window (Xvfb and xdotool): a click opens the
/// tower ring, a hover shows its tooltip, right-click and Escape close the ring, Escape then pauses, Space
/// calls the wave, F switches the speed, and F12 leaves one picture, in the data folder only.
/// </summary>
public sealed class WindowInputTests
{
    // Level 1 at 1280 x 720: the build spot at (-1.2, -1.2) and the ring's first button (the archer) above it.
    // Played in Hard: in Normal the first level opens the tutorial pages over the battle.
    private static readonly string Driver = WindowDriver.Prelude + $$"""
        ready "the battle on screen"
        click 560 440; wait_for "PointBuilding" "a click on the build spot opens the ring"
        move 560 340; wait_for "{{LogLines.Tooltip("Archer Tower")}}" "the pointer rests on the archer button"
        click 900 620 3; wait_for "{{LogLines.RightClickBoardsClosed}}" "a right click closes the ring"
        click 560 440; wait_for "PointBuilding" "a click opens the ring again"
        key Escape; wait_for "{{LogLines.BackBoardsClosed}}" "Escape closes the ring"
        key Escape; wait_for "{{LogLines.BackPause}}" "Escape pauses"
        key Escape; wait_for "{{LogLines.Popup("Setting", false)}}" "Escape closes the pause"
        move 640 700
        key space; wait_for "{{LogLines.CallWaveKey}}" "Space calls the wave"
        key f; wait_for "{{LogLines.Speed(2)}}" "F doubles the speed"
        key F12; wait_for "{{LogLines.ScreenshotSaved}}" "F12 saves a picture"
        kill $GAME; wait $GAME
        exit 0
        """;

    [WindowFact]
    public async Task Clicks_hover_right_click_and_keys_reach_the_battle()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-window-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var cwd = Directory.CreateDirectory(Path.Combine(dir.FullName, "cwd")).FullName;
            var (code, said) = await WindowDriver.RunAsync(Driver, dir.FullName, cwd, data, "play", "--level", "1", "--mode", "Hard");
            Assert.True(code == 0, $"the driver stopped with {code}: {said}");
            var log = File.ReadAllLines(Path.Combine(data, "varnholt.log"));
            string[] expected =
            [
                "PointBuilding", LogLines.Tooltip("Archer Tower"), LogLines.RightClickBoardsClosed,
                "PointBuilding", LogLines.BackBoardsClosed, LogLines.BackPause,
                LogLines.CallWaveKey, LogLines.Speed(2), LogLines.ScreenshotSaved,
            ];
            WindowDriver.AssertInOrder(log, expected);
            Assert.Single(Directory.GetFiles(data, "*.png"));
            Assert.Empty(Directory.GetFiles(cwd, "*.png")); // the window library's own capture went nowhere
        }
        finally { dir.Delete(recursive: true); }
    }
}
