namespace Varnholt.Engine.Platform;

public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
