using System.Globalization;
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
    /// <summary>Takes today's gift, whichever week page is shown; away once it is taken.</summary>
    public UiButton? buClaim;
    /// <summary>Names today's gift ("Today: 2 Fire from the Sky"), or says when the next one comes.</summary>
    public UiText? txtToday;

    /// <summary>Real seconds the "+N" of a collected gift stands over its card.</summary>
    public const float RewardSeconds = 1.6f;

    private CheckInDesk? _desk;
    private Routine? _putAway;

    public CheckInDesk Desk => _desk ??= new CheckInDesk(World);
    public int iNumberOfGiftsReceived => Desk.iNumberOfGiftsReceived;
    public int iCurrentYear => Desk.iCurrentYear;
    public int iCurrentDayOfYear => Desk.iCurrentDayOfYear;

    /// <summary>Enter takes today's gift when the page shows it.</summary>
    public override UiButton? MainButton
    {
        get
        {
            if (buClaim is { } claim && claim.Object.ActiveSelf) return claim;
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
        if (buClaim is not null) buClaim.OnClick += Claim;
    }

    public override void OnShown()
    {
        base.OnShown();
        Desk.Refresh();
        txtTextResuft?.Object.SetActive(false);
        ButtonWeek(Desk.iNumberOfGiftsReceived / CheckInDesk.DaysPerWeek + 1);
        ShowRedNote();
    }

    /// <summary>The claim button's press: today's gift, on its own week page.</summary>
    public void Claim()
    {
        int next = Desk.iNumberOfGiftsReceived;
        ButtonWeek(next / CheckInDesk.DaysPerWeek + 1);
        for (int j = 0; j < LIST_BUTTON_DAY.Count; j++)
            if (LIST_BUTTON_DAY[j].iIndex == next) LIST_BUTTON_DAY[j].GetGift();
    }

    /// <summary>Today's gift by name with the claim button, or when the next one comes.</summary>
    private void ShowToday()
    {
        var gifts = TheCheckInGiftManager.Instance;
        int next = Desk.iNumberOfGiftsReceived;
        bool left = gifts is not null && next < gifts.LIST_GIFT.Count;
        bool due = left && IsDueToday();
        buClaim?.Object.SetActive(due);
        if (txtToday is null) return;
        if (!left) txtToday.Show("checkin.every_gift_is_yours");
        else if (due) txtToday.Show("checkin.today", GiftTerm(gifts!.GetGift(next)));
        else txtToday.Show("checkin.collected_today");
    }

    private bool IsDueToday()
    {
        var p = TheDataManager.THE_PLAYER_DATA;
        var today = Desk.GetToday();
        return CheckInDesk.IsDue(p.iCurrentYear, p.iCurrentDayOfYear, today.Year, today.DayOfYear);
    }

    /// <summary>"40 gems", "2 Fire from the Sky".</summary>
    public static string GiftName(TheCheckInGiftManager.GIFT_ELE gift) => GiftTerm(gift).ToString();

    private static Term GiftTerm(TheCheckInGiftManager.GIFT_ELE gift)
    {
        if (gift.eSkill == TheEnumManager.POWER_UP.Null) return new Term("checkin.gems_gift", gift.iValue);
        if (TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(gift.eSkill) is { } record) return new Term("checkin.skill_gift", gift.iValue, record.NameTerm);
        return new Term("checkin.skill_gift", gift.iValue, gift.eSkill.ToString());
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
        ShowToday();
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        for (int k = 0; k < LIST_BUTTON_WEEK.Count; k++)
            if (LIST_BUTTON_WEEK[k].GetComponent<UiImage>() is { } image) image.Color = k + 1 == iIndexOfWeek ? Color.White : grey;
    }

    /// <summary>The red marker on the week tab that holds the next gift, while that gift is due today.</summary>
    public void ShowRedNote()
    {
        Desk.Refresh();
        int current = Desk.iNumberOfGiftsReceived / CheckInDesk.DaysPerWeek;
        bool due = IsDueToday() && TheCheckInGiftManager.Instance is { } gifts && Desk.iNumberOfGiftsReceived < gifts.LIST_GIFT.Count;
        for (int k = 0; k < LIST_BUTTON_WEEK.Count; k++)
        {
            var children = LIST_BUTTON_WEEK[k].Transform.Children;
            if (children.Count > 1) children[1].Owner.SetActive(due && k == current);
        }
    }

    /// <summary>A tap on a day: collects it when it is the next gift and today's has not been taken.</summary>
    public CheckInResult GetGiftCheckIn(int _indexOfGift)
    {
        var result = Desk.GetGiftCheckIn(_indexOfGift, out int granted);
        if (result != CheckInResult.Collected) return result;
        // The "+N" rises over the card it came from, not over whichever card sits in the middle.
        for (int j = 0; j < LIST_BUTTON_DAY.Count; j++)
            if (LIST_BUTTON_DAY[j].iIndex == _indexOfGift && LIST_BUTTON_DAY[j].Object.Parent?.GetComponent<RectWidget>() is { } card
                && txtTextResuft?.Object.GetComponent<RectWidget>() is { } reward)
                reward.Position = new System.Numerics.Vector2(card.Position.X, reward.Position.Y);
        ShowTextAnimation("+" + granted.ToString(CultureInfo.InvariantCulture));
        ShowRedNote();
        ShowToday();
        return result;
    }

    /// <summary>The reward text, shown again so its animation starts over, and put away after a moment.</summary>
    public void ShowTextAnimation(string _text)
    {
        if (txtTextResuft is null) return;
        txtTextResuft.Text = _text;
        txtTextResuft.Object.SetActive(false);
        txtTextResuft.Object.SetActive(true);
        txtTextResuft.GetComponent<UiPop>()?.Play();
        StopRoutine(_putAway);
        _putAway = StartRoutine(PutRewardAway());
    }

    private IEnumerator<Wait> PutRewardAway()
    {
        yield return Wait.ForRealSeconds(RewardSeconds);
        txtTextResuft?.Object.SetActive(false);
    }

    /// <summary>Today on the device: year and day of the year.</summary>
    public (int Year, int DayOfYear) GetToday() => Desk.GetToday();
}
