using static ThePopupManager;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The rating prompt, a three-step dialogue: enjoying the game? Yes leads to the store rating, no to an
/// offer to send feedback by mail. Opened by the victory popup every fourth level.
/// </summary>
public sealed class Rate : PopUp
{
    public enum TYLE
    {
        EnjoyingThisGame = 0,
        WouldYouMindGivingUsSomeFeedback = 1,
        HowAboutARating = 2,
    }

    public const string LikePreference = "like";

    public TYLE eTyle;
    public UiButton? buYes;
    public UiButton? buNot;
    public UiText? txtContent;

    public override UiButton? MainButton => buYes;

    public override void Setup()
    {
        base.Setup();
        if (buYes is not null) buYes.OnClick += ButtonYes;
        if (buNot is not null) buNot.OnClick += ButtonNot;
    }

    public override void OnShown()
    {
        base.OnShown();
        eTyle = TYLE.EnjoyingThisGame;
        ShowText();
    }

    public void ShowText()
    {
        var (text, yes, no) = eTyle switch
        {
            TYLE.EnjoyingThisGame => ("rate.enjoying_this_game", "rate.yes", "rate.no_really"),
            TYLE.WouldYouMindGivingUsSomeFeedback => ("rate.would_you_mind_feedback", "rate.ok_sure", "rate.no_thanks"),
            _ => ("rate.how_about_a_rating", "rate.ok_sure", "rate.no_thanks"),
        };
        txtContent?.Show(text);
        SetLabel(buYes, yes);
        SetLabel(buNot, no);
    }

    public void ButtonYes()
    {
        var manager = ThePopupManager.Instance;
        switch (eTyle)
        {
            case TYLE.EnjoyingThisGame:
                eTyle = TYLE.HowAboutARating;
                ShowText();
                break;
            case TYLE.WouldYouMindGivingUsSomeFeedback:
                manager?.SentBugEmail();
                manager?.Hide(POP_UP.Rate);
                break;
            case TYLE.HowAboutARating:
                var preferences = World.Services.Preferences;
                preferences.SetString(LikePreference, "done");
                preferences.Save();
                manager?.OpenLink(ThePlatformManager.Instance?.GAME_INFO.strLinkLike ?? "");
                manager?.Hide(POP_UP.Rate);
                break;
        }
    }

    public void ButtonNot()
    {
        if (eTyle == TYLE.EnjoyingThisGame)
        {
            eTyle = TYLE.WouldYouMindGivingUsSomeFeedback;
            ShowText();
            return;
        }
        ThePopupManager.Instance?.Hide(POP_UP.Rate);
    }

    private static void SetLabel(UiButton? button, string key)
    {
        button?.Object.FindChild("Label")?.GetComponent<UiText>()?.Show(key);
    }
}
