namespace Varnholt.Game.Audio;

/// <summary>The "mute" or "no" values the two players keep in the preference store.</summary>
internal static class MutePreference
{
    public const string Muted = "mute";
    public const string NotMuted = "no";

    /// <summary>Only the exact text "mute" mutes; anything else, or no entry, does not.</summary>
    public static bool IsMuted(World world, string key) => world.Services.Preferences.GetString(key, "") == Muted;

    /// <summary>The one mute switch of both players: mutes or unmutes the source and keeps what it then is
    /// (no source keeps "not muted").</summary>
    public static void Switch(World world, AudioSource? source, string key, bool muted)
    {
        if (source is not null) source.Mute = muted;
        Store(world, key, source?.Mute ?? false);
    }

    public static void Store(World world, string key, bool muted)
    {
        var prefs = world.Services.Preferences;
        prefs.SetString(key, muted ? Muted : NotMuted);
        prefs.Save();
    }
}
