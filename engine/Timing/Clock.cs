namespace Varnholt.Engine.Timing;

/// <summary>
/// Game time and real time. The host passes the real elapsed time of each frame; game time runs at
/// <see cref="TimeScale"/> times that (0 stops it, 2 is double speed).
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    /// <summary>Game seconds since the world began.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the world began; unaffected by the time scale.</summary>
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float RealDeltaTime { get; private set; }
    public long Frame { get; private set; }

    /// <summary>Frames per second the game asks the host to aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        RealDeltaTime = realDelta;
        DeltaTime = realDelta * _timeScale;
        RealTime += realDelta;
        Time += DeltaTime;
        Frame++;
    }
}
