/*
 * Reports the time it was given until Now is set again.
 */
namespace Varnholt.Engine.Platform;

public sealed class FixedLocalClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
}
