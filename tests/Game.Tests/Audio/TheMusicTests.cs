/*
 * Checks which track TheMusic loops, as seen in the headless output: the title theme after boot, a
 * random other track from Play(), and a chosen one from Play(position).
 */
namespace Game.Tests.Audio;

public sealed class TheMusicTests
{
    [Fact]
    public void The_title_theme_starts_on_the_first_frame()
    {
        using var game = new AudioWorld();
        Assert.Equal("Music/title", game.Music.LIST_SOUNDTRACK[0]);
        Assert.Equal("Music/title", game.Output.Looping);
    }

    [Fact]
    public void A_random_track_never_draws_the_title_theme()
    {
        using var game = new AudioWorld();
        // With two tracks left to draw, 300 draws will practically never miss one, while a single
        // title draw would show in the set.
        game.Music.LIST_SOUNDTRACK = ["Music/title", "Music/battle_1", "Music/battle_2"];
        var seen = new HashSet<string?>();
        for (int i = 0; i < 300; i++)
        {
            game.Music.Play();
            seen.Add(game.Output.Looping);
        }

        Assert.Equal(["Music/battle_1", "Music/battle_2"], seen.Order());
    }

    [Fact]
    public void Playing_by_position_switches_the_loop_and_a_bad_position_only_stops_it()
    {
        using var game = new AudioWorld();
        game.Music.Play(3);
        Assert.Equal("Music/end", game.Output.Looping);

        // A position past either end still stops the running loop, then starts nothing.
        game.Music.Play(9);
        Assert.Null(game.Output.Looping);
        game.Music.Play(-1);
        Assert.Null(game.Output.Looping);
    }
}
