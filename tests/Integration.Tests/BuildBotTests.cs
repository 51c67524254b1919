using Varnholt.Game;
using Varnholt.Game.Battle;
using Varnholt.Game.Towers;

namespace Integration.Tests;

/// <summary>Whole battles played headless by the bot that builds and upgrades towers through the menu.</summary>
public sealed class BuildBotTests : IDisposable
{
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_first_levels_are_won_on_normal_by_sensible_building(int level, int seed)
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = level, Seed = seed, Bot = "build", ContentRoot = ContentRoot });
        var r = sim.Run();
        var bot = MainCode_Gameplay.Instance!.Object.GetComponent<TowerBuildBot>()!;
        // Built towers only: a barracks' soldiers are towers that walk, each a root of its own.
        var towers = sim.World.Roots.Select(o => o.GetComponent<Tower>()).OfType<Tower>().Where(t => t is not Varnholt.Game.Towers.Soldiers.Soldier).ToList();

        Assert.Equal("Victory", r.Result);
        Assert.True(r.Hearts > 0);
        Assert.True(bot.Built >= 3 && bot.Upgraded >= 1, $"built {bot.Built}, upgraded {bot.Upgraded}");
        Assert.Equal(bot.Built, towers.Count);
        Assert.Equal(bot.Upgraded, towers.Sum(t => (int)t.eTowerLevel));
        Assert.True(r.Coins >= 0);
        Assert.Equal(r.EnemiesBorn, r.Destroyed + r.Arrived);
    }

    [Fact]
    public void The_same_seed_builds_the_same_battle()
    {
        BattleSimResult Play()
        {
            using var sim = new BattleSim(new BattleSimOptions { Level = 4, Seed = 7, Bot = "build", ContentRoot = ContentRoot, MaxGameSeconds = 240f });
            return sim.Run();
        }
        var a = Play();
        var b = Play();
        Assert.Equal(a with { WallMs = 0 }, b with { WallMs = 0 });
    }
}
