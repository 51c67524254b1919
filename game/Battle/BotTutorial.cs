namespace Varnholt.Game.Battle;

/// <summary>The first level opens the tutorial pages, which stop the battle; a bot reads none and closes them.</summary>
public static class BotTutorial
{
    public static void CloseIfOpen()
    {
        if (ThePopupManager.Instance is { } popups && popups.Get(ThePopupManager.POP_UP.Tutorial) is { IS_SHOWING: true })
            popups.Hide(ThePopupManager.POP_UP.Tutorial);
    }
}
