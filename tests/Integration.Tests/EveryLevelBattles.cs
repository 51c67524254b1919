using Varnholt.Game.Battle;
using Game.Tests.Levels;

namespace Integration.Tests;

/// <summary>
/// One battle of every shipped level, all started at once in child processes when the fixture is made; each
/// theory case then waits for its own level, so a failing level is still reported by its number.
/// </summary>
public abstract class EveryLevelBattles
{
    private readonly Dictionary<int, Task<BattleSimResult>> _battles = [];

    protected EveryLevelBattles(Func<int, string[]> simArguments)
    {
        foreach (int level in ShippedLevels.Numbers()) _battles[level] = SimProcess.RunAsync(simArguments(level));
    }

    public Task<BattleSimResult> Of(int level) => _battles[level];
}
