using static TheEnumManager;

namespace Varnholt.Game.Screens.Popups;

/// <summary>About the game: the logo, the contact address and website, more games, and the game reset (asked first).</summary>
public sealed class AboutUs : PopUp
{
    public UiButton? buResetGame;
    public UiButton? buMoreGame;
    public UiImage? imaLogo;
    public UiText? txtEmail;
    public UiText? txtWebsite;
    public Varnholt.Game.Framework.Interface.UiRow? rowButtons;

    public override UiButton? MainButton => buClose;

    public override void Setup()
    {
        base.Setup();
        Connect(buResetGame);
        Connect(buMoreGame);
        var info = ThePlatformManager.Instance?.GAME_INFO ?? new InfoGame();
        if (imaLogo is not null && info.sprLogoPNG.Length > 0) imaLogo.Sprite = info.sprLogoPNG;
        txtEmail?.Show("about.email", OrNotAvailable(info.strEmailUser));
        txtWebsite?.Show("about.website", OrNotAvailable(info.strWebsite));
    }

    public override void OnShown()
    {
        base.OnShown();
        // Erasing the game is offered where no battle is under way: on the title screen and the map.
        string? here = World.Scenes.Current;
        buResetGame?.Object.SetActive(here is nameof(SCENE.Menu) or nameof(SCENE.LevelSelection));
        rowButtons?.Arrange();
    }

    private static object OrNotAvailable(string place) => string.IsNullOrWhiteSpace(place) ? new Term("about.not_available") : place;

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        if (_bu == buResetGame) ScreenFlow.ShowNote(Note.NOTE.ResetGame);
        else if (_bu == buMoreGame) ThePopupManager.Instance?.OpenLink(ThePlatformManager.Instance?.GAME_INFO.strLinkMoreGame ?? "");
    }
}
