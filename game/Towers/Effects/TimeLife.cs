namespace Varnholt.Game.Towers.Effects;

/// <summary>
/// Ends a short-lived object a set time after each activation: <see cref="ACTIVE.ACTIVE"/> deactivates it
/// (back to its pool), <see cref="ACTIVE.DESTROY"/> destroys it. With <see cref="bUnscaleTime"/> the time is
/// scaled by the time scale at activation.
/// </summary>
public sealed class TimeLife : Component
{
    public enum ACTIVE
    {
        DESTROY = 0,
        ACTIVE = 1,
    }

    public ACTIVE eActive = ACTIVE.ACTIVE;
    public float fTimelife = 1f;
    public bool bUnscaleTime;

    private readonly Action _end;

    public TimeLife() => _end = End;

    protected override void OnEnable()
    {
        float t = fTimelife;
        if (bUnscaleTime) t *= World.Clock.TimeScale;
        CancelInvoke(_end);
        Invoke(t, _end);
    }

    private void End()
    {
        if (eActive == ACTIVE.DESTROY) Object.Destroy();
        else Object.SetActive(false);
    }
}
