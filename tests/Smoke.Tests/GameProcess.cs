using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>Runs the built game executable, under a private virtual display when the machine has none.</summary>
public static class GameProcess
{
    /// <summary>
    /// How long a smoke run may take before it counts as hung. A loaded machine can spend half a minute
    /// painting at start-up, so this is minutes: a hung game is the only thing it should ever catch.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static string Executable
    {
        get
        {
            // tests/Smoke.Tests/bin/<Config>/net10.0 -> desktop/bin/<Config>/net10.0
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            string framework = here.Name, config = here.Parent!.Name;
            var root = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(root, "desktop", "bin", config, framework, "varnholt.dll");
        }
    }

    /// <summary>CI (or its script) asks for the pictures: a display that cannot be set up fails the smoke instead of skipping it.</summary>
    public static bool DisplayRequired =>
        Environment.GetEnvironmentVariable("CI") is { Length: > 0 } ci && !ci.Equals("false", StringComparison.OrdinalIgnoreCase)
        || Environment.GetEnvironmentVariable("VARNHOLT_REQUIRE_DISPLAY") == "1";

    private static string? OwnDisplay => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

    public static bool CanShowWindows => OwnDisplay is not null || File.Exists(VirtualDisplay.Server);

    /// <summary>Runs the game with the arguments on the machine's display, or on a private virtual one.</summary>
    public static (int Code, string Output) Run(TimeSpan timeout, params string[] args) => Run(timeout, args, environment: null);

    /// <summary>As <see cref="Run(TimeSpan, string[])"/>, with environment variables set (a null value removes one).</summary>
    public static (int Code, string Output) Run(TimeSpan timeout, string[] args, IReadOnlyDictionary<string, string?>? environment)
    {
        string failure = "";
        using var virtualDisplay = OwnDisplay is null ? VirtualDisplay.Start(out failure) : null;
        var display = OwnDisplay ?? virtualDisplay?.Name;
        if (display is null) return (-1, "no display could be set up: " + failure);
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.ArgumentList.Add(Executable);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Runs the executable directly (no display), for what ends before any window opens.</summary>
    public static (int Code, string Stdout, string Stderr) RunPlain(TimeSpan timeout, params string[] args) => RunPlain(timeout, args, noDisplay: false);

    public static (int Code, string Stdout, string Stderr) RunPlain(TimeSpan timeout, string[] args, bool noDisplay)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (noDisplay) info.Environment.Remove("DISPLAY");
        info.ArgumentList.Add(Executable);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return (-1, stdout.Result, "timed out\n" + stderr.Result);
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
