using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// The campaign played through real input events in a real window (Xvfb and xdotool), from the title screen:
/// the daily gift's close button, play, level 1, Normal, play; the tower-building bot wins the battle at
/// double speed (the F key); continue to the map, level 2, Hard refused by its gate; then Escape closes the
/// message and the start popup and goes back to the title, where it closes the gift that is still due, asks
/// to quit, and Enter quits, which saves and closes the window.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed class CampaignWindowTests
{
    // Positions at 1280 x 720, two thirds of the game's 1920 x 1080 layout.
    private const string Driver = """
        set -u
        "$@" > "$DATA/stdout.txt" 2>&1 &
        GAME=$!
        wait_for() { for i in $(seq 1 "${2:-120}"); do grep -q "$1" "$DATA/varnholt.log" 2>/dev/null && return 0; sleep 0.25; done; return 1; }
        click() { xdotool mousemove --sync "$1" "$2"; sleep 0.25; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 0.5; }
        key() { xdotool keydown "$1"; sleep 0.12; xdotool keyup "$1"; sleep 0.5; }
        wait_for "TIME HE THONG" || exit 3
        sleep 1.8
        click 1107 176
        click 640 603
        wait_for "MAP: 1 of" || exit 4
        sleep 0.6
        click 167 513
        sleep 0.5
        click 807 323
        click 640 628
        wait_for "LEVEL_0" || exit 5
        sleep 1
        key f
        wait_for "Normal: 0" 1000 || exit 6
        sleep 2.5
        click 640 591
        wait_for "MAP: 2 of" || exit 7
        sleep 0.6
        click 347 427
        sleep 0.5
        click 807 392
        sleep 0.4
        key Escape
        key Escape
        key Escape
        sleep 2.6
        key Escape
        key Escape
        sleep 0.6
        key Return
        for i in $(seq 1 40); do kill -0 $GAME 2>/dev/null || break; sleep 0.25; done
        if kill -0 $GAME 2>/dev/null; then kill $GAME; exit 9; fi
        wait $GAME
        """;

    [Fact]
    public async Task The_campaign_is_played_from_the_title_screen_with_the_mouse_and_the_keys()
    {
        if (!GameProcess.CanShowWindows || !File.Exists("/usr/bin/xdotool")) return; // no window or no input tool on this machine
        var dir = Directory.CreateTempSubdirectory("varnholt-campaign-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var script = Path.Combine(dir.FullName, "drive.sh");
            File.WriteAllText(script, Driver);
            var info = new ProcessStartInfo("/usr/bin/xvfb-run") { UseShellExecute = false, WorkingDirectory = dir.FullName, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", "bash", script, "dotnet", GameProcess.Executable, "--bot", "build", "--data-dir", data, "--seed", "5"])
                info.ArgumentList.Add(a);
            info.Environment["DATA"] = data;
            int code;
            using (var p = Process.Start(info)!)
            {
                var output = p.StandardOutput.ReadToEndAsync();
                var errors = p.StandardError.ReadToEndAsync();
                using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(6));
                try { await p.WaitForExitAsync(timeout.Token); }
                catch (OperationCanceledException) { p.Kill(entireProcessTree: true); }
                Assert.True(p.HasExited, "the driver did not finish: " + await output + await errors);
                code = p.ExitCode;
            }
            var log = File.ReadAllLines(Path.Combine(data, "varnholt.log"));
            Assert.True(code == 0, $"the driver stopped with {code}; log:\n{string.Join('\n', log)}");
            string[] expected =
            [
                "MAP: 1 of 20 levels open, 0 stars.", "LEVEL_0", "KEY: F speed x2", "Normal: 0",
                "MAP: 2 of 20 levels open", "READY: Hard on level 2 needs 3 stars in the mode below.", "QUIT: the player closed the game.",
                "SERIALZER: SAVE DONE",
            ];
            int at = 0;
            foreach (var line in log)
                if (at < expected.Length && line.Contains(expected[at], StringComparison.Ordinal)) at++;
            Assert.True(at == expected.Length, $"missing \"{(at < expected.Length ? expected[at] : "")}\" in order; log:\n{string.Join('\n', log)}");
        }
        finally { dir.Delete(recursive: true); }
    }
}
