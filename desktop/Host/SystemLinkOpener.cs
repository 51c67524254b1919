using System.Diagnostics;

namespace Varnholt.Desktop.Host;

/// <summary>Hands checked links to the desktop's opener, as one argument and never through a shell.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        if (!SafeLinks.IsAllowed(url))
        {
            Log.Warning($"Refused to open link '{SafeLinks.ForLog(url)}'.");
            return false;
        }
        try
        {
            var info = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            info.ArgumentList.Add(url);
            using var _ = Process.Start(info);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open link: {ex.Message}");
            return false;
        }
    }
}
