using Varnholt.Game;
using Varnholt.Game.Battle;
using Varnholt.Game.Towers;
using Varnholt.Game.Towers.Menu;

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
        Assert.Equal((a with { WallMs = 0 }).ToJson(), (b with { WallMs = 0 }).ToJson());
    }

    [Fact]
    public void The_novice_builds_only_the_cheapest_kind_nearest_the_start_casts_nothing_and_lets_the_waves_come()
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = 6, Seed = 1, Bot = "novice", ContentRoot = ContentRoot, MaxGameSeconds = 400f });
        var r = sim.Run();
        var bot = MainCode_Gameplay.Instance!.Object.GetComponent<TowerBuildBot>()!;
        Assert.Same(BotPolicies.Novice, bot.Policy);
        Assert.Null(MainCode_Gameplay.Instance.Object.GetComponent<Varnholt.Game.Skills.SkillBot>());
        var data = TheDataManager.Instance!.TOWER_DATA_MANAGER!;
        var offered = TheButtonTower.Instance!.LIST_BUY_TOWER_UI.Where(b => b.TOWER_DATA is { bUNLOCK: true }).Select(b => b.eTowerKind).ToList();
        var cheapest = offered.MinBy(k => data.Get(k)!.GetPriceToBuild(TheEnumManager.TOWER_LEVEL.level_1));
        var towers = sim.World.Roots.Select(o => o.GetComponent<Tower>()).OfType<Tower>().ToList();
        Assert.NotEmpty(towers);
        Assert.All(towers, t => Assert.Equal(cheapest, t.eTower));
        Assert.All(Varnholt.Game.Kinds.SkillKinds.Ids, s => Assert.Equal(0, r.Skills!.Casts(s)));
    }

    [Fact]
    public void The_casual_player_casts_only_guardians_and_freeze()
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = 12, Seed = 1, Bot = "casual", ContentRoot = ContentRoot, Campaign = new CampaignProgress(20, 0, [5, 5, 5, 5, 5]) });
        var r = sim.Run();
        var casts = Varnholt.Game.Kinds.SkillKinds.Ids.ToDictionary(s => s, s => r.Skills!.Casts(s));
        Assert.True(casts[TheEnumManager.POWER_UP.guardian] + casts[TheEnumManager.POWER_UP.freeze] > 0, string.Join(", ", casts));
        Assert.Equal(0, casts[TheEnumManager.POWER_UP.fire_of_lord] + casts[TheEnumManager.POWER_UP.mine_on_road] + casts[TheEnumManager.POWER_UP.poison]);
    }

    [Fact]
    public void The_campaign_profile_spends_its_stars_on_the_cheapest_upgrades_and_its_gems_on_charges_in_turn()
    {
        using var sim = new BattleSim(new BattleSimOptions
        {
            Level = 1, Seed = 1, ContentRoot = ContentRoot, MaxGameSeconds = 1f,
            Campaign = new CampaignProgress(4, 100, [0, 1, 2, 3, 4]),
        });
        var upgrades = TheDataManager.Instance!.UPGRADE_DATA_MANAGER!.MY_LIST;
        var white = upgrades.Where(u => u.eStarType == TheEnumManager.STAR_TYPE.white).ToList();
        int cheapest = white.Min(u => u.iStarPrice);
        Assert.Equal(4, upgrades.Where(u => u.bActived).Sum(u => u.iStarPrice));
        Assert.All(upgrades.Where(u => u.bActived), u => Assert.Equal((TheEnumManager.STAR_TYPE.white, cheapest), (u.eStarType, u.iStarPrice)));
        // 100 gems: a pack of guardians (40) and one of freeze (40); fire from the sky (50) is out of reach, mines (30) too after that.
        var store = TheDataManager.Instance.SELLING_SKILL_MANAGER!;
        int pack = store.Get(TheEnumManager.POWER_UP.guardian)!.iValueToAdd;
        var profile = TheDataManager.THE_PLAYER_DATA;
        Assert.Equal((0 + pack, 1 + pack, 2, 3, 4, 20),
            (profile.GetNumberOfSkill(TheEnumManager.POWER_UP.guardian), profile.GetNumberOfSkill(TheEnumManager.POWER_UP.freeze),
             profile.GetNumberOfSkill(TheEnumManager.POWER_UP.fire_of_lord), profile.GetNumberOfSkill(TheEnumManager.POWER_UP.mine_on_road),
             profile.GetNumberOfSkill(TheEnumManager.POWER_UP.poison), profile.GEM));
        var r = sim.Run();
        Assert.Equal([0 + pack, 1 + pack, 2, 3, 4], r.ChargesLeft);
    }
}
