using Varnholt.Game.Battle;
using Game.Tests.Levels;

namespace Integration.Tests;

/// <summary>
/// One battle of every shipped level, all started at once on threads of this process when the fixture is
/// made; each theory case then waits for its own level, so a failing level is still reported by its number.
/// </summary>
public abstract class EveryLevelBattles
{
    private readonly Dictionary<int, Task<BattleSimResult>> _battles = [];

    protected EveryLevelBattles(Func<int, BattleSimOptions> battle)
    {
        foreach (int level in ShippedLevels.Numbers()) _battles[level] = SimThreads.RunAsync(battle(level));
    }

    public Task<BattleSimResult> Of(int level) => _battles[level];
}
