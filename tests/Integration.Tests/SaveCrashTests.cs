using System.Diagnostics;
using System.Reflection;
using Varnholt.Game.Progression;
using Xunit.Abstractions;

namespace Integration.Tests;

/// <summary>
/// Kills a process that saves the profile in a tight loop, many times at random moments, and checks after
/// every kill that the file on disk is a whole profile holding at least the last save the process reported.
/// </summary>
[Collection(nameof(SaveCrashTests))]
public class SaveCrashTests(ITestOutputHelper output)
{
    private const int Kills = 30;
    private const int Seed = 20261222;

    private static string StressDll() =>
        typeof(SaveCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "SaveStressDll").Value!;

    [Fact]
    public void Killing_the_game_mid_save_never_leaves_an_unreadable_profile()
    {
        var dll = Path.GetFullPath(StressDll());
        Assert.True(File.Exists(dll), $"{dll} was not built");
        var dir = Directory.CreateTempSubdirectory("varnholt-crash-");
        var rng = new Random(Seed);
        int lastReported = 80, killedMidSave = 0;
        try
        {
            for (int kill = 0; kill < Kills; kill++)
            {
                using var child = new StressChild(dll, dir.FullName);
                // Most kills land in the save loop; every fifth lands anywhere in start-up or loading.
                if (kill % 5 == 4) Thread.Sleep(rng.Next(0, 400));
                else
                {
                    Assert.True(child.WaitForSaves(1 + rng.Next(0, 50), TimeSpan.FromSeconds(20)), $"kill {kill}: no saves ({child.Errors})");
                    Thread.Sleep(rng.Next(0, 3));
                    killedMidSave++;
                }
                child.Kill();

                Assert.True(child.Loaded is null || child.Loaded >= lastReported,
                    $"kill {kill}: start-up loaded {child.Loaded} gems, but {lastReported} had been saved");
                var profile = PlayerSaveFile.TryRead(new DiskDataFolder(dir.FullName), out var failure);
                Assert.True(profile is not null, $"kill {kill}: {failure}");
                Assert.True(profile.GEM >= Math.Max(lastReported, child.LastSaved ?? 0),
                    $"kill {kill}: file holds {profile.GEM} gems, the process had reported {child.LastSaved}");
                Assert.Empty(dir.GetFiles("*.bad-*"));
                lastReported = profile.GEM;
            }
            var leftovers = dir.GetFiles(".*.tmp").Length;
            output.WriteLine($"{Kills} kills ({killedMidSave} mid-save), final balance {lastReported}, {leftovers} temporary files left by killed writes");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private sealed class StressChild : IDisposable
    {
        private readonly Process _process;
        private readonly object _gate = new();
        private int _saves;

        public StressChild(string dll, string folder)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(dll);
            start.ArgumentList.Add(folder);
            _process = new Process { StartInfo = start };
            _process.OutputDataReceived += (_, e) => OnLine(e.Data);
            _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_gate) Errors += e.Data + "\n"; };
            _process.Start();
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public int? Loaded { get; private set; }
        public int? LastSaved { get; private set; }
        public string Errors { get; private set; } = "";

        public bool WaitForSaves(int count, TimeSpan timeout)
        {
            var clock = Stopwatch.StartNew();
            lock (_gate)
            {
                while (_saves < count)
                {
                    if (clock.Elapsed > timeout || _process.HasExited) return false;
                    Monitor.Wait(_gate, 20);
                }
            }
            return true;
        }

        public void Kill()
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(); // also drains the output already written
        }

        private void OnLine(string? line)
        {
            if (line is null) return;
            var parts = line.Split(' ');
            if (parts.Length != 2 || !int.TryParse(parts[1], out var gems)) return;
            lock (_gate)
            {
                if (parts[0] == "loaded") Loaded = gems;
                else if (parts[0] == "saved") { LastSaved = gems; _saves++; }
                Monitor.PulseAll(_gate);
            }
        }

        public void Dispose()
        {
            Kill();
            _process.Dispose();
        }
    }
}
