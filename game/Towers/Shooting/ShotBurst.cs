namespace Varnholt.Game.Towers.Shooting;

/// <summary>A tower that fires its shots one at a time through a <see cref="ShotBurst"/>.</summary>
public interface IBurstShooter
{
    /// <summary>One shot at the target; <paramref name="single"/> says whether it is a lone shot or part of a burst.</summary>
    void Launch(Enemy target, bool single);
}

/// <summary>
/// One shot, or a burst of shots a wait apart, at a target while it stays in the battle: a shot is skipped,
/// not the burst, when the target has gone. Pooled, so the attacks of a long battle allocate nothing.
/// </summary>
public sealed class ShotBurst : PooledRoutine
{
    private IBurstShooter? _tower;
    private Enemy? _target;
    private int _left;
    private bool _single;

    /// <summary>A lone shot when <paramref name="single"/>, else <paramref name="shots"/> shots with <paramref name="gap"/> between them.</summary>
    public ShotBurst Begin(IBurstShooter tower, Enemy target, bool single, int shots, Wait gap)
    {
        _tower = tower;
        _target = target;
        _single = single;
        _left = single ? 1 : shots;
        Current = gap;
        return this;
    }

    public override bool MoveNext()
    {
        if (_left <= 0) return false;
        _left--;
        if (_target!.isInGameplay()) _tower!.Launch(_target, _single);
        return !_single;
    }

    protected override void Clear() => (_tower, _target) = (null, null);
}
