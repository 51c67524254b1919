namespace Varnholt.Desktop.Host;

/// <summary>
/// Where the game keeps what it writes (save, preferences, log, picture cache) when no --data-dir is given:
/// the platform's folder for a user's application data, never beside the executable, which may sit in a
/// folder the player cannot write to.
/// </summary>
public static class UserDataFolder
{
    public const string Name = "Varnholt";

    public static string Default() => For(
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux",
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Linux: $XDG_DATA_HOME or ~/.local/share; Windows: %LOCALAPPDATA%; macOS: ~/Library/Application Support.</summary>
    public static string For(string platform, Func<string, string?> environment, string home) => platform switch
    {
        "windows" => Path.Combine(Absolute(environment("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), Name),
        "macos" => Path.Combine(home, "Library", "Application Support", Name),
        // A relative XDG_DATA_HOME is to be ignored, as the base-directory rules say.
        _ => Path.Combine(Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), Name),
    };

    private static string? Absolute(string? path) => path is { Length: > 0 } && Path.IsPathRooted(path) ? path : null;

    /// <summary>Where earlier builds kept the preferences when no data folder was given (the roaming or
    /// config folder); read once to carry a player's settings over to the data folder.</summary>
    public static string OldPreferencesPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), Name, "preferences.cfg");
}
