using System.Diagnostics;

namespace Varnholt.Desktop.Cli.Balance;

/// <summary>
/// Draws balance.png with the developer tool in tools/BalanceChart, found by walking up from the working
/// folder or from this executable; the game itself never carries the plotting library.
/// </summary>
public static class BalanceChartTool
{
    private const string ProjectPath = "tools/BalanceChart/BalanceChart.csproj";

    public static string? FindProject()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, ProjectPath);
                if (File.Exists(candidate)) return candidate;
            }
        return null;
    }

    /// <summary>True when the chart was written; otherwise says why on standard error.</summary>
    public static bool Draw(string csv, string png)
    {
        var project = FindProject();
        if (project is null)
        {
            Console.Error.WriteLine($"No {ProjectPath} above this folder: draw the chart from a checkout with dotnet run --project {ProjectPath} -- {csv} {png}");
            return false;
        }
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["run", "--project", project, "-c", "Release", "--", csv, png]) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info);
            if (p is null) return false;
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode == 0) return true;
            Console.Error.WriteLine($"The chart tool failed ({p.ExitCode}): {output.Result}{errors}");
            return false;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"Could not start dotnet for the chart: {e.Message}");
            return false;
        }
    }
}
