using System.Text.Json;
using Varnholt.Game;
using Varnholt.Game.Battle;
using static TheEnumManager;

namespace Integration.Tests;

/// <summary>The build bot's skills in whole headless battles, and what the summary line says of them.</summary>
public sealed class SkillBotTests : IDisposable
{
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly POWER_UP[] Skills = [POWER_UP.guardian, POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.mine_on_road, POWER_UP.poison];

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void The_build_bot_spends_the_charges_it_has_and_the_summary_counts_casts_and_soldiers()
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = 8, Seed = 1, Bot = "build", ContentRoot = ContentRoot });
        var start = Skills.ToDictionary(s => s, s => TheDataManager.THE_PLAYER_DATA.GetNumberOfSkill(s));
        var r = sim.Run();
        var tally = r.Skills!;
        Assert.All(Skills, s =>
        {
            Assert.InRange(tally.Casts(s), 0, start[s]);
            Assert.Equal(start[s] - tally.Casts(s), TheDataManager.THE_PLAYER_DATA.GetNumberOfSkill(s)); // spent charges stay spent
        });
        Assert.True(tally.Casts(POWER_UP.guardian) > 0, "a battle this close calls for the guardians");
        Assert.Equal(tally.Casts(POWER_UP.guardian) * 2, tally.SoldiersDropped);
        Assert.InRange(tally.SoldiersDied, 0, tally.SoldiersDropped);
        Assert.InRange(tally.SoldiersKilled, 0, tally.SoldiersDied);

        using var json = JsonDocument.Parse(r.ToJson());
        var casts = json.RootElement.GetProperty("skillCasts");
        Assert.All(Skills, s => Assert.Equal(tally.Casts(s), casts.GetProperty(s.ToString()).GetInt32()));
        Assert.Equal(tally.SoldiersDropped, json.RootElement.GetProperty("soldiersDropped").GetInt32());
    }

    [Fact]
    public void With_skills_off_the_build_bot_only_builds()
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = 8, Seed = 1, Bot = "build", Skills = false, ContentRoot = ContentRoot });
        var r = sim.Run();
        Assert.All(Skills, s => Assert.Equal(0, r.Skills!.Casts(s)));
        Assert.Equal(2, TheDataManager.THE_PLAYER_DATA.GetNumberOfSkill(POWER_UP.freeze));
    }
}
