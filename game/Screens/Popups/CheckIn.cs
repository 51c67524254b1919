using System.Globalization;
using Varnholt.Game.Framework.Interface;
using Varnholt.Game.Progression;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The daily check-in: five weekly pages of seven gifts, taken strictly in order, one per calendar day.
/// The rules (is a gift due, collecting it) are the desk's; the popup shows them.
/// </summary>
public sealed class CheckIn : PopUp
{
    /// <summary>Week tabs 1 to 5; each has its red marker as its second child.</summary>
    public List<UiButton> LIST_BUTTON_WEEK = new();
    public List<CheckIn_ButtonDay> LIST_BUTTON_DAY = new();
    public int iIndexOfWeek = 1;
    public UiText? txtTextResuft;

    private CheckInDesk? _desk;

    public CheckInDesk Desk => _desk ??= new CheckInDesk(World);
    public int iNumberOfGiftsReceived => Desk.iNumberOfGiftsReceived;
    public int iCurrentYear => Desk.iCurrentYear;
    public int iCurrentDayOfYear => Desk.iCurrentDayOfYear;

    /// <summary>Enter takes today's gift when the page shows it.</summary>
    public override UiButton? MainButton
    {
        get
        {
            for (int i = 0; i < LIST_BUTTON_DAY.Count; i++)
                if (LIST_BUTTON_DAY[i].iIndex == Desk.iNumberOfGiftsReceived) return LIST_BUTTON_DAY[i].buButton;
            return buClose;
        }
    }

    public override void Setup()
    {
        base.Setup();
        for (int k = 0; k < LIST_BUTTON_WEEK.Count; k++)
        {
            int week = k + 1;
            LIST_BUTTON_WEEK[k].OnClick += () => ButtonWeek(week);
        }
    }

    public override void OnShown()
    {
        base.OnShown();
        Desk.Refresh();
        txtTextResuft?.Object.SetActive(false);
        ButtonWeek(Desk.iNumberOfGiftsReceived / CheckInDesk.DaysPerWeek + 1);
        ShowRedNote();
    }

    /// <summary>True when today's gift may be taken (the menu asks before it offers the popup).</summary>
    public bool CheckToShowCheckInPopup() => Desk.CheckToShowCheckInPopup();

    /// <summary>Shows week page 1 to 5.</summary>
    public void ButtonWeek(int _index)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        iIndexOfWeek = Math.Clamp(_index, 1, CheckInDesk.Weeks);
        for (int j = 0; j < LIST_BUTTON_DAY.Count; j++)
        {
            LIST_BUTTON_DAY[j].iIndex = CheckInDesk.GiftIndex(iIndexOfWeek, j);
            LIST_BUTTON_DAY[j].Init();
        }
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        for (int k = 0; k < LIST_BUTTON_WEEK.Count; k++)
            if (LIST_BUTTON_WEEK[k].GetComponent<UiImage>() is { } image) image.Color = k + 1 == iIndexOfWeek ? Color.White : grey;
    }

    /// <summary>The red marker on the week tab that holds the next gift.</summary>
    public void ShowRedNote()
    {
        Desk.Refresh();
        int current = Desk.iNumberOfGiftsReceived / CheckInDesk.DaysPerWeek;
        for (int k = 0; k < LIST_BUTTON_WEEK.Count; k++)
        {
            var children = LIST_BUTTON_WEEK[k].Transform.Children;
            if (children.Count > 1) children[1].Owner.SetActive(k == current);
        }
    }

    /// <summary>A tap on a day: collects it when it is the next gift and today's has not been taken.</summary>
    public CheckInResult GetGiftCheckIn(int _indexOfGift)
    {
        var result = Desk.GetGiftCheckIn(_indexOfGift, out int granted);
        if (result != CheckInResult.Collected) return result;
        ShowTextAnimation("+" + granted.ToString(CultureInfo.InvariantCulture));
        ShowRedNote();
        return result;
    }

    /// <summary>The reward text, shown again so its animation starts over.</summary>
    public void ShowTextAnimation(string _text)
    {
        if (txtTextResuft is null) return;
        txtTextResuft.Text = _text;
        txtTextResuft.Object.SetActive(false);
        txtTextResuft.Object.SetActive(true);
        txtTextResuft.GetComponent<UiPop>()?.Play();
    }

    /// <summary>Today on the device: year and day of the year.</summary>
    public (int Year, int DayOfYear) GetToday() => Desk.GetToday();
}
