namespace Varnholt.Game.Battle;

/// <summary>
/// The first level's tutorial stops game time while it is open. A bot closes it, as a player reads it and
/// goes on, so its battle is played rather than frozen.
/// </summary>
public static class BotTutorial
{
    public static void CloseIfOpen()
    {
        if (TheGameStatusManager.CURRENT_STATUS == TheGameStatusManager.GAME_STATUS.Playing
            && ThePopupManager.Instance is { IsShowing: true } popups && popups.TopShowing() is { ePOPUP: ThePopupManager.POP_UP.Tutorial } open)
            popups.Hide(open.ePOPUP);
    }
}
