namespace Varnholt.Game.Replays;

/// <summary>
/// A recorded battle being played again in a world: steps the world with the recorded lengths and time
/// scales, and hands each command to the same part of the same step it was taken in. Counting starts at
/// the first step after the battle scene was built, as the recorder's does.
/// </summary>
public sealed class ReplayPlayback
{
    /// <summary>The current world's replay playing now, or none.</summary>
    public static ReplayPlayback? Current
    {
        get => ReplayHooks.Playback;
        set => ReplayHooks.Playback = value;
    }

    private int _run;
    private int _leftInRun;
    private int _firstOfStep;
    private Action? _onStep;
    private World? _world;

    public ReplayPlayback(Replay replay)
    {
        Replay = replay;
        Total = replay.StepCount;
    }

    public Replay Replay { get; }
    public int Total { get; }
    /// <summary>Steps played since the battle scene was built.</summary>
    public int Played { get; private set; }
    public bool AtEnd => Played >= Total;

    /// <summary>Back to the first step, for a battle scene built again; listens to the world's steps.</summary>
    public void Restart(World world)
    {
        if (_world is not null && _onStep is not null) _world.StepBegun -= _onStep;
        _world = world;
        _onStep ??= () => RunDue(ReplayPhase.Interface);
        world.StepBegun += _onStep;
        _run = 0;
        _leftInRun = Replay.Steps.Count > 0 ? Replay.Steps[0].Count : 0;
        _firstOfStep = 0;
        Played = 0;
    }

    public void Stop()
    {
        if (_world is not null && _onStep is not null) _world.StepBegun -= _onStep;
        _world = null;
    }

    /// <summary>Plays the next recorded step; false at the end of the record.</summary>
    public bool StepOnce(World world)
    {
        while (_leftInRun == 0)
        {
            if (++_run >= Replay.Steps.Count) return false;
            _leftInRun = Replay.Steps[_run].Count;
        }
        var run = Replay.Steps[_run];
        _leftInRun--;
        while (_firstOfStep < Replay.Commands.Count && Replay.Commands[_firstOfStep].Step < Played) _firstOfStep++;
        world.Clock.TimeScale = run.TimeScale;
        world.Step(run.RealDelta);
        Played++;
        return true;
    }

    /// <summary>Plays this step's commands of one part of the step, in the order they were taken.</summary>
    public void RunDue(ReplayPhase phase)
    {
        var commands = Replay.Commands;
        for (int i = _firstOfStep; i < commands.Count && commands[i].Step == Played; i++)
            if (commands[i].Phase == phase) ReplayCommands.Execute(commands[i]);
    }
}
