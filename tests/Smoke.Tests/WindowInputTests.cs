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
    private const string Driver = """
        set -u
        "$@" > "$DATA/stdout.txt" 2>&1 &
        GAME=$!
        # wait for the battle's map to be painted and shown: a loaded machine takes its time
        for i in $(seq 1 360); do grep -q "terrain' painted" "$DATA/varnholt.log" 2>/dev/null && break; sleep 0.25; done
        W=$(xdotool search --name '^Varnholt$' | head -1)
        sleep 2
        # presses are held for a while, so a slow frame cannot swallow them
        move() { xdotool mousemove --window "$W" --sync "$1" "$2"; sleep 0.5; }
        click() { move "$1" "$2"; xdotool mousedown "${3:-1}"; sleep 0.3; xdotool mouseup "${3:-1}"; sleep 0.6; }
        key() { xdotool keydown "$1"; sleep 0.3; xdotool keyup "$1"; sleep 0.6; }
        click 560 440
        move 560 340; sleep 1
        click 900 620 3
        click 560 440
        key Escape
        key Escape
        key Escape
        move 640 700
        key space
        key f
        key F12
        for i in $(seq 1 80); do grep -q "Screenshot saved" "$DATA/varnholt.log" 2>/dev/null && break; sleep 0.25; done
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
                using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
                try { await p.WaitForExitAsync(timeout.Token); }
                catch (OperationCanceledException) { p.Kill(entireProcessTree: true); }
                Assert.True(p.HasExited, "the driver did not finish: " + await output + await errors);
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
