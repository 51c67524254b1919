using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// The battle played through real input events in a real window (Xvfb and xdotool): a click opens the
/// tower ring, a hover shows its tooltip, right-click and Escape close the ring, Escape then pauses, Space
/// calls the wave, F switches the speed, and F12 leaves one picture, in the data folder only.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed class WindowInputTests
{
    // Level 1 at 1280 x 720: the build spot at (-1.2, -1.2) and the ring's first button (the archer) above it.
    // Played in Hard: in Normal the first level opens the tutorial pages over the battle.
    private const string Driver = WindowDriver.Prelude + """
        ready "the battle on screen"
        click 560 440; wait_for "PointBuilding" "a click on the build spot opens the ring"
        move 560 340; wait_for "TOOLTIP: Archer Tower" "the pointer rests on the archer button"
        click 900 620 3; wait_for "RIGHT CLICK: boards closed" "a right click closes the ring"
        click 560 440; wait_for "PointBuilding" "a click opens the ring again"
        key Escape; wait_for "BACK: boards closed" "Escape closes the ring"
        key Escape; wait_for "BACK: pause" "Escape pauses"
        key Escape; wait_for "POPUP: Setting closed" "Escape closes the pause"
        move 640 700
        key space; wait_for "KEY: Space calls the wave" "Space calls the wave"
        key f; wait_for "KEY: F speed x2" "F doubles the speed"
        key F12; wait_for "Screenshot saved" "F12 saves a picture"
        kill $GAME; wait $GAME
        exit 0
        """;

    [Fact]
    public async Task Clicks_hover_right_click_and_keys_reach_the_battle()
    {
        if (!GameProcess.CanShowWindows || !File.Exists("/usr/bin/xdotool")) return; // no window or no input tool on this machine
        var dir = Directory.CreateTempSubdirectory("varnholt-window-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var cwd = Directory.CreateDirectory(Path.Combine(dir.FullName, "cwd")).FullName;
            var script = Path.Combine(dir.FullName, "drive.sh");
            File.WriteAllText(script, Driver);
            var info = new ProcessStartInfo("/usr/bin/xvfb-run") { UseShellExecute = false, WorkingDirectory = cwd, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", "bash", script, "dotnet", GameProcess.Executable, "play", "--level", "1", "--mode", "Hard", "--data-dir", data, "--seed", "5"])
                info.ArgumentList.Add(a);
            info.Environment["DATA"] = data;
            using (var p = Process.Start(info)!)
            {
                var output = p.StandardOutput.ReadToEndAsync();
                var errors = p.StandardError.ReadToEndAsync();
                using var timeout = new CancellationTokenSource(WindowDriver.DriverTimeout);
                try { await p.WaitForExitAsync(timeout.Token); }
                catch (OperationCanceledException) { p.Kill(entireProcessTree: true); }
                Assert.True(p.HasExited, "the driver did not finish: " + await output + await errors);
                Assert.True(p.ExitCode == 0, $"the driver stopped with {p.ExitCode}: {await output}{await errors}");
            }
            var log = File.ReadAllLines(Path.Combine(data, "varnholt.log"));
            string[] expected =
            [
                "PointBuilding", "TOOLTIP: Archer Tower", "RIGHT CLICK: boards closed",
                "PointBuilding", "BACK: boards closed", "BACK: pause",
                "KEY: Space calls the wave", "KEY: F speed x2", "Screenshot saved to",
            ];
            int at = 0;
            foreach (var line in log)
                if (at < expected.Length && line.Contains(expected[at], StringComparison.Ordinal)) at++;
            Assert.True(at == expected.Length, $"missing \"{(at < expected.Length ? expected[at] : "")}\" in order; log:\n{string.Join('\n', log)}");
            Assert.Single(Directory.GetFiles(data, "*.png"));
            Assert.Empty(Directory.GetFiles(cwd, "*.png")); // the window library's own capture went nowhere
        }
        finally { dir.Delete(recursive: true); }
    }
}
