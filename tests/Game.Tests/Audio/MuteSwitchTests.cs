/*
 * Covers the sound and music mute switches in a booted game: what a stored value does at start,
 * what toggling writes back, and how muting affects the looping track and single effects. Each
 * test builds its own AudioWorld, storing a preference before boot where the starting state
 * matters, then reads the headless output and the preference store.
 */
namespace Game.Tests.Audio;

public sealed class MuteSwitchTests
{
    // Only the exact text "mute" mutes; whatever was stored, the start writes back "mute" or "no" and saves.
    [Theory]
    [InlineData("sound", "mute", true, "mute")]
    [InlineData("sound", "no", false, "no")]
    [InlineData("sound", "MUTE", false, "no")]
    [InlineData("sound", "muted", false, "no")]
    [InlineData("sound", "", false, "no")]
    [InlineData("sound", null, false, "no")]
    [InlineData("music", "mute", true, "mute")]
    [InlineData("music", "no", false, "no")]
    [InlineData("music", "yes", false, "no")]
    [InlineData("music", null, false, "no")]
    public void Start_applies_the_stored_switch_and_writes_it_back(string key, string? stored, bool muted, string written)
    {
        // Null leaves the key unset, which is a different case from storing an empty string; both
        // must start unmuted.
        using var game = new AudioWorld(prefs => { if (stored is not null) prefs.SetString(key, stored); });

        bool isMuted = key == "sound" ? game.Sound.Mute : game.Music.Mute;
        Assert.Equal(muted, isMuted);
        Assert.Equal(written, game.Prefs.GetString(key));
        Assert.True(game.Prefs.SaveCount >= 2, "both players save their switch at start");
    }

    [Fact]
    public void Toggling_the_music_writes_mute_and_no_alternately_and_saves_each_time()
    {
        using var game = new AudioWorld();
        var written = new List<string>();
        var saves = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Counting from before each toggle leaves out the saves made at start.
            int before = game.Prefs.SaveCount;
            game.Music.Mute = !game.Music.Mute;
            written.Add(game.Prefs.GetString("music"));
            saves.Add(game.Prefs.SaveCount - before);
        }

        Assert.Equal(["mute", "no", "mute", "no"], written);
        Assert.All(saves, s => Assert.Equal(1, s));
    }

    [Fact]
    public void Muted_music_stops_its_loop_and_resumes_the_same_track_when_unmuted()
    {
        using var game = new AudioWorld();
        Assert.Equal("Music/title", game.Output.Looping);

        game.Music.Mute = true;
        Assert.Null(game.Output.Looping);
        // A track chosen while muted is remembered but not started, so unmuting loops track 2 and
        // not the title that was stopped.
        game.Music.Play(2);
        Assert.Null(game.Output.Looping);

        game.Music.Mute = false;
        Assert.Equal(game.Music.LIST_SOUNDTRACK[2], game.Output.Looping);
    }

    [Fact]
    public void Muted_effects_play_nothing_until_unmuted()
    {
        using var game = new AudioWorld(prefs => prefs.SetString("sound", "mute"));

        game.Sound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
        game.Sound.PlaySound("Death/wolf");
        Assert.Empty(game.Output.Played);

        // Sounds asked for while muted are dropped, not queued: afterwards only the later coin is
        // in Played.
        game.Sound.Mute = false;
        game.Sound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
        Assert.Equal(["Audio/ui_coin"], game.Output.Played);
        Assert.Equal("no", game.Prefs.GetString("sound"));
    }
}
