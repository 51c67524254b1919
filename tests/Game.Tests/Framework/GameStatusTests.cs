using Varnholt.Game;
using static TheGameStatusManager;

namespace Game.Tests.Framework;

public sealed class GameStatusTests : IDisposable
{
    private readonly List<(GAME_STATUS, float)> _popups = new();

    public GameStatusTests()
    {
        GameStatics.ResetAll();
        ShowResultPopup = (s, d) => _popups.Add((s, d));
    }

    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    // from, to, popup expected
    [InlineData(GAME_STATUS.Loading, GAME_STATUS.Victory, false)]   // ending while loading opens nothing
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Victory, true)]
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Gameover, true)]
    [InlineData(GAME_STATUS.Gameover, GAME_STATUS.Gameover, false)] // the last wave cleared after defeat
    [InlineData(GAME_STATUS.Gameover, GAME_STATUS.Victory, false)]
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Pausing, false)]
    [InlineData(GAME_STATUS.Victory, GAME_STATUS.Loading, false)]
    public void SetGameStatus_always_sets_and_opens_a_popup_only_when_a_running_battle_ends(GAME_STATUS from, GAME_STATUS to, bool popup)
    {
        CURRENT_STATUS = from;
        SetGameStatus(to);
        Assert.Equal(to, CURRENT_STATUS);
        Assert.True(CurrentStatus(to));
        Assert.Equal(popup ? [(to, 2f)] : Array.Empty<(GAME_STATUS, float)>(), _popups);
    }

    [Fact]
    public void Gameover_twice_in_one_battle_opens_the_defeat_popup_once()
    {
        SetGameStatus(GAME_STATUS.Playing);
        SetGameStatus(GAME_STATUS.Gameover);
        SetGameStatus(GAME_STATUS.Gameover);
        Assert.Single(_popups);
    }
}
