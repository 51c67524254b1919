using System.Text;
using Game.Tests.Battle;
using Varnholt.Game.Achievements;
using static TheEnumManager;

namespace Game.Tests.Achievements;

/// <summary>The lifetime totals beside the save: counted in battle, kept in their own file, a damaged file survived.</summary>
public sealed class PlayTotalsTests
{
    [Fact]
    public void A_won_battle_leaves_its_kills_builds_and_gems_in_the_totals_file()
    {
        var level = TestLevels.Make(waves: 1, hearts: 10, kinds: [ENEMY.enemy_bandit_with_knife, ENEMY.enemy_spide_red]) with { TowerPos = AchievementTests.Spots };
        using var b = new BattleWorld(level, beforeScene: _ =>
        {
            var profile = TheDataManager.THE_PLAYER_DATA;
            profile.LIST_STAR_NORMAL = [.. Enumerable.Repeat(3, 5)];
            foreach (var tower in Enum.GetValues<TOWER>()) TowerKinds.Of(tower)?.SetUnlocked(profile, true);
        });
        var play = new AchievementTests.Play(b);
        b.UntilWavesBuilt();
        b.Level.iOriginalCoin = 10_000;
        int gemsBefore = TheDataManager.THE_PLAYER_DATA.GEM;
        play.Build(TOWER.tower_archer, 0);
        play.Build(TOWER.tower_magic, 1);
        play.Kill(ENEMY.enemy_spide_red, 3);
        play.ClearWave();
        play.VictoryPopup();
        b.Frames(2);

        var totals = PlayTotals.Load(b.World.Services.DataFolder);
        // The three struck down by hand and the whole wave besides, each by its kind.
        var battle = AchievementWatch.Instance!.Battle!;
        Assert.Equal(battle.KillsByKind, totals.EnemiesDestroyed);
        Assert.True(totals.EnemiesDestroyed[ENEMY.enemy_spide_red] >= 3);
        Assert.Equal(battle.Kills, totals.EnemiesDestroyed.Values.Sum());
        Assert.Equal(2, battle.Built);
        Assert.Equal(new Dictionary<TOWER, int> { [TOWER.tower_archer] = 1, [TOWER.tower_magic] = 1 }, totals.TowersBuilt);
        Assert.Equal(TheDataManager.THE_PLAYER_DATA.GEM - gemsBefore, totals.GemsEarned); // the victory's reward
        Assert.True(totals.GemsEarned > 0);
    }

    [Theory]
    [InlineData("{ not json")]                                        // torn or edited by hand
    [InlineData("{\"Version\":99,\"GemsEarned\":5}")]                 // a later game's file
    [InlineData("null")]
    public void A_damaged_file_gives_empty_totals_one_log_line_and_is_kept_aside(string text)
    {
        var data = new MemoryDataFolder();
        data.WriteAllBytes(PlayTotals.FileName, Encoding.UTF8.GetBytes(text));
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            var totals = PlayTotals.Load(data);
            Assert.Empty(totals.EnemiesDestroyed);
            Assert.Equal(0, totals.GemsEarned);
        }
        finally
        {
            Log.RemoveSink(lines);
        }
        Assert.Single(lines.Messages, m => m.StartsWith("TOTALS:", StringComparison.Ordinal));
        Assert.True(data.Exists(PlayTotals.FileName + ".damaged"));
    }

    [Fact]
    public void Totals_survive_a_save_and_a_load_and_unknown_kinds_are_dropped()
    {
        var data = new MemoryDataFolder();
        var totals = new PlayTotals();
        totals.Destroyed(ENEMY.boss_bear);
        totals.Built(TOWER.tower_thunder);
        totals.GemsChanged(100, 40);
        totals.GemsChanged(40, 90);
        totals.Save(data);
        var back = PlayTotals.Load(data);
        Assert.Equal(1, back.EnemiesDestroyed[ENEMY.boss_bear]);
        Assert.Equal(1, back.TowersBuilt[TOWER.tower_thunder]);
        Assert.Equal((50, 60), (back.GemsEarned, back.GemsSpent));

        data.WriteAllBytes(PlayTotals.FileName, Encoding.UTF8.GetBytes("{\"Version\":1,\"Enemies\":{\"enemy_dragon\":4,\"boss_bear\":2},\"GemsEarned\":-3}"));
        var odd = PlayTotals.Load(data);
        Assert.Equal(new Dictionary<ENEMY, int> { [ENEMY.boss_bear] = 2 }, odd.EnemiesDestroyed);
        Assert.Equal(0, odd.GemsEarned);
    }

    [Theory]
    [InlineData("2026-12-30 2026-12-31 2027-01-01", 3, 3)]             // across the year's end
    [InlineData("2027-01-01 2027-01-02 2027-01-04", 1, 2)]             // a day missed starts again
    [InlineData("2027-01-01 2027-01-02 2027-01-02", 2, 2)]             // the same day twice counts once
    [InlineData("2027-01-05 2027-01-06 2027-01-03 2027-01-04", 2, 2)]  // a clock set back starts again
    public void Daily_gifts_count_days_in_a_row_and_the_run_survives_a_reload(string days, int streak, int best)
    {
        var totals = new PlayTotals();
        foreach (var day in days.Split(' ')) totals.GiftCollected(DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((streak, best), (totals.GiftStreak, totals.BestGiftStreak));

        var data = new MemoryDataFolder();
        totals.Save(data);
        var back = PlayTotals.Load(data);
        Assert.Equal((streak, best, totals.LastGiftDay), (back.GiftStreak, back.BestGiftStreak, back.LastGiftDay));
    }
}
