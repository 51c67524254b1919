namespace Varnholt.Game.Progression;

/// <summary>What a tap on a day of the check-in calendar did.</summary>
public enum CheckInResult
{
    /// <summary>The next gift was granted and saved.</summary>
    Collected,
    /// <summary>Not the next gift in the sequence: refused with the "can not" sound.</summary>
    NotNextGift,
    /// <summary>Today's gift is already taken (or the clock shows a day before the last collection): nothing, silently.</summary>
    NotDueYet,
}
