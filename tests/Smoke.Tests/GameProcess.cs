using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>Runs the built game executable, under a virtual display when the machine has none.</summary>
public static class GameProcess
{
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

    public static bool CanShowWindows =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || File.Exists("/usr/bin/xvfb-run");

    public static (int Code, string Output) Run(TimeSpan timeout, params string[] args)
    {
        bool virtualDisplay = Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 };
        var info = new ProcessStartInfo(virtualDisplay ? "/usr/bin/xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (virtualDisplay)
        {
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet"]) info.ArgumentList.Add(a);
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
