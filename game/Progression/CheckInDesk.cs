namespace Varnholt.Game.Progression;

/// <summary>
/// The check-in calendar's rules, behind the check-in popup and the menu's offer: whether a gift is due
/// today, which day is next, and collecting it. Keeps the popup's copies of the profile's check-in state
/// (gifts collected, date of the last collection) and reads today's date from the device's local clock.
/// </summary>
public sealed class CheckInDesk(World world)
{
    public const int DaysPerWeek = 7;
    public const int Weeks = 5;

    public int iNumberOfGiftsReceived;
    public int iCurrentYear;
    public int iCurrentDayOfYear;

    /// <summary>Today on the device: the calendar year and the day of the year (1 to 366).</summary>
    public (int Year, int DayOfYear) GetToday()
    {
        var now = world.Services.LocalClock.Now;
        return (now.Year, now.DayOfYear);
    }

    /// <summary>
    /// A gift is due when today comes after the day of the last collection: a later year, or the same year
    /// and a later day. A clock set back before the last collection makes nothing due until that day has
    /// passed again, so winding the clock never hands out extra gifts and never takes one away.
    /// </summary>
    public static bool IsDue(int storedYear, int storedDayOfYear, int todayYear, int todayDayOfYear) =>
        storedYear < todayYear || (storedYear == todayYear && storedDayOfYear < todayDayOfYear);

    /// <summary>Refreshes the copies from the profile and tells whether today's gift may be taken.</summary>
    public bool CheckToShowCheckInPopup()
    {
        var p = TheDataManager.THE_PLAYER_DATA;
        iNumberOfGiftsReceived = p.iNumberOfGiftsReceived;
        iCurrentYear = p.iCurrentYear;
        iCurrentDayOfYear = p.iCurrentDayOfYear;
        var today = GetToday();
        Log.Info("TIME HE THONG: " + today.Year + "/DayOfYear: " + today.DayOfYear);
        Log.Info("CURRENT: " + iCurrentYear + "/DayOfYear: " + iCurrentDayOfYear);
        return IsDue(iCurrentYear, iCurrentDayOfYear, today.Year, today.DayOfYear);
    }

    /// <summary>The menu's question: a gift is due today and the table still has one to give.</summary>
    public bool ShouldOffer()
    {
        var gifts = TheCheckInGiftManager.Instance;
        if (gifts is null) return false;
        return CheckToShowCheckInPopup() && TheDataManager.THE_PLAYER_DATA.iNumberOfGiftsReceived < gifts.LIST_GIFT.Count;
    }

    /// <summary>Takes the profile's count of collected gifts again (the popup does this when shown).</summary>
    public void Refresh() => iNumberOfGiftsReceived = TheDataManager.THE_PLAYER_DATA.iNumberOfGiftsReceived;

    /// <summary>The week page (1 to 5) that holds the next gift; the last page once every gift is taken.</summary>
    public int WeekOfNextGift => Math.Clamp(iNumberOfGiftsReceived / DaysPerWeek + 1, 1, Weeks);

    /// <summary>The gift position shown by day <paramref name="day"/> (0 to 6) of week page <paramref name="week"/> (1 to 5).</summary>
    public static int GiftIndex(int week, int day) => (week - 1) * DaysPerWeek + day;

    public CheckInDay DayState(int giftIndex) =>
        giftIndex < iNumberOfGiftsReceived ? CheckInDay.Collected
        : giftIndex == iNumberOfGiftsReceived ? CheckInDay.Next
        : CheckInDay.Later;

    /// <summary>
    /// Collects the gift at <paramref name="_indexOfGift"/>: only the next one in the sequence, and only
    /// once per calendar day. On success the profile holds the new count, today's date and the gift, saved.
    /// </summary>
    public CheckInResult GetGiftCheckIn(int _indexOfGift, out int granted)
    {
        granted = 0;
        var p = TheDataManager.THE_PLAYER_DATA;
        var gifts = TheCheckInGiftManager.Instance;
        iCurrentYear = p.iCurrentYear;
        iCurrentDayOfYear = p.iCurrentDayOfYear;
        Log.Info("_indexOfGift - iNumberOfGiftsReceived: " + _indexOfGift + "/" + iNumberOfGiftsReceived);

        int tableLength = gifts?.LIST_GIFT.Count ?? 0;
        if (_indexOfGift != iNumberOfGiftsReceived || _indexOfGift >= tableLength)
        {
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_can_not);
            Log.Info("Chưa dến ngày!");
            return CheckInResult.NotNextGift;
        }
        var today = GetToday();
        if (!IsDue(iCurrentYear, iCurrentDayOfYear, today.Year, today.DayOfYear)) return CheckInResult.NotDueYet;

        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
        p.iNumberOfGiftsReceived = iNumberOfGiftsReceived;
        p.iCurrentYear = today.Year;
        p.iCurrentDayOfYear = today.DayOfYear;
        gifts!.ReturnGift(iNumberOfGiftsReceived);
        TheDataManager.Instance?.SerialzerPlayerData();
        granted = gifts.GetGiftValue(iNumberOfGiftsReceived);
        iNumberOfGiftsReceived = Saturating.Add(iNumberOfGiftsReceived, 1);
        iCurrentYear = today.Year;
        iCurrentDayOfYear = today.DayOfYear;
        return CheckInResult.Collected;
    }
}
