using System.Diagnostics;
using Game.Tests.Levels;

namespace Integration.Tests;

/// <summary>A battle recorded by one process is checked by another: the end state is the same bit for bit.</summary>
public sealed class ReplayProcessTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnholt-replay-process-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public async Task A_level_18_battle_recorded_by_sim_verifies_in_another_process_and_is_refused_after_a_retune()
    {
        await SimProcess.RunAsync("--level", "18", "--mode", "Hard", "--bot", "build", "--seed", "9", "--record", _dir);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(_dir, "replays"), "*.vrp"));
        Assert.InRange(new FileInfo(file).Length, 100, 8 * 1024);

        var (code, said) = await RunGame("replay", file, "--verify", "--content", ShippedLevels.ContentRoot);
        Assert.True(code == 0, said);
        Assert.Contains("as recorded", said);

        // Another engineer's tuning of level 18: the same file is refused, plainly, and not played.
        var content = Path.Combine(_dir, "content");
        Copy(ShippedLevels.ContentRoot, content);
        File.AppendAllText(Path.Combine(content, "levels", "LEVEL_18.json"), "\n");
        (code, said) = await RunGame("replay", file, "--verify", "--content", content);
        Assert.Equal(1, code);
        Assert.Contains("is refused: level 18 or the game's catalogs have changed", said);
    }

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(to + dir[from.Length..]);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, to + file[from.Length..]);
    }

    private static async Task<(int Code, string Said)> RunGame(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(SimProcess.GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        await p.WaitForExitAsync(timeout.Token);
        return (p.ExitCode, await stdout + await stderr);
    }
}
