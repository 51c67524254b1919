using Varnholt.Game.Framework;

namespace Smoke.Tests;

/// <summary>
/// The language switched in the settings of the running game with real clicks (Xvfb and xdotool): the
/// settings and the title screen behind them read in the new language on the next picture, the settings
/// stay open, and the choice is kept for the next start.
/// </summary>
public sealed class LanguageWindowTests
{
    // At 1280 x 720: the daily gift's close button, the title screen's settings button, and the settings
    // panel's language row starting at (429, 470) with "Deutsch", first of the names in order.
    private static readonly string Driver = WindowDriver.Prelude + $$"""
        ready "the title screen"
        wait_for "{{LogLines.Popup("CheckIn", true)}}" "the first start's daily gift"
        click 1107 176; wait_for "{{LogLines.Popup("CheckIn", false)}}" "the gift's close button"
        click 73 633; wait_for "{{LogLines.Popup("Setting", true)}}" "the settings button"
        move 640 700
        key F12; wait_for "{{LogLines.ScreenshotSaved}}" "a picture in English"
        click 429 470; wait_for "{{LogLines.LanguageChosen("German")}}" "a click on Deutsch"
        move 640 700
        key F12; wait_for "{{LogLines.ScreenshotSaved}}" "a picture in German"
        kill $GAME; wait $GAME
        exit 0
        """;

    [WindowFact]
    public async Task A_click_on_a_language_in_the_pause_menu_changes_the_open_screens_at_once()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-language-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var cwd = Directory.CreateDirectory(Path.Combine(dir.FullName, "cwd")).FullName;
            var (code, said) = await WindowDriver.RunAsync(Driver, dir.FullName, cwd, data, "play");
            Assert.True(code == 0, $"the driver stopped with {code}: {said}");
            var log = File.ReadAllLines(Path.Combine(data, "varnholt.log"));
            WindowDriver.AssertInOrder(log, [LogLines.Popup("Setting", true), LogLines.ScreenshotSaved, LogLines.LanguageChosen("German"), LogLines.ScreenshotSaved]);
            // The settings never closed: the new words came to the screens that were open.
            Assert.DoesNotContain(log, l => l.Contains(LogLines.Popup("Setting", false), StringComparison.Ordinal));

            var pictures = Directory.GetFiles(data, "screenshot-*.png").Order(StringComparer.Ordinal).Select(PngImage.Read).ToArray();
            Assert.Equal(2, pictures.Length);
            var (english, german) = (pictures[0], pictures[1]);
            // The panel's title ("SETTINGS", "EINSTELLUNGEN"), its music switch and the title screen's quit
            // caption beside the panel change; the panel's wooden frame, with no words on it, does not.
            Assert.True(Changed(english, german, 500, 50, 780, 95) > 0.05, "the settings' title did not change");
            Assert.True(Changed(english, german, 430, 205, 610, 238) > 0.05, "the music switch's label did not change");
            Assert.True(Changed(english, german, 1150, 676, 1265, 698) > 0.05, "the title screen's quit caption did not change");
            Assert.True(Changed(english, german, 296, 300, 318, 500) < 0.01, "a part of the picture without words changed");

            Assert.Contains("LanguagePref", File.ReadAllText(Path.Combine(data, "preferences.cfg")), StringComparison.Ordinal);
            Assert.Contains("German", File.ReadAllText(Path.Combine(data, "preferences.cfg")), StringComparison.Ordinal);
        }
        finally { dir.Delete(recursive: true); }
    }

    [WindowFact]
    public void A_language_given_on_the_command_line_is_this_run_s_only()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-language-");
        try
        {
            string Shoot(string name, params string[] more)
            {
                var png = Path.Combine(dir.FullName, name);
                var (code, output) = GameProcess.Run(GameProcess.Patience, ["screenshot", "--scene", "Menu", "--frames", "30", "--out", png, "--data-dir", dir.FullName, .. more]);
                Assert.True(code == 0, output);
                return png;
            }
            var english = PngImage.Read(Shoot("english.png"));
            var german = PngImage.Read(Shoot("german.png", "--language", "German"));

            // The title screen's settings caption under its button reads "EINSTELLUNGEN" instead of "SETTINGS".
            Assert.True(Changed(english, german, 5, 676, 140, 698) > 0.05, "the settings caption did not change");
            var preferences = File.ReadAllText(Path.Combine(dir.FullName, "preferences.cfg"));
            Assert.Contains("English", preferences, StringComparison.Ordinal);
            Assert.DoesNotContain("German", preferences, StringComparison.Ordinal);
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>The share of pixels in the box (window pixels) that differ between the two pictures.</summary>
    private static double Changed(PngImage a, PngImage b, int x0, int y0, int x1, int y1)
    {
        int changed = 0, all = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * a.Width + x) * 4;
                int d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
                if (d > 60) changed++;
                all++;
            }
        return (double)changed / all;
    }
}
