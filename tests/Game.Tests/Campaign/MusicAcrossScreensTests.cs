namespace Game.Tests.Campaign;

/// <summary>Which soundtrack loops as the player goes from the title to the map and into a battle.</summary>
public sealed class MusicAcrossScreensTests
{
    [Fact]
    public void The_title_theme_plays_on_the_title_and_the_map_and_a_battle_brings_its_own()
    {
        var profile = new ThePlayerData();
        using var w = new CampaignWorld(profile, startScene: "Menu");
        w.Seconds(0.5f);
        Assert.Equal("Music/title", w.Audio.Looping);

        w.Tap(w.Find<MainCode_Menu>().buStart!);
        w.AwaitScene();
        Assert.Equal("LevelSelection", w.Scene);
        Assert.Equal("Music/title", w.Audio.Looping);

        w.World.Scenes.LoadNow("Gameplay");
        w.Seconds(0.5f);
        Assert.NotEqual("Music/title", w.Audio.Looping);
        Assert.StartsWith("Music/battle_", w.Audio.Looping);
    }
}
