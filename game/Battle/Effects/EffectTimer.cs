namespace Varnholt.Game.Battle.Effects;

/// <summary>
/// Ends a short-lived effect: after <see cref="fTimelife"/> seconds of game time it deactivates (back to
/// its pool) or destroys its object. The freeze skill sets the life time before activating its effect.
/// </summary>
public sealed class EffectTimer : Component
{
    public float fTimelife = 1f;
    /// <summary>Destroy instead of deactivate: for copies made outside the pools (the coin gift).</summary>
    public bool bDestroy;

    private readonly Action _end;

    public EffectTimer() => _end = End;

    protected override void OnEnable()
    {
        CancelInvoke(_end);
        Invoke(fTimelife, _end);
    }

    private void End()
    {
        if (bDestroy) Object.Destroy();
        else Object.SetActive(false);
    }
}
