/*
 * Checks TheSound in a booted headless game, mostly by reading which clips reached Output.Played.
 * The central rule is that a sound id is looked up by its position in LIST_SOUND_IN_GAME, so the
 * tests check the list as booted, then replace entries, shorten it and rebuild it. The rest cover
 * the random soldier attack, missing audio sources and the players' survival across scenes. Each
 * test boots its own AudioWorld and edits that game's players.
 */
using static TheSound;

namespace Game.Tests.Audio;

public sealed class TheSoundTests
{
    [Fact]
    public void The_authored_list_holds_every_id_at_its_own_position()
    {
        using var game = new AudioWorld();
        var list = game.Sound.LIST_SOUND_IN_GAME;

        // The list has to match the enum in length and order, because an entry out of place would
        // play for the wrong id.
        Assert.Equal(39, list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            Assert.Equal((SOUND_IN_GAME)i, list[i].eSound);
            Assert.Equal("Audio/" + (SOUND_IN_GAME)i, list[i].auSound);
        }
        // Pins two ids to their numbers: reordering the enum and the list together would pass the
        // loop above but move these.
        Assert.Equal(38, (int)SOUND_IN_GAME.soldier_no_fair);
        Assert.Equal(33, (int)SOUND_IN_GAME.attack_rocket_laucher);
    }

    [Fact]
    public void An_id_plays_the_entry_at_its_position_even_when_the_entry_names_another_id()
    {
        using var game = new AudioWorld();
        var list = game.Sound.LIST_SOUND_IN_GAME;
        // The entry at heart's position names explosion, so hearing the explosion clip shows that
        // position decides and eSound does not.
        list[(int)SOUND_IN_GAME.heart] = new SOUND_IN_GAME_ELEMENT(SOUND_IN_GAME.explosion, "Audio/explosion");
        list[(int)SOUND_IN_GAME.ui_coin] = new SOUND_IN_GAME_ELEMENT(SOUND_IN_GAME.ui_coin, null);

        game.Sound.PlaySoundInGame(SOUND_IN_GAME.heart);
        game.Sound.PlaySoundInGame(SOUND_IN_GAME.ui_coin); // no clip: nothing
        // Leaves entries 0 to 29, so an id numbered 30 or higher has no entry.
        list.RemoveRange(30, list.Count - 30);
        game.Sound.PlaySoundInGame(SOUND_IN_GAME.attack_magic); // past the end of a short list: nothing

        Assert.Equal(["Audio/explosion"], game.Output.Played);
    }

    [Fact]
    public void Effects_overlap_and_any_clip_can_be_played()
    {
        using var game = new AudioWorld();
        game.Sound.PlaySoundInGame(SOUND_IN_GAME.attack_archer);
        game.Sound.PlaySoundInGame(SOUND_IN_GAME.attack_archer);
        game.Sound.PlaySound("Death/boss");
        game.Sound.PlaySound(null);

        Assert.Equal(["Audio/attack_archer", "Audio/attack_archer", "Death/boss"], game.Output.Played);
    }

    [Fact]
    public void Soldier_attack_plays_each_of_the_three_sword_sounds_about_equally()
    {
        using var game = new AudioWorld();
        const int draws = 3000;
        var picks = new List<int>();
        for (int i = 0; i < draws; i++)
        {
            game.Sound.PlayerSoundSoldierAttack();
            picks.Add(game.Sound._rand);
        }

        var counts = game.Output.Played.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(["Audio/attack_soldier", "Audio/attack_soldier1", "Audio/attack_soldier2"], counts.Keys.Order());
        // Each count should be near 1000 with a standard deviation of about 26, the root of 3000 *
        // 1/3 * 2/3. A margin of 150 leaves ample room for chance and still catches a skewed pick.
        Assert.All(counts.Values, n => Assert.InRange(n, draws / 3 - 150, draws / 3 + 150));
        // _rand records the pick that was played.
        string[] byPick = ["Audio/attack_soldier", "Audio/attack_soldier1", "Audio/attack_soldier2"];
        // The sequences are compared in order, so _rand has to match the sound of its own call and
        // not just the totals.
        Assert.Equal(picks.Select(p => byPick[p]), game.Output.Played);
    }

    [Fact]
    public void Without_an_audio_source_nothing_plays_and_nothing_fails()
    {
        using var game = new AudioWorld();
        game.Sound.m_AudioSource = null;
        game.Music.m_AudioSource = null;
        // The title loop began at boot; stopping it by hand lets Looping show only what the calls
        // below start.
        game.Output.StopLoop();

        game.Sound.PlaySoundInGame(SOUND_IN_GAME.ui_coin);
        game.Sound.PlaySound("Death/wolf");
        game.Sound.PlayerSoundSoldierAttack();
        game.Music.Play();
        game.Music.Play(1);
        game.Sound.Mute = true;

        Assert.Empty(game.Output.Played);
        Assert.Null(game.Output.Looping);
        // Without a source, setting Mute does not reach the preferences, which still hold the "no"
        // written at start.
        Assert.Equal("no", game.Prefs.GetString("sound"));
    }

    [Fact]
    public void Auto_update_rebuilds_the_list_in_id_order_with_none_for_missing_clips()
    {
        var log = new MemoryLogSink();
        // Log is static, so the sink has to come off in the finally block or it would go on
        // collecting lines from later tests.
        Log.AddSink(log);
        try
        {
            // Only three clips exist in this output, so the other 36 entries must keep their id
            // and hold a null clip.
            using var game = new AudioWorld(clips: ["Audio/ui_coin", "Audio/heart", "Audio/soldier_no_fair"]);
            game.Sound.LIST_SOUND_IN_GAME.Clear();
            game.Sound.AutoUpdateSound();

            var list = game.Sound.LIST_SOUND_IN_GAME;
            Assert.Equal(Enumerable.Range(0, 39).Select(i => (SOUND_IN_GAME)i), list.Select(e => e.eSound));
            Assert.Equal(["Audio/ui_coin", "Audio/heart", "Audio/soldier_no_fair"], list.Where(e => e.auSound is not null).Select(e => e.auSound));
            Assert.Equal("Audio/heart", list[(int)SOUND_IN_GAME.heart].auSound);
            Assert.True(log.Contains("SOUND UPDATE: DONE"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void The_players_survive_scene_changes_and_a_second_copy_destroys_itself()
    {
        using var game = new AudioWorld();
        var sound = game.Sound;
        var music = game.Music;
        // The scene is empty, so players found after the change were carried over and not built
        // again by it.
        game.World.Scenes.Register("Elsewhere", _ => { });
        game.World.Scenes.LoadNow("Elsewhere");
        game.World.Step(1f / 60f);

        Assert.Same(sound, TheSound.Instance);
        Assert.False(sound.Object.IsDestroyed);
        Assert.False(music.Object.IsDestroyed);
        Assert.Equal("Music/title", game.Output.Looping);

        // Creates a second set of players; the step that follows gives them a frame in which to
        // notice the first set and destroy themselves.
        var copy = game.World.Templates.Create("Audio")!;
        game.World.Step(1f / 60f);
        Assert.Same(sound, TheSound.Instance);
        Assert.Same(music, TheMusic.Instance);
        // Accepts both outcomes of destruction: the child is gone from the copy, or is still found
        // there but marked destroyed.
        Assert.True(copy.FindChild("TheSound") is null || copy.FindChild("TheSound")!.IsDestroyed);
        Assert.Equal("Music/title", game.Output.Looping);
    }
}
