using Game.Tests.Campaign;
using static TheEnumManager;
using static ThePopupManager;

namespace Integration.Tests;

public sealed class CampaignFlowTests
{
    [Fact]
    public void From_the_title_screen_a_won_first_battle_opens_level_2_and_hard_stays_behind_its_gate()
    {
        using var w = new CampaignWorld();
        Assert.Equal("Menu", w.Scene);

        // A fresh profile has a gift due: the check-in opens a second after the title screen.
        w.Seconds(1.3f);
        Assert.True(w.Showing(POP_UP.CheckIn));
        w.Tap(w.Popup<CheckIn>(POP_UP.CheckIn).buClose!);
        Assert.False(w.Popups.IsShowing);

        w.Tap(w.Find<MainCode_Menu>().buStart!);
        w.AwaitScene();
        Assert.Equal("LevelSelection", w.Scene);
        var map = MainCode_LevelSelection.Instance!;
        Assert.False(map.Buttons[0].bLocked);
        Assert.True(map.Buttons[1].bLocked);

        w.Tap(map.Buttons[0].buThis!);
        Assert.True(w.Showing(POP_UP.Ready));
        var ready = w.Popup<Ready>(POP_UP.Ready);
        Assert.Equal("LEVEL 1", ready.txtLevelTitle!.Text);
        w.Tap(ready.buMode_Normal!);
        Assert.Equal(DIFFICUFT.Normal, CampaignWorld.Profile.GAME_DIFFICUFT);

        w.World.Scenes.Arguments["bot"] = "build"; // the tower-building bot defends, through the tower menu
        w.Tap(ready.buPlay!);
        w.AwaitScene();
        Assert.Equal("Gameplay", w.Scene);

        Assert.True(w.RunUntil(() => w.Showing(POP_UP.Victory) || w.Showing(POP_UP.Gameover), 1200f), "the battle never ended");
        Assert.True(w.Showing(POP_UP.Victory), "the bot lost level 1");
        int stars = w.Popup<Victory>(POP_UP.Victory).iStar;
        Assert.InRange(stars, 1, 3);

        w.Tap(w.Popup<Victory>(POP_UP.Victory).buContinue!);
        w.AwaitScene();
        Assert.Equal("LevelSelection", w.Scene);
        map = MainCode_LevelSelection.Instance!;
        Assert.Equal((stars, DIFFICUFT.Normal), (map.Buttons[0].iStar, map.Buttons[0].eDifficuft));
        Assert.Equal("ui/map/level/normal/" + stars, map.Buttons[0].imaRenderNomarl!.Sprite);
        Assert.False(map.Buttons[1].bLocked);
        Assert.True(map.Buttons[2].bLocked);
        Assert.Equal("2", map.objBoardYouAreHere!.GetComponentInChildren<UiText>()!.Text);
        Assert.Equal(stars, w.FileProfile().GetStar(0, DIFFICUFT.Normal));

        w.Tap(map.Buttons[1].buThis!);
        ready = w.Popup<Ready>(POP_UP.Ready);
        Assert.Equal("LEVEL 2", ready.txtLevelTitle!.Text);
        w.Tap(ready.buMode_Hard!);
        Assert.True(w.Showing(POP_UP.Note));
        Assert.Equal("Need 3 stars to unlock !", w.Popup<Note>(POP_UP.Note).txtContent!.Text);
        Assert.Equal(DIFFICUFT.Normal, CampaignWorld.Profile.GAME_DIFFICUFT);
        Assert.Equal(1, CampaignWorld.Profile.iCurrentLevel);
    }
}
