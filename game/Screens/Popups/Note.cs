using System.Globalization;
using Varnholt.Engine;
using Varnholt.Game.Screens;
using static ThePopupManager;

/// <summary>
/// The message popup: one of a fixed set of messages, or a text of the caller's, with an OK button whose
/// action depends on the message. The free gems of a watched video are granted when their message closes,
/// whichever way it closes.
/// </summary>
public sealed class Note : PopUp
{
    public enum NOTE
    {
        NotEnoughtCoin = 0,
        NotEnoughtGem = 1,
        WatchAdsToGetFreeGem = 2,
        GetFreeGem = 3,
        Need3StarToUnlock = 4,
        RewardedVideo = 5,
        ResetGame = 6,
        TowerIsReady = 7,
        AddContent = 8,
    }

    public static Note? Instance { get; private set; }
    /// <summary>The current message, kept between openings.</summary>
    public static NOTE eNote = NOTE.AddContent;
    /// <summary>The caller's text for <see cref="NOTE.AddContent"/>.</summary>
    public static string m_strContent = "";

    public UiButton? buOk;
    public UiText? txtContent;

    public override UiButton? MainButton => buOk;

    /// <summary>The text of a message of the list.</summary>
    public static string TextOf(NOTE note)
    {
        int gems = TheDataManager.Instance?.iGemFormWatchingAds ?? 50;
        string g = gems.ToString(CultureInfo.InvariantCulture);
        return note switch
        {
            NOTE.NotEnoughtCoin => "Woop! Not enghout coin! \n Do you wan't more?",
            NOTE.NotEnoughtGem => "Woop! Not enghout gem! \n Do you wan't more?",
            NOTE.WatchAdsToGetFreeGem => "Watch Ads to get +" + g + " GEMS now!",
            NOTE.GetFreeGem => "Perfect! You get " + g + " GEMS!",
            NOTE.Need3StarToUnlock => "Need 3 stars to unlock !",
            NOTE.RewardedVideo => "Congratulations, you got the gift!",
            NOTE.ResetGame => "You will lose all data. \n Are you sure?",
            NOTE.TowerIsReady => "This Tower is ready to use!",
            _ => m_strContent,
        };
    }

    public override void OnShown()
    {
        // The first opening creates the instance callers reach.
        Instance ??= this;
        base.OnShown();
        ShowText();
    }

    public override void Setup()
    {
        base.Setup();
        Connect(buOk);
    }

    public void ShowPopupNote(NOTE _note)
    {
        eNote = _note;
        ShowText();
    }

    public void ShowPopupNote(string _content)
    {
        eNote = NOTE.AddContent;
        m_strContent = _content ?? "";
        ShowText();
    }

    private void ShowText()
    {
        if (txtContent is not null) txtContent.Text = TextOf(eNote);
    }

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        if (_bu != buOk) return;
        var manager = ThePopupManager.Instance;
        switch (eNote)
        {
            case NOTE.NotEnoughtCoin or NOTE.NotEnoughtGem:
                // Without a shop in the game the note says so in place of the message.
                if (!ScreenFlow.HasPopup(POP_UP.Shop))
                {
                    ShowPopupNote(ScreenFlow.ComingSoonText("The shop"));
                    return;
                }
                manager?.Show(POP_UP.Shop);
                break;
            case NOTE.WatchAdsToGetFreeGem:
                WatchVideo();
                break;
            case NOTE.RewardedVideo:
                manager?.Hide(POP_UP.Note);
                manager?.Hide(POP_UP.RewardedVideo);
                break;
            case NOTE.ResetGame:
                TheDataManager.Instance?.ResetGame();
                break;
        }
        manager?.Hide(POP_UP.Note);
    }

    public override void OnHidden()
    {
        base.OnHidden();
        if (eNote != NOTE.GetFreeGem) return;
        var profile = TheDataManager.THE_PLAYER_DATA;
        profile.GEM += TheDataManager.Instance?.iGemFormWatchingAds ?? 50;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        // Granted once: the next opening sets its own message.
        eNote = NOTE.AddContent;
    }

    private static void WatchVideo()
    {
        try
        {
            Quorvane.Ads.AdsManager.Instance.ShowRewardedAd(status =>
            {
                if (status == Quorvane.Ads.RewardedAdStatus.Success) ScreenFlow.ShowNote(NOTE.GetFreeGem);
            });
        }
        catch (Exception ex) { Log.Warning($"Rewarded video not shown: {ex.Message}"); }
    }

    internal static void ResetStatics()
    {
        Instance = null;
        eNote = NOTE.AddContent;
        m_strContent = "";
    }
}
