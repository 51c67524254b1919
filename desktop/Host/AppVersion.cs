using System.Reflection;

namespace Varnholt.Desktop.Host;

/// <summary>The game's version as the build stamped it (the one set beside the projects), without the
/// source revision the build appends after a '+'.</summary>
public static class AppVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        var informational = typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(informational)) return typeof(AppVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }
}
