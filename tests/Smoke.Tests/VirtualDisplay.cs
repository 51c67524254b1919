using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// A private X server for one game process. Xvfb picks a free display number itself and reports it, so
/// smoke runs beside each other (and beside other people's on a shared machine) never collide on one.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>The X server to start; VARNHOLT_XVFB names another (or a missing one, to see the smoke skip).</summary>
    public static string Server => Environment.GetEnvironmentVariable("VARNHOLT_XVFB") is { Length: > 0 } own ? own : "/usr/bin/Xvfb";

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display to put in DISPLAY (":3").</summary>
    public string Name { get; }

    /// <summary>Starts a server; none, with the reason, when it cannot be started.</summary>
    public static VirtualDisplay? Start(out string failure)
    {
        failure = "";
        if (!File.Exists(Server))
        {
            failure = $"{Server} is not installed";
            return null;
        }
        var info = new ProcessStartInfo(Server) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"]) info.ArgumentList.Add(a);
        var server = Process.Start(info);
        if (server is null)
        {
            failure = $"{Server} did not start";
            return null;
        }
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromMinutes(2)) || !int.TryParse(line.Result, out var number))
        {
            try { server.Kill(); } catch (InvalidOperationException) { }
            failure = $"{Server} reported no display: {server.StandardError.ReadToEnd()}";
            server.Dispose();
            return null;
        }
        return new VirtualDisplay(server, ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited) _server.Kill();
            _server.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        _server.Dispose();
    }
}
