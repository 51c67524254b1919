using System.Globalization;

namespace Quorvane.Ads.Sdk;

/// <summary>
/// How often the in-house service has a rewarded card to show: a few a day, some time apart, as a network
/// runs out of fill. Without it a card paid out its gems every few seconds without end. The times of the
/// cards shown today are kept in the preference store, so quitting and starting again does not refill.
/// </summary>
public sealed class HouseCardFill(IPreferenceStore store, ILocalClock clock)
{
    public const string PreferenceKey = "house_cards_shown";
    public const int CardsPerDay = 3;
    public static readonly TimeSpan Gap = TimeSpan.FromMinutes(30);
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>How long until the next card fills; zero when one fills now.</summary>
    public TimeSpan WaitBeforeNext()
    {
        var now = clock.Now;
        var today = ShownOn(now.Date);
        if (today.Count >= CardsPerDay) return now.Date.AddDays(1) - now;
        if (today.Count == 0) return TimeSpan.Zero;
        // A clock set back never makes the wait longer than one gap.
        var wait = today.Max() + Gap - now;
        return wait <= TimeSpan.Zero ? TimeSpan.Zero : wait > Gap ? Gap : wait;
    }

    /// <summary>Counts a card shown now.</summary>
    public void Shown()
    {
        var now = clock.Now;
        var today = ShownOn(now.Date);
        today.Add(now);
        store.SetString(PreferenceKey, string.Join(',', today.Select(t => t.ToString(TimeFormat, CultureInfo.InvariantCulture))));
        store.Save();
    }

    /// <summary>The cards shown on one day; a time that does not read is dropped (the card is the player's gain, not a loss).</summary>
    private List<DateTime> ShownOn(DateTime day)
    {
        var list = new List<DateTime>();
        foreach (var part in store.GetString(PreferenceKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (DateTime.TryParseExact(part, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) && t.Date == day)
                list.Add(t);
        return list;
    }
}
