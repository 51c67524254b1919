using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// SIGTERM and SIGINT end a running game the way closing its window does: quit-time save, exit 0; also
/// when the signal comes during start-up, before the window is up.
/// </summary>
public sealed class StopSignalTests
{
    [SmokeTheory]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("TERM", true)]
    public async Task A_stop_signal_saves_and_exits_cleanly(string signal, bool duringStartUp)
    {
        if (!GameProcess.CanShowWindows) return;
        var dir = Directory.CreateTempSubdirectory("varnholt-signal-");
        // A process started in the background of a script (xvfb-run's way, and often a test runner's) starts
        // with SIGINT ignored, and an ignored signal stays ignored across exec: perl puts back the default
        // before it becomes the game, as a terminal's foreground job has it.
        if (!File.Exists(Perl)) return;
        bool haveDisplay = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        using var display = haveDisplay ? null : VirtualDisplay.Start(out _);
        if (!haveDisplay && display is null) return; // no X server to start on this machine
        var info = new ProcessStartInfo(Perl) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])["-e", "$SIG{INT} = 'DEFAULT'; exec @ARGV or die", "dotnet", GameProcess.Executable, "play", "--data-dir", dir.FullName, "--seed", "1"])
            info.ArgumentList.Add(a);
        if (display is not null) info.Environment["DISPLAY"] = display.Name;
        using var game = Process.Start(info)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            var log = Path.Combine(dir.FullName, "varnholt.log");
            var clock = Stopwatch.StartNew();
            // the first frame on screen: the start-up saves are done and the loop that hears the signal runs;
            // or, during start-up, the moment the window command begins (its picture cache folder appears)
            Func<bool> ready = duringStartUp ? () => Directory.Exists(Path.Combine(dir.FullName, "picture-cache")) : () => LogSays(log, "first frame presented");
            while (!ready() && clock.Elapsed < GameProcess.Patience && !game.HasExited) await Task.Delay(duringStartUp ? 5 : 100);
            if (game.HasExited) Assert.Fail($"the game ended before the signal: {await stderr}");
            int savesBefore = duringStartUp ? 0 : Saves(log);

            using (var kill = Process.Start("kill", [$"-{signal}", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync();
            using var timeout = new CancellationTokenSource(GameProcess.Patience);
            try { await game.WaitForExitAsync(timeout.Token); }
            catch (OperationCanceledException) { Assert.Fail($"the game did not stop on SIG{signal}"); }

            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await stderr}");
            Assert.True(Saves(log) > savesBefore, "no quit-time save:\n" + await stdout);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            dir.Delete(recursive: true);
        }
    }

    private const string Perl = "/usr/bin/perl";

    private static bool LogSays(string log, string text) => File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal);

    private static int Saves(string log) => ReadShared(log).Split('\n').Count(l => l.Contains("SERIALZER: SAVE DONE", StringComparison.Ordinal));

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
