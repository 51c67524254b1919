using static TheEnumManager;

namespace Game.Tests.Campaign;

/// <summary>A battle opened straight from the command line, as `play --level N` does.</summary>
public sealed class DirectBattleTests
{
    private static readonly TOWER[] Kinds = Enum.GetValues<TOWER>();

    [Theory]
    // level number asked, level 1 won before, level index in the save after, kinds lent for the battle only
    [InlineData(7, false, 0, true)]  // not reached: nothing of it reaches the save file
    [InlineData(2, true, 1, false)]  // reached: chosen as on the map, its unlocks are the player's
    public void A_level_not_reached_is_played_but_leaves_the_profile_as_it_was(int number, bool levelOneWon, int savedIndex, bool lent)
    {
        var profile = new ThePlayerData();
        if (levelOneWon) profile.SetStar(0, 1, DIFFICUFT.Normal);
        var before = Kinds.Select(profile.CheckUnlockTower).ToArray();
        using var w = new CampaignWorld(profile, startScene: null);
        w.World.Scenes.Arguments["level"] = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        w.World.Scenes.LoadNow("Gameplay");
        w.Seconds(1f);

        Assert.Equal(number, MainCode_Gameplay.Instance!.PlayedLevelNumber);
        var menu = TheButtonTower.Instance!;
        var open = menu.LIST_BUY_TOWER_UI.Where(b => b.TOWER_DATA!.iLevelToUnlock <= number).ToList();
        Assert.NotEmpty(open);
        Assert.All(open, b => Assert.True(b.Unlocked, b.eTowerKind.ToString())); // the battle offers the level's kinds either way

        w.World.Scenes.LoadNow("Menu"); // leaving the battle saves the profile
        w.Frames(2);
        var saved = w.FileProfile();
        Assert.Equal(savedIndex, saved.iCurrentLevel);
        var after = Kinds.Select(saved.CheckUnlockTower).ToArray();
        if (lent) Assert.Equal(before, after);
        else Assert.All(open, b => Assert.True(saved.CheckUnlockTower(b.eTowerKind)));
    }
}
