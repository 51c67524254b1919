using Varnholt.Game.Screens.Popups;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The message popup: one of a fixed set of messages with an OK button whose action depends on the
/// message (open the shop, watch a video, reset the game). Closing the "Perfect!" message grants the
/// free gems, whichever way it closes.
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

    public static Note? Instance => Singleton<Note>.Instance;
    // The current world's note: which one, its text, and a caller's message as a text of the language
    // table, so it follows a language change.
    private sealed class Held
    {
        public NOTE Note;
        public string Content = "";
        public Term? ContentTerm;
    }

    public static NOTE eNote { get => WorldState.Current.Get<Held>().Note; set => WorldState.Current.Get<Held>().Note = value; }
    public static string m_strContent { get => WorldState.Current.Get<Held>().Content; set => WorldState.Current.Get<Held>().Content = value; }
    private static Term? _contentTerm { get => WorldState.Current.Get<Held>().ContentTerm; set => WorldState.Current.Get<Held>().ContentTerm = value; }

    public UiButton? buOk;
    public UiText? txtContent;

    public override UiButton? MainButton => buOk;

    protected override void Awake() => Singleton<Note>.Claim(this, SingletonLifetime.KeptAcrossScenes);

    protected override void OnDestroy()
    {
        Singleton<Note>.Release(this);
    }

    public override void Setup()
    {
        base.Setup();
        Connect(buOk);
    }

    public override void OnShown()
    {
        base.OnShown();
        ShowText();
    }

    public override void OnHidden()
    {
        base.OnHidden();
        if (eNote != NOTE.GetFreeGem) return;
        // Granted once: the message is spent, so a later close of another message grants nothing.
        eNote = NOTE.AddContent;
        m_strContent = "";
        _contentTerm = null;
        var profile = TheDataManager.THE_PLAYER_DATA;
        profile.GEM = Saturating.Add(profile.GEM, GemsPerVideo);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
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
        _contentTerm = null;
        ShowText();
    }

    /// <summary>A message of the caller's from the language table.</summary>
    public void ShowPopupNote(Term content)
    {
        eNote = NOTE.AddContent;
        _contentTerm = content;
        m_strContent = content.ToString();
        ShowText();
    }

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        if (_bu != buOk) return;
        var manager = ThePopupManager.Instance;
        switch (eNote)
        {
            case NOTE.NotEnoughtCoin:
                manager?.Show(ThePopupManager.POP_UP.Shop);
                Shop.Instane?.ShowPanel(Shop.PANEL.Coins);
                break;
            case NOTE.NotEnoughtGem:
                manager?.Show(ThePopupManager.POP_UP.Shop);
                Shop.Instane?.ShowPanel(Shop.PANEL.Gems);
                break;
            case NOTE.WatchAdsToGetFreeGem:
                RewardedAds.Show(status =>
                {
                    if (status != Quorvane.Ads.RewardedAdStatus.Success) return;
                    Open(NOTE.GetFreeGem);
                });
                break;
            case NOTE.RewardedVideo:
                manager?.Hide(ThePopupManager.POP_UP.Note);
                manager?.Hide(ThePopupManager.POP_UP.RewardedVideo);
                break;
            case NOTE.ResetGame:
                TheDataManager.Instance?.ResetGame();
                break;
        }
        if (IS_SHOWING) manager?.Hide(ThePopupManager.POP_UP.Note);
    }

    /// <summary>Opens the message popup with a message (over whatever is open).</summary>
    public static void Open(NOTE note)
    {
        ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Note);
        Instance?.ShowPopupNote(note);
    }

    /// <summary>Opens the message popup with a text of the caller's.</summary>
    public static void Open(string content)
    {
        ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Note);
        Instance?.ShowPopupNote(content);
    }

    /// <summary>Opens the message popup with a text of the caller's from the language table.</summary>
    public static void Open(Term content)
    {
        ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Note);
        Instance?.ShowPopupNote(content);
    }

    private static int GemsPerVideo => TheDataManager.Instance?.iGemFormWatchingAds ?? 50;

    /// <summary>The message's text as the game words it, in the player's language.</summary>
    public static string TextOf(NOTE note) => TermOf(note)?.ToString() ?? m_strContent;

    // Each message of the list is the text "note." and its name in the language table.
    private static Term? TermOf(NOTE note) => note switch
    {
        NOTE.WatchAdsToGetFreeGem or NOTE.GetFreeGem => new Term("note." + note, StoreText.Whole(GemsPerVideo)),
        NOTE.AddContent => _contentTerm,
        _ => new Term("note." + note),
    };

    private void ShowText()
    {
        if (txtContent is null) return;
        var text = TextOf(eNote);
        if (TermOf(eNote) is { } term) txtContent.Show(term);
        else txtContent.Text = text;
        // A tower card runs to nine lines; short messages read large.
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        txtContent.FontSize = lines > 4 ? 29f : 42f;
    }
}
