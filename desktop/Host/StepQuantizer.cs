namespace Varnholt.Desktop.Host;

/// <summary>
/// Turns the frames' real times into whole sixtieths of a second, carrying what is left over to the next
/// frame, so game time keeps pace with the wall clock while every step lasts one of a handful of lengths.
/// A battle recorded from the window then needs only a few runs of step lengths to be played again.
/// </summary>
public sealed class StepQuantizer
{
    public const float Sixtieth = 1f / 60f;
    private float _owed;

    /// <summary>The step length for a frame of <paramref name="realDelta"/> seconds: 0, 1/60, 2/60...</summary>
    public float Next(float realDelta)
    {
        if (!(realDelta > 0f)) return 0f;
        _owed += realDelta;
        int sixtieths = Math.Max(0, (int)MathF.Round(_owed * 60f));
        _owed -= sixtieths * Sixtieth;
        return sixtieths * Sixtieth;
    }
}
