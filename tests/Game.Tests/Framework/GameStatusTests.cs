using Game.Tests.Popups;
using static TheGameStatusManager;

namespace Game.Tests.Framework;

public sealed class GameStatusTests
{
    [Theory]
    // from, to, popup expected
    [InlineData(GAME_STATUS.Loading, GAME_STATUS.Victory, false)]   // ending while loading opens nothing
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Victory, true)]
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Gameover, true)]
    [InlineData(GAME_STATUS.Gameover, GAME_STATUS.Gameover, false)] // the last wave cleared after defeat
    [InlineData(GAME_STATUS.Gameover, GAME_STATUS.Victory, false)]
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Pausing, false)]
    [InlineData(GAME_STATUS.Victory, GAME_STATUS.Loading, false)]
    public void SetGameStatus_always_sets_and_opens_a_popup_2_s_later_only_when_a_running_battle_ends(GAME_STATUS from, GAME_STATUS to, bool popup)
    {
        using var w = new PopupWorld();
        CURRENT_STATUS = from;
        SetGameStatus(to);
        Assert.Equal(to, CURRENT_STATUS);
        Assert.True(CurrentStatus(to));
        w.Seconds(1.95f);
        Assert.Empty(w.Events);
        w.Seconds(0.1f);
        Assert.Equal(popup ? ["open " + to] : Array.Empty<string>(), w.Events);
    }

    [Fact]
    public void Gameover_twice_in_one_battle_opens_the_defeat_popup_once()
    {
        using var w = new PopupWorld();
        SetGameStatus(GAME_STATUS.Playing);
        SetGameStatus(GAME_STATUS.Gameover);
        SetGameStatus(GAME_STATUS.Gameover);
        w.Seconds(3f);
        Assert.Equal(["open Gameover"], w.Events);
    }
}
