namespace Quorvane.Utils;

public static class UiUtils
{
    /// <summary>True when an interface element that takes taps lies under the current pointer.</summary>
    public static bool IsPointerOverUi() => IsPointerOverUi(QuorvaneRuntime.RequireWorld());

    public static bool IsPointerOverUi(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var p = world.Input.PointerNormalized;
        return p.X >= 0 && world.Ui.HitTest(p) is not null;
    }
}
