using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// The encyclopedia through real input events in a real window (Xvfb and xdotool): a click picks the enemies
/// tab, the mouse wheel scrolls the enemy grid so the same spot picks a kind further down, a resting pointer
/// names the tips button, and Escape leaves for the map.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed class BetweenBattlesWindowTests
{
    // At 1280 x 720 a canvas unit is two thirds of a pixel: the enemies tab at (824, 57), the grid's first
    // button at (115, 198), the tips button at (1173, 57).
    private const string Driver = """
        set -u
        "$@" > "$DATA/stdout.txt" 2>&1 &
        GAME=$!
        # On a busy machine painting can take half a minute: wait for the first frame on screen.
        for i in $(seq 1 360); do grep -q "first frame presented" "$DATA/varnholt.log" 2>/dev/null && break; sleep 0.25; done
        W=$(xdotool search --name '^Varnholt$' | head -1)
        sleep 1.5
        move() { xdotool mousemove --window "$W" --sync "$1" "$2"; sleep 0.4; }
        # Held for a quarter second: a press and release inside one slow frame would be lost.
        click() { move "$1" "$2"; xdotool mousedown 1; sleep 0.25; xdotool mouseup 1; sleep 0.6; }
        click 824 57
        click 115 198
        move 115 198
        xdotool click --repeat 2 --delay 300 5; sleep 0.6
        click 115 198
        move 1173 57; sleep 1
        xdotool keydown Escape; sleep 0.25; xdotool keyup Escape; sleep 2
        kill $GAME; wait $GAME
        exit 0
        """;

    [Fact]
    public async Task Clicks_the_wheel_hover_and_escape_reach_the_encyclopedia()
    {
        if (!GameProcess.CanShowWindows || !File.Exists("/usr/bin/xdotool")) return; // no window or no input tool on this machine
        var dir = Directory.CreateTempSubdirectory("varnholt-window-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var script = Path.Combine(dir.FullName, "drive.sh");
            File.WriteAllText(script, Driver);
            var info = new ProcessStartInfo("/usr/bin/xvfb-run") { UseShellExecute = false, WorkingDirectory = dir.FullName, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", "bash", script, "dotnet", GameProcess.Executable, "play", "--scene", "Encyclopedia", "--data-dir", data, "--seed", "5"])
                info.ArgumentList.Add(a);
            info.Environment["DATA"] = data;
            using (var p = Process.Start(info)!)
            {
                var output = p.StandardOutput.ReadToEndAsync();
                var errors = p.StandardError.ReadToEndAsync();
                using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
                try { await p.WaitForExitAsync(timeout.Token); }
                catch (OperationCanceledException) { p.Kill(entireProcessTree: true); }
                Assert.True(p.HasExited, "the driver did not finish: " + await output + await errors);
            }
            var log = File.ReadAllLines(Path.Combine(data, "varnholt.log"));
            // The tab shows its first enemy, the click picks the first button, two wheel notches down the
            // same spot is the third row's first kind (button 14), the tips button names itself, Escape goes to the map.
            string[] expected = ["Enemy0", "Enemy0", "Enemy14", "TOOLTIP: Tips for the battles", "SCENE: LevelSelection"];
            int at = 0;
            foreach (var line in log)
                if (at < expected.Length && line.Contains(expected[at], StringComparison.Ordinal)) at++;
            Assert.True(at == expected.Length, $"missing \"{(at < expected.Length ? expected[at] : "")}\" in order; log:\n{string.Join('\n', log)}");
        }
        finally { dir.Delete(recursive: true); }
    }
}
