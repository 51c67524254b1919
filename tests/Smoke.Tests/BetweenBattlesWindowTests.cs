using Varnholt.Game.Framework;

namespace Smoke.Tests;

/// <summary>
/// The encyclopedia through real input events in a real window (Xvfb and xdotool): a click picks the enemies
/// tab, the mouse wheel scrolls the enemy grid so the same spot picks a kind further down, a resting pointer
/// names the tips button, and Escape leaves for the map.
/// </summary>
public sealed class BetweenBattlesWindowTests
{
    // At 1280 x 720 a canvas unit is two thirds of a pixel: the enemies tab at (824, 57), the grid's first
    // button at (115, 198), the tips button at (1173, 57).
    private static readonly string Driver = WindowDriver.Prelude + $$"""
        ready "the encyclopedia on screen"
        click 824 57; wait_for "Enemy0" "a click picks the enemies tab"
        click 115 198; wait_for "Enemy0" "a click picks the grid's first button"
        move 115 198
        xdotool click 5; wait_for "WHEEL:" "the first wheel notch scrolls the grid"
        xdotool click 5; wait_for "WHEEL:" "the second wheel notch scrolls the grid"
        click 115 198; wait_for "Enemy14" "the same spot now picks a kind further down"
        move 1173 57; wait_for "{{LogLines.Tooltip("Tips for the battles")}}" "the pointer rests on the tips button"
        key Escape; wait_for "{{LogLines.Scene("LevelSelection")}}" "Escape leaves for the map"
        kill $GAME; wait $GAME
        exit 0
        """;

    [WindowFact]
    public async Task Clicks_the_wheel_hover_and_escape_reach_the_encyclopedia()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-window-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var (code, said) = await WindowDriver.RunAsync(Driver, dir.FullName, dir.FullName, data, "play", "--scene", "Encyclopedia");
            Assert.True(code == 0, $"the driver stopped with {code}: {said}");
            var log = File.ReadAllLines(Path.Combine(data, "varnholt.log"));
            // The tab shows its first enemy, the click picks the first button, two wheel notches down the
            // same spot is the third row's first kind (button 14), the tips button names itself, Escape goes to the map.
            string[] expected = ["Enemy0", "Enemy0", "Enemy14", LogLines.Tooltip("Tips for the battles"), LogLines.Scene("LevelSelection")];
            WindowDriver.AssertInOrder(log, expected);
        }
        finally { dir.Delete(recursive: true); }
    }
}
