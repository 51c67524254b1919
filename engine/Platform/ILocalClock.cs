namespace Varnholt.Engine.Platform;

/// <summary>The local date and time; tests set a fixed one.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
