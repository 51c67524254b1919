using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Varnholt.Game.Battle;

namespace Integration.Tests;

/// <summary>
/// Plays one battle in a child process of the game's own <c>sim</c> command and reads its summary line:
/// for the tests of the command itself (<see cref="SimThreads"/> plays battles in this process). At most
/// one per two cores run at once, which leaves room for the other test assemblies.
/// </summary>
public static class SimProcess
{
    private static readonly SemaphoreSlim Slots = new(Math.Max(2, Environment.ProcessorCount / 2));
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static string GameDll => Path.GetFullPath(typeof(SimProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameDll").Value!);

    /// <summary>Runs <c>sim</c> with the arguments (and the tests' own content) and gives its summary.</summary>
    public static async Task<BattleSimResult> RunAsync(params string[] args)
    {
        await Slots.WaitAsync();
        try
        {
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])[GameDll, "sim", .. args, "--content", Game.Tests.Levels.ShippedLevels.ContentRoot])
                info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(Patience);
            try { await p.WaitForExitAsync(timeout.Token); }
            catch (OperationCanceledException) { p.Kill(entireProcessTree: true); }
            var said = (await stdout).Trim();
            if (!p.HasExited || p.ExitCode != 0 || said.Length == 0)
                throw new InvalidOperationException($"sim {string.Join(' ', args)} ended with {(p.HasExited ? p.ExitCode : -1)}: {said}{await stderr}");
            return JsonSerializer.Deserialize<BattleSimResult>(said, Json)
                ?? throw new InvalidOperationException($"sim {string.Join(' ', args)} printed no summary: {said}");
        }
        finally { Slots.Release(); }
    }
}
