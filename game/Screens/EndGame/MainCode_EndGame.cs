using static TheEnumManager;

namespace Varnholt.Game.Screens.EndGame;

/// <summary>The ending after the last level: back to the menu, rate the game, more games.</summary>
public sealed class MainCode_EndGame : Component
{
    public UiButton? buRateUs;
    public UiButton? buMoreGame;
    public UiButton? buMenu;

    protected override void Start()
    {
        World.Clock.TargetFrameRate = 60;
        TheMusic.Instance?.Play();
        if (buMenu is not null) buMenu.OnClick += () => ScreenFlow.Load(SCENE.Menu, false);
        if (buRateUs is not null) buRateUs.OnClick += () => ThePopupManager.Instance?.OpenLink(ThePlatformManager.Instance?.GAME_INFO.strLinkLike ?? "");
        if (buMoreGame is not null) buMoreGame.OnClick += () => ThePopupManager.Instance?.OpenLink(ThePlatformManager.Instance?.GAME_INFO.strLinkMoreGame ?? "");
        Loading.Instance?.PlayLoading(false);
    }

    protected override void Update()
    {
        var input = World.Input;
        var manager = ThePopupManager.Instance;
        bool back = input.KeyReleased(Key.Back) && manager is not null && !manager.HandleBackKey();
        bool enter = input.KeyReleased(Key.Enter) && manager is not null && !manager.HandleConfirmKey();
        if (back || enter) buMenu?.Click();
    }
}
