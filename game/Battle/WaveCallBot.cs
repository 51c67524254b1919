namespace Varnholt.Game.Battle;

/// <summary>
/// A stand-in player for showing and checking the battle in a window: it calls each wave as soon as its
/// mark shows, or, when <see cref="OnlyFirstWave"/> is set, only the first one, letting later marks count down.
/// </summary>
public sealed class WaveCallBot : Component
{
    public bool OnlyFirstWave;

    protected override void Update()
    {
        using var phase = Replays.ReplayHooks.In(Replays.ReplayPhase.Bot);
        BotTutorial.CloseIfOpen();
        var level = TheLevel.Instance;
        if (level is null || (OnlyFirstWave && level.iCurrentWave >= 0)) return;
        var marks = level.LIST_STARTING_MARK;
        for (int i = 0; i < marks.Count; i++)
        {
            if (!marks[i].Object.ActiveSelf) continue;
            marks[i].OnTapped();
            return;
        }
    }
}
