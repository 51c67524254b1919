/*
 * Tests the daily check-in: when a gift is due, which one can be taken, what it grants and what
 * reaches the save file. The last collection is kept in the profile as a year and a day of the
 * year, next to the number of gifts received. A test moves the world's local clock, asks the desk,
 * collects by gift index and compares the profile in memory with the one decoded from the file.
 * Time on that clock moves only when a test sets it.
 */
using System.Globalization;
using Varnholt.Game.Progression;
using static TheEnumManager;

namespace Game.Tests.Progression;

public class CheckInTests : IDisposable
{
    /// <summary>
    /// 10 April is day 100 of 2026: 31 + 28 + 31 + 10.
    /// </summary>
    private static readonly DateTime Day100 = new(2026, 4, 10, 9, 0, 0);
    /// <summary>
    /// xUnit creates the class anew for each test case, so no profile or clock carries over.
    /// </summary>
    private readonly BootedWorld _t = new(today: Day100);
    private readonly CheckInDesk _desk;

    public CheckInTests()
    {
        // Runs past the start-up marking of collected gifts, which comes within the first quarter
        // of a second, before the desk is created.
        _t.Seconds(0.3f);
        _desk = new CheckInDesk(_t.World);
    }

    public void Dispose() => _t.Dispose();

    private static ThePlayerData Profile => BootedWorld.Profile;
    private static TheCheckInGiftManager Gifts => TheCheckInGiftManager.Instance!;

    private static DateTime Date(string text) => DateTime.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(12);

    /// <summary>
    /// Asks whether a gift is due before trying to collect, and drops the amount; tests that need
    /// the amount call the desk themselves.
    /// </summary>
    private CheckInResult Tap(int index)
    {
        _desk.CheckToShowCheckInPopup();
        return _desk.GetGiftCheckIn(index, out _);
    }

    /// <summary>
    /// The year is compared before the day. 19 July 2025 is day 200, more than the stored day 10,
    /// but its year lies before 2026 and so nothing is due.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "2026-04-10", true)]        // never collected
    [InlineData(2026, 100, "2026-04-10", false)]  // already collected today
    [InlineData(2026, 100, "2026-04-11", true)]   // the next day
    [InlineData(2026, 100, "2026-04-21", true)]   // ten days skipped
    [InlineData(2026, 100, "2027-04-10", true)]   // the same day a year on
    [InlineData(2024, 366, "2024-12-31", false)]  // 31 December of a leap year is day 366
    [InlineData(2024, 366, "2025-01-01", true)]   // new year after a leap year
    [InlineData(2025, 365, "2026-01-01", true)]   // new year after a common year
    [InlineData(2024, 59, "2024-02-29", true)]    // the leap day is a day of its own
    [InlineData(2024, 60, "2024-02-29", false)]
    [InlineData(2024, 60, "2024-03-01", true)]
    [InlineData(2026, 100, "2026-03-31", false)]  // clock set back ten days
    [InlineData(2026, 10, "2025-07-19", false)]   // clock set back into the year before, later in that year
    public void A_gift_is_due_only_on_a_day_after_the_last_collection(int year, int day, string today, bool due)
    {
        Profile.iCurrentYear = year;
        Profile.iCurrentDayOfYear = day;
        _t.Clock.Now = Date(today);

        Assert.Equal(due, _desk.CheckToShowCheckInPopup());
        // Both questions agree here because gifts remain; they part once the whole sequence has
        // been collected.
        Assert.Equal(due, _desk.ShouldOffer());
        // Asking leaves the desk holding the stored collection day, not today's.
        Assert.Equal((year, day), (_desk.iCurrentYear, _desk.iCurrentDayOfYear));
    }

    [Fact]
    public void One_gift_a_day_in_order_whatever_the_days_skipped()
    {
        Assert.Equal(CheckInResult.Collected, Tap(0));   // fire from the sky, 2 charges
        // A fresh profile starts with 2 charges, and the gift adds 2.
        Assert.Equal(4, Profile.iSkillBoomFromSky);
        var file = _t.FileProfile();
        Assert.Equal((1, 2026, 100, 4), (file.iNumberOfGiftsReceived, file.iCurrentYear, file.iCurrentDayOfYear, file.iSkillBoomFromSky));

        // Again the same day: nothing, not even a sound, and nothing written.
        int saves = _t.Folder.Saves.Count, sounds = _t.Audio.Played.Count;
        Assert.Equal(CheckInResult.NotDueYet, Tap(1));
        Assert.Equal((saves, sounds, 1, 80), (_t.Folder.Saves.Count, _t.Audio.Played.Count, Profile.iNumberOfGiftsReceived, Profile.GEM));

        _t.Clock.Now = Day100.AddDays(1);
        Assert.Equal(CheckInResult.Collected, _desk.GetGiftCheckIn(1, out var granted));
        Assert.Equal(20, granted);
        // The 80 gems of a fresh profile plus the 20 granted.
        Assert.Equal(100, _t.FileProfile().GEM);

        // Ten days away: the next gift is still the third, a later day is refused with the "can not" sound.
        _t.Clock.Now = Day100.AddDays(11);
        Assert.True(_desk.CheckToShowCheckInPopup());
        // A gift is due, but only index 2 is next, so index 5 is refused and the count stays at 2.
        Assert.Equal(CheckInResult.NotNextGift, _desk.GetGiftCheckIn(5, out _));
        Assert.Equal("ui_can_not", _t.Sounds.Last());
        Assert.Equal(2, Profile.iNumberOfGiftsReceived);
        Assert.Equal(CheckInResult.Collected, _desk.GetGiftCheckIn(2, out _));
        Assert.Equal("ui_coin", _t.Sounds.Last());
        Assert.Equal(4, Profile.iSkillFreeze);
        file = _t.FileProfile();
        // The stored day jumps to 111, which is 100 + 11, while the count only rises by one:
        // skipped days cost no gift.
        Assert.Equal((3, 111, 4, 100), (file.iNumberOfGiftsReceived, file.iCurrentDayOfYear, file.iSkillFreeze, file.GEM));
    }

    [Fact]
    public void A_clock_set_back_gives_nothing_until_the_last_collection_day_has_passed()
    {
        Assert.Equal(CheckInResult.Collected, Tap(0));
        _t.Clock.Now = Day100.AddDays(-40);
        Assert.Equal(CheckInResult.NotDueYet, Tap(1));
        // This is 10 May 2025, day 130: a higher day number than the stored 100, but in an earlier
        // year.
        _t.Clock.Now = Day100.AddYears(-1).AddDays(30);
        Assert.Equal(CheckInResult.NotDueYet, Tap(1));
        // A refused tap must not store the earlier date, or turning the clock back and forth would
        // make gifts due again.
        Assert.Equal((1, 2026, 100), (Profile.iNumberOfGiftsReceived, Profile.iCurrentYear, Profile.iCurrentDayOfYear));

        _t.Clock.Now = Day100.AddDays(1);
        Assert.Equal(CheckInResult.Collected, Tap(1));
    }

    [Fact]
    public void The_whole_sequence_grants_every_gift_once_then_the_calendar_closes()
    {
        // Starting late in December, so the run crosses a new year.
        var start = new DateTime(2026, 12, 20, 8, 0, 0);
        int gems = Profile.GEM;
        // 35 gifts make five weeks of seven days, one collected on each day in a row.
        for (int i = 0; i < 35; i++)
        {
            _t.Clock.Now = start.AddDays(i);
            Assert.True(_desk.ShouldOffer(), $"day {i}");
            // Positions in this array are later matched with the number of gift.eSkill, which
            // holds as long as the POWER_UP values run from 0 without gaps.
            var charges = Enum.GetValues<POWER_UP>().Select(Profile.GetNumberOfSkill).ToArray();
            var gift = Gifts.GetGift(i);
            var name = gift.eGift.ToString();

            Assert.Equal(CheckInResult.Collected, _desk.GetGiftCheckIn(i, out var granted));

            Assert.Equal(gift.iValue, granted);
            var after = Enum.GetValues<POWER_UP>().Select(Profile.GetNumberOfSkill).ToArray();
            if (name.Contains("AddGem"))
            {
                // The number at the end of the gift's name has to agree with its value: a name
                // ending in _20 must grant 20.
                Assert.Equal(int.Parse(name[(name.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture), gift.iValue);
                Assert.Equal(gems + gift.iValue, Profile.GEM);
                Assert.Equal(charges, after);
                gems += gift.iValue;
            }
            else
            {
                Assert.Equal(gems, Profile.GEM);
                var changed = Enumerable.Range(0, after.Length).Where(k => after[k] != charges[k]).ToArray();
                // Exactly one power-up may change, and it must be the one the gift names.
                Assert.Equal([(int)gift.eSkill], changed);
                Assert.Equal(charges[(int)gift.eSkill] + gift.iValue, after[(int)gift.eSkill]);
            }
            Assert.Equal(i + 1, _t.FileProfile().iNumberOfGiftsReceived);
        }

        var file = _t.FileProfile();
        // 34 days after 20 December 2026 is 23 January 2027, so the stored year and day both roll
        // over.
        Assert.Equal((35, 2027, 23, gems), (file.iNumberOfGiftsReceived, file.iCurrentYear, file.iCurrentDayOfYear, file.GEM));
        // With all 35 collected the week stays at 5; there is no sixth to open.
        Assert.Equal(5, _desk.WeekOfNextGift);

        // The next day a gift would be due by the date, but none is left: no offer, and a tap grants nothing.
        _t.Clock.Now = start.AddDays(35);
        Assert.True(_desk.CheckToShowCheckInPopup());
        Assert.False(_desk.ShouldOffer());
        Assert.Equal(CheckInResult.NotNextGift, _desk.GetGiftCheckIn(35, out _));
        // Index 0 is refused as well, so a finished sequence does not start over.
        Assert.Equal(CheckInResult.NotNextGift, _desk.GetGiftCheckIn(0, out _));
        Assert.Equal((35, gems), (Profile.iNumberOfGiftsReceived, Profile.GEM));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(6, 1, 6)]
    [InlineData(7, 2, 7)]
    [InlineData(20, 3, 20)]
    [InlineData(34, 5, 34)]
    [InlineData(35, 5, 35)]
    public void The_calendar_opens_on_the_week_of_the_next_gift(int collected, int week, int next)
    {
        Profile.iNumberOfGiftsReceived = collected;
        // The count was written straight into the profile, so the desk is refreshed before it is
        // asked.
        _desk.Refresh();

        // The week is the count divided by 7, rounded down, plus 1, and at most 5: 20 gives 2 + 1
        // = 3, while 35 stays at 5.
        Assert.Equal(week, _desk.WeekOfNextGift);
        for (int day = 0; day < 7; day++)
        {
            int index = CheckInDesk.GiftIndex(week, day);
            // With 20 collected, week 3 shows gifts 14 to 19 as collected and 20 as next; with 35,
            // the whole of week 5 is collected.
            var expected = index < next ? CheckInDay.Collected : index == next ? CheckInDay.Next : CheckInDay.Later;
            Assert.Equal(expected, _desk.DayState(index));
        }
    }

    [Fact]
    public void Gifts_already_collected_are_marked_shortly_after_start()
    {
        // Booting this second world resets the game's statics, so Gifts now refers to its manager
        // and not to that of the world in the field.
        using var t = new BootedWorld(new ThePlayerData { iNumberOfGiftsReceived = 3 });
        t.Seconds(0.1f);
        Assert.DoesNotContain(Gifts.LIST_GIFT, g => g.bReceied);

        // Nothing is marked after 0.1 s and all three are after 0.25 s, so the marking falls in
        // between.
        t.Seconds(0.15f);
        Assert.Equal([true, true, true, false, false], Gifts.LIST_GIFT.Take(5).Select(g => g.bReceied));
        // Counting the whole list shows that no gift beyond the first five was marked either.
        Assert.Equal(3, Gifts.LIST_GIFT.Count(g => g.bReceied));
    }
}
