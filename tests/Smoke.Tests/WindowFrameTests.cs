using System.Globalization;

namespace Smoke.Tests;

/// <summary>
/// The window itself under real input events: a click shorter than a frame, a window resized, put in
/// fullscreen and back while the map shows, and the frame rate over a stopped battle while a popup opens.
/// </summary>
public sealed class WindowFrameTests
{
    /// <summary>Runs a driver against the game started with the arguments; gives the log.</summary>
    private static async Task<string[]> Drive(string steps, params string[] gameArgs) => (await DriveWithTerminal(steps, gameArgs)).Log;

    /// <summary>The same, with what the game wrote on its terminal.</summary>
    private static async Task<(string[] Log, string Terminal)> DriveWithTerminal(string steps, params string[] gameArgs)
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-window-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var (code, said) = await WindowDriver.RunAsync(WindowDriver.Prelude + steps, dir.FullName, dir.FullName, data, gameArgs);
            Assert.True(code == 0, $"the driver stopped with {code}: {said}");
            return (File.ReadAllLines(Path.Combine(data, "varnholt.log")), File.ReadAllText(Path.Combine(data, "stdout.txt")));
        }
        finally { dir.Delete(recursive: true); }
    }

    // The title's settings button at (73, 632) of 1280 x 720. A fresh profile is offered the daily gift first.
    // Each click is a press and release sent back to back, as a touchpad's tap: no hold at all.
    private const string QuickClicks = """
        ready "the title on screen"
        wait_for "POPUP: CheckIn open" "the daily gift is offered"
        key Escape; wait_for "POPUP: CheckIn closed" "Escape puts the gift away"
        for i in 1 2 3 4 5; do
            move 73 632
            xdotool mousedown 1 mouseup 1; wait_for "POPUP: Setting open" "quick click $i opens the settings"
            key Escape; wait_for "POPUP: Setting closed" "Escape closes them"
        done
        kill $GAME; wait $GAME
        exit 0
        """;

    [WindowFact]
    public async Task A_click_released_within_the_same_frame_still_presses_the_button()
    {
        var log = await Drive(QuickClicks);
        Assert.Equal(5, log.Count(l => l.Contains("POPUP: Setting open", StringComparison.Ordinal)));
    }

    // The map's settings button sits in the picture's top right corner: at (1220, 49) of a 1280 x 720
    // window, and at (915, 67) of a 960 x 600 one, whose 960 x 540 picture has 30 pixel bands above and below.
    private const string Resizes = """
        ready "the map on screen"
        xdotool windowsize "$W" 960 600; wait_for "WINDOW: 960 x 600, picture 960 x 540 at 0,30" "the window shrinks to 16:10"
        click 915 67; wait_for "POPUP: Setting open" "the corner button answers in the smaller window"
        key Escape; wait_for "POPUP: Setting closed" "Escape closes the settings"
        key F11; wait_for "WINDOW: 1280 x 720, picture 1280 x 720 at 0,0" "F11 fills the screen"
        click 1220 49; wait_for "POPUP: Setting open" "the corner button answers in fullscreen"
        key Escape; wait_for "POPUP: Setting closed" "Escape closes the settings again"
        key F11; wait_for "WINDOW: 960 x 600" "F11 gives the window back its size"
        click 915 67; wait_for "POPUP: Setting open" "the corner button answers after fullscreen"
        kill $GAME; wait $GAME
        exit 0
        """;

    [WindowFact]
    public async Task Resizing_and_fullscreen_keep_the_letterboxed_picture_and_the_clicks_on_their_buttons()
    {
        var log = await Drive(Resizes, "play", "--scene", "LevelSelection");
        WindowDriver.AssertInOrder(log, ["WINDOW: 960 x 600", "POPUP: Setting open", "WINDOW: 1280 x 720", "POPUP: Setting open", "WINDOW: 960 x 600", "POPUP: Setting open"]);
    }

    // Level 1 in Hard (no tutorial over it): Escape pauses, the still pause menu drops the rate, and the
    // about button at (386, 380) of the pause menu opens a popup over the stopped battle.
    private const string PopupOverPause = """
        ready "the battle on screen"
        move 640 700
        key Escape; wait_for "POPUP: Setting open" "Escape pauses"
        wait_for "Frame rate: 10 a second" "the still pause menu lowers the rate"
        click 386 337; wait_for "POPUP: AboutUs open" "the about popup opens over the stopped battle"
        wait_for "Frame rate: 10 a second" "the rate drops again once the popup stands still"
        kill $GAME; wait $GAME
        exit 0
        """;

    [WindowFact]
    public async Task A_popup_opening_over_a_stopped_battle_animates_at_the_full_rate()
    {
        var log = await Drive(PopupOverPause, "play", "--level", "1", "--mode", "Hard");
        int opened = Array.FindIndex(log, l => l.Contains("POPUP: AboutUs open", StringComparison.Ordinal));
        int firstLow = Array.FindIndex(log, l => l.Contains("Frame rate: 10 a second", StringComparison.Ordinal));
        int lowAgain = Array.FindIndex(log, opened, l => l.Contains("Frame rate: 10 a second", StringComparison.Ordinal));
        Assert.True(firstLow >= 0 && firstLow < opened && lowAgain > opened, string.Join('\n', log));
        // Between the low rate of the still pause menu and the popup's opening the full rate comes back,
        // and the popup stands open at it for a while before the rate drops again.
        int full = Array.FindIndex(log, firstLow, l => l.Contains("Frame rate: 60 a second", StringComparison.Ordinal));
        Assert.True(full > firstLow && full < lowAgain, string.Join('\n', log));
        var heldFor = Time(log[lowAgain]) - Time(log[opened]);
        Assert.True(heldFor >= TimeSpan.FromSeconds(0.9), $"the rate dropped {heldFor.TotalSeconds:0.00} s after the popup opened");
    }

    private const string StartAndLeave = """
        ready "the title on screen"
        wait_for "POPUP: CheckIn open" "the title is up with its gift"
        kill $GAME; wait $GAME
        exit 0
        """;

    [WindowFact]
    public async Task The_terminal_shows_the_start_up_line_and_warnings_and_the_notes_only_when_asked()
    {
        foreach (var (args, notes) in new[] { (Array.Empty<string>(), false), (["--log", "info"], true) })
        {
            var (log, terminal) = await DriveWithTerminal(StartAndLeave, args);
            Assert.Contains(log, l => l.Contains("SERIALZER: SAVE DONE!!!!", StringComparison.Ordinal)); // the file has every line
            Assert.Contains("Varnholt 1.0.0: data in", terminal);
            Assert.Equal(notes, terminal.Contains("SERIALZER: SAVE DONE!!!!", StringComparison.Ordinal));
            Assert.Equal(notes, terminal.Contains("TIME HE THONG:", StringComparison.Ordinal));
        }
    }

    private static TimeSpan Time(string line) => TimeSpan.ParseExact(line[..12], @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture);
}
