namespace Varnholt.Game.Progression;

/// <summary>How a day of the calendar looks.</summary>
public enum CheckInDay { Collected, Next, Later }
