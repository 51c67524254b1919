using Varnholt.Game.Framework;

namespace Smoke.Tests;

/// <summary>
/// The campaign played through real input events in a real window (Xvfb and xdotool), from the title screen:
/// the daily gift's close button, play, level 1, Normal, play; the tower-building bot wins the battle at
/// double speed (the F key), with the whole game fast-forwarded sixteen times so the battle takes seconds; continue to the map, level 2, Hard refused by its gate; then Escape closes the
/// message and the start popup and goes back to the title, where it closes the gift that is still due, asks
/// to quit, and Enter quits, which saves and closes the window.
/// </summary>
public sealed class CampaignWindowTests
{
    // Positions at 1280 x 720, two thirds of the game's 1920 x 1080 layout.
    private static readonly string Driver = WindowDriver.Prelude + $$"""
        ready "the title screen"
        wait_for "{{LogLines.Popup("CheckIn", true)}}" "the daily gift opens"
        click 1107 176; wait_for "{{LogLines.Popup("CheckIn", false)}}" "the gift's close button"
        click 640 603; wait_for "{{LogLines.MapPrefix}}1 of" "play opens the map"
        wait_for "LOADING: the curtain is up." "the map takes taps"
        click 167 513; wait_for "{{LogLines.Popup("Ready", true)}}" "level 1 opens the start popup"
        wait_for "READY: Normal chosen" "the start popup opens in Normal"
        click 807 323; wait_for "READY: Normal chosen" "a click on Normal"
        click 640 628; wait_for "LEVEL_0" "play starts the battle"
        wait_for "LOADING: the curtain is up." "the battle takes input"
        key f; wait_for "{{LogLines.Speed(2)}}" "F doubles the speed"
        wait_for "{{LogLines.Popup("Victory", true)}}" "the bot wins the battle"
        wait_for "Normal: 0" "the win is recorded"
        wait_for "VICTORY: the stars and gems are shown." "the victory reveal"
        click 640 591; wait_for "{{LogLines.MapPrefix}}2 of" "continue opens the map"
        wait_for "LOADING: the curtain is up." "the map takes taps again"
        click 347 427; wait_for "{{LogLines.Popup("Ready", true)}}" "level 2 opens the start popup"
        wait_for "READY: Normal chosen" "the start popup opens in Normal"
        click 807 392; wait_for "READY: Hard on level 2 needs" "Hard is refused by its gate"
        wait_for "{{LogLines.Popup("Note", true)}}" "the gate's message"
        key Escape; wait_for "{{LogLines.Popup("Note", false)}}" "Escape closes the message"
        key Escape; wait_for "{{LogLines.Popup("Ready", false)}}" "Escape closes the start popup"
        key Escape; wait_for "MENU: the title screen is up." "Escape goes back to the title"
        wait_for "{{LogLines.Popup("CheckIn", true)}}" "the gift still due opens again"
        key Escape; wait_for "{{LogLines.Popup("CheckIn", false)}}" "Escape closes the gift"
        key Escape; wait_for "{{LogLines.Popup("Quit", true)}}" "Escape asks to quit"
        key Return; wait_for "QUIT: the player closed the game." "Enter quits"
        end=$((SECONDS + 300))
        while kill -0 $GAME 2>/dev/null; do [ $SECONDS -lt $end ] || { kill $GAME; exit 9; }; sleep 0.2; done
        wait $GAME
        """;

    [WindowFact]
    public async Task The_campaign_is_played_from_the_title_screen_with_the_mouse_and_the_keys()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-campaign-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var (code, said) = await WindowDriver.RunAsync(Driver, dir.FullName, dir.FullName, data, "--bot", "build", "--fast-forward", "16");
            var log = File.ReadAllLines(Path.Combine(data, "varnholt.log"));
            Assert.True(code == 0, $"the driver stopped with {code}: {said}log:\n{string.Join('\n', log)}");
            string[] expected =
            [
                LogLines.MapPrefix + "1 of 20 levels open, 0 stars.", "LEVEL_0", LogLines.Speed(2), "Normal: 0",
                LogLines.MapPrefix + "2 of 20 levels open", "READY: Hard on level 2 needs 3 stars in the mode below.", "QUIT: the player closed the game.",
                "SERIALZER: SAVE DONE",
            ];
            WindowDriver.AssertInOrder(log, expected);
        }
        finally { dir.Delete(recursive: true); }
    }
}
