namespace Varnholt.Game.Towers.Shooting;

/// <summary>
/// A tower's short look in two steps with one wait between (a flash shown then hidden, a pose struck then
/// dropped). Pooled, so the attacks of a long battle allocate nothing; it ends at once, at either step,
/// when the tower has nothing to show it on.
/// </summary>
public abstract class TwoStepRoutine<TTower, TArg> : PooledRoutine where TTower : class
{
    private TTower? _tower;
    private TArg _arg = default!;
    private int _stage;

    public IEnumerator<Wait> Begin(TTower tower, TArg arg, Wait gap)
    {
        (_tower, _arg, _stage) = (tower, arg, 0);
        Current = gap;
        return this;
    }

    public sealed override bool MoveNext()
    {
        if (!Ready(_tower!)) return false;
        if (_stage++ == 0)
        {
            First(_tower!, _arg);
            return true;
        }
        Second(_tower!, _arg);
        return false;
    }

    /// <summary>Whether the tower still has what the steps show on.</summary>
    protected abstract bool Ready(TTower tower);

    protected abstract void First(TTower tower, TArg arg);

    protected abstract void Second(TTower tower, TArg arg);

    protected override void Clear() => _tower = null;
}
