using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Screens.LevelSelection;

/// <summary>
/// One level on the campaign map: its look shows the best mode won and its stars in that mode; a tap on an
/// open level opens the battle start popup. Levels not yet reached are hidden and stay locked.
/// </summary>
public sealed class ButtonLevel : Component
{
    public UiText? txtText;
    public UiButton? buThis;
    public UiImage? imaRenderNomarl;
    public UiImage? imaRenderHard;
    public UiImage? imaRenderNightmate;
    public int iLevel;
    public int iStar;
    public bool bLocked = true;
    public DIFFICUFT eDifficuft = DIFFICUFT.Normal;
    /// <summary>Why the level cannot be played (its file is missing or damaged), or none; such a level stays
    /// locked whatever the profile says, and a tap on it says why.</summary>
    public string? strUnplayable;

    /// <summary>The three looks, indexed by stars, set by the map.</summary>
    public IReadOnlyList<string>? Normal, Hard, Nightmate;

    protected override void Awake()
    {
        buThis ??= GetComponent<UiButton>();
        if (buThis is not null) buThis.OnClick += ButtonClick;
    }

    public void Init(int _level, int _star, DIFFICUFT _difficuft, bool _lock)
    {
        iLevel = _level;
        iStar = _star;
        eDifficuft = _difficuft;
        bLocked = _lock && !TheDataManager.THE_PLAYER_DATA.TESTING_MODE;
        if (txtText is not null)
        {
            txtText.Text = (_level + 1).ToString(CultureInfo.InvariantCulture);
            txtText.Color = txtText.Color.WithAlpha(1f);
        }
        Object.SetActive(true);
        SetImage();
    }

    public void SetImage()
    {
        if (iStar < 0)
        {
            Show(imaRenderNomarl, Pick(Normal, 0));
            Show(imaRenderHard, null);
            Show(imaRenderNightmate, null);
            if (txtText is not null) txtText.Text = "";
            return;
        }
        Show(imaRenderNomarl, eDifficuft == DIFFICUFT.Normal ? Pick(Normal, iStar) : null);
        Show(imaRenderHard, eDifficuft == DIFFICUFT.Hard ? Pick(Hard, iStar) : null);
        Show(imaRenderNightmate, eDifficuft == DIFFICUFT.Nightmate ? Pick(Nightmate, iStar) : null);
    }

    public void ButtonClick()
    {
        if (strUnplayable is not null)
        {
            Log.Info("LOCKED: " + strUnplayable);
            Varnholt.Game.Framework.Interface.ScreenNotice.Show(World, strUnplayable);
            return;
        }
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = iLevel;
        if (bLocked)
        {
            Log.Info("LOCKED");
            return;
        }
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.battle_start);
        ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Ready);
    }

    /// <summary>A level not reached yet: hidden and locked, except in test mode, where it keeps its look and opens.</summary>
    public void Hide(int _index)
    {
        if (TheDataManager.THE_PLAYER_DATA.TESTING_MODE)
        {
            iLevel = _index;
            bLocked = false;
            if (txtText is not null) txtText.Text = (_index + 1).ToString(CultureInfo.InvariantCulture);
            return;
        }
        imaRenderNomarl?.Object.SetActive(false);
        imaRenderHard?.Object.SetActive(false);
        imaRenderNightmate?.Object.SetActive(false);
        if (txtText is not null) txtText.Color = new Color(0f, 0f, 0f, 0f);
        bLocked = true;
        iLevel = 0;
    }

    /// <summary>True while the level's look is on the map (it has been reached, or test mode shows it).</summary>
    public bool IsShown => !bLocked || (imaRenderNomarl?.Object.ActiveSelf ?? false) || (imaRenderHard?.Object.ActiveSelf ?? false) || (imaRenderNightmate?.Object.ActiveSelf ?? false);

    private static string? Pick(IReadOnlyList<string>? looks, int stars) =>
        looks is null || looks.Count == 0 ? null : looks[Math.Clamp(stars, 0, looks.Count - 1)];

    private static void Show(UiImage? image, string? sprite)
    {
        if (image is null) return;
        image.Object.SetActive(sprite is not null);
        if (sprite is not null) image.Sprite = sprite;
    }
}
