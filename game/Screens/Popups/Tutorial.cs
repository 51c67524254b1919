namespace Varnholt.Game.Screens.Popups;

/// <summary>The tutorial pages: a picture and its caption per page, paged left and right round the ends.</summary>
public sealed class Tutorial : PopUp
{
    public UiButton? buLeft;
    public UiButton? buRight;
    public UiImage? imaMain;
    /// <summary>The pages' pictures.</summary>
    public List<string> LIST_SPRITE = new();
    /// <summary>The caption under each page's picture, as a key of the language table.</summary>
    public List<string> LIST_CAPTION = new();
    public UiText? txtCaption;
    /// <summary>One dot per page; the current page's is lit.</summary>
    public List<UiImage> LIST_DOT = new();
    /// <summary>
    /// The page the arrows count from. ShowImage does not update it, so a caller that jumps to a
    /// page must set it as well.
    /// </summary>
    public int iIndexOfSprite;

    public override UiButton? MainButton => buRight;

    public override void Setup()
    {
        base.Setup();
        if (buLeft is not null) buLeft.OnClick += ButtonLeft;
        if (buRight is not null) buRight.OnClick += ButtonRight;
    }

    public override void OnShown()
    {
        base.OnShown();
        iIndexOfSprite = 0;
        ShowImage(0);
        Log.Info($"TUTORIAL: {LIST_SPRITE.Count} pages.");
    }

    public void ShowImage(int _index)
    {
        if (LIST_SPRITE.Count == 0) return;
        _index = Math.Clamp(_index, 0, LIST_SPRITE.Count - 1);
        if (imaMain is not null) imaMain.Sprite = LIST_SPRITE[_index];
        if (txtCaption is not null && _index < LIST_CAPTION.Count) txtCaption.Show(LIST_CAPTION[_index]);
        else if (txtCaption is not null) txtCaption.Text = "";
        for (int i = 0; i < LIST_DOT.Count; i++)
            LIST_DOT[i].Color = i == _index ? Color.White : new Color(1f, 1f, 1f, 0.35f);
    }

    public void ButtonLeft()
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
        // Stops before the wrap, which would set the index to -1 for an empty list. The click has
        // already sounded.
        if (LIST_SPRITE.Count == 0) return;
        // With 5 pages, left from 0 goes to 4, and from 4 to 3.
        iIndexOfSprite = iIndexOfSprite <= 0 ? LIST_SPRITE.Count - 1 : iIndexOfSprite - 1;
        ShowImage(iIndexOfSprite);
    }

    public void ButtonRight()
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        if (LIST_SPRITE.Count == 0) return;
        // The mirror of ButtonLeft: with 5 pages, right from 4 returns to 0.
        iIndexOfSprite = iIndexOfSprite >= LIST_SPRITE.Count - 1 ? 0 : iIndexOfSprite + 1;
        ShowImage(iIndexOfSprite);
    }
}
