using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// The start of every bash driver that plays the game with real input events. It starts the game (the
/// driver's arguments) and gives the steps their tools: each input waits for the log line that shows the
/// game took the one before, never for a fixed time, so a loaded machine makes a run slower, not red.
/// </summary>
public static class WindowDriver
{
    /// <summary>The longest one step may wait for its log line; a loaded machine can paint for half a minute.</summary>
    public const string StepSeconds = "300";

    /// <summary>The longest a whole driver may run: far beyond any step, so a stuck step reports itself first.</summary>
    public static readonly TimeSpan DriverTimeout = TimeSpan.FromMinutes(25);

    /// <summary>
    /// <c>wait_for TEXT STEP</c> waits for a log line after the last one waited for that contains TEXT (so
    /// the same text twice means two new lines); on time-out, or when the game ends first, the driver stops
    /// with 20 and names the step. <c>ready STEP</c> waits for the first frame and finds the window;
    /// <c>move</c>, <c>click X Y [BUTTON]</c> and <c>key NAME</c> send the events, presses held long enough
    /// that a slow frame cannot swallow them.
    /// </summary>
    public const string Prelude = $$"""
        set -u
        LOG="$DATA/varnholt.log"
        "$@" > "$DATA/stdout.txt" 2>&1 &
        GAME=$!
        SEEN=0
        W=""
        fail() { echo "DRIVER: step '$1' failed: $2" >&2; kill $GAME 2>/dev/null; exit 20; }
        wait_for() {
            local end=$((SECONDS + {{StepSeconds}})) n
            while :; do
                n=$(tail -n +$((SEEN + 1)) "$LOG" 2>/dev/null | grep -n -F -m1 -- "$1" | cut -d: -f1)
                if [ -n "$n" ]; then SEEN=$((SEEN + n)); echo "DRIVER: $2: \"$1\" after ${SECONDS} s"; return 0; fi
                kill -0 $GAME 2>/dev/null || fail "$2" "the game ended before \"$1\" was logged"
                [ $SECONDS -lt $end ] || fail "$2" "no \"$1\" in the log within {{StepSeconds}} s"
                sleep 0.2
            done
        }
        ready() {
            # the first frame of the process, wherever it lies: the steps' own waits start after it or before it
            local end=$((SECONDS + {{StepSeconds}}))
            until grep -q -F "first frame presented" "$LOG" 2>/dev/null; do
                kill -0 $GAME 2>/dev/null || fail "$1" "the game ended before its first frame"
                [ $SECONDS -lt $end ] || fail "$1" "no first frame within {{StepSeconds}} s"
                sleep 0.2
            done
            until W=$(xdotool search --name '^Varnholt$' 2>/dev/null | head -1) && [ -n "$W" ]; do
                [ $SECONDS -lt $end ] || fail "$1" "no window named Varnholt"
                sleep 0.2
            done
        }
        # no --sync: it waits for a motion event, and a move to where the pointer already is makes none (it hangs 15 s)
        move() { if [ -n "$W" ]; then xdotool mousemove --window "$W" "$1" "$2"; else xdotool mousemove "$1" "$2"; fi; sleep 0.15; }
        click() { move "$1" "$2"; xdotool mousedown "${3:-1}"; sleep 0.3; xdotool mouseup "${3:-1}"; sleep 0.1; }
        key() { xdotool keydown "$1"; sleep 0.3; xdotool keyup "$1"; sleep 0.1; }

        """;

    /// <summary>
    /// Runs <paramref name="driver"/> on a private virtual display of its own (never the machine's: the
    /// events would move the user's pointer) with the game's arguments after it, in <paramref name="workingDir"/>,
    /// with DATA pointing at the data folder; gives the exit code and all it said. Each driver has its own
    /// X server, so drivers run side by side without one's events reaching another's window.
    /// </summary>
    public static async Task<(int Code, string Said)> RunAsync(string driver, string dir, string workingDir, string data, params string[] gameArgs)
    {
        var script = Path.Combine(dir, "drive.sh");
        File.WriteAllText(script, driver);
        using var display = VirtualDisplay.Start(out var failure);
        Xunit.Assert.True(display is not null, "no virtual display for the driver: " + failure);
        var info = new ProcessStartInfo("/bin/bash") { UseShellExecute = false, WorkingDirectory = workingDir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[script, "dotnet", GameProcess.Executable, .. gameArgs, "--data-dir", data, "--seed", "5"])
            info.ArgumentList.Add(a);
        info.Environment["DATA"] = data;
        info.Environment["DISPLAY"] = display!.Name;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(DriverTimeout);
        try { await p.WaitForExitAsync(timeout.Token); }
        catch (OperationCanceledException) { p.Kill(entireProcessTree: true); }
        Xunit.Assert.True(p.HasExited, "the driver did not finish: " + await output + await errors);
        return (p.ExitCode, await output + await errors);
    }

    /// <summary>Asserts that the log holds each expected text, in this order, with anything between.</summary>
    public static void AssertInOrder(string[] log, string[] expected)
    {
        int at = 0;
        foreach (var line in log)
            if (at < expected.Length && line.Contains(expected[at], StringComparison.Ordinal)) at++;
        Xunit.Assert.True(at == expected.Length, $"missing \"{(at < expected.Length ? expected[at] : "")}\" in order; log:\n{string.Join('\n', log)}");
    }
}
