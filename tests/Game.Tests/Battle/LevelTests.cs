/*
 * Runs whole battles on small test levels and checks how waves are built, called, counted and
 * ended. A typical test makes a BattleWorld, waits with UntilWavesBuilt because waves and their
 * marks do not exist before that, taps a mark and then advances time. RunUntil moves the battle on
 * frame by frame to a condition, and ClearWave uses it to kill enemies as they appear until the
 * wave's counter reaches zero. That counter decides when the next marks show and when the battle
 * ends, so many tests steer it by setting enemy states directly. The last tests check the mark
 * search and the sideways spread of way points without running a wave.
 */
using Varnholt.Game.Battle.LevelRuntime;
using System.Numerics;
using static TheEnumManager;
using static TheGameStatusManager;

namespace Game.Tests.Battle;

public sealed class LevelTests
{
    /// <summary>
    /// The indices sit on both sides of each change: a second unit wave from index 5, a third from
    /// 9, and bigger groups from 19. The size is the product of the three numbers: wave 9 has 3 x 4
    /// x 5 = 60 enemies, wave 19 has 3 x 5 x 6 = 90.
    /// </summary>
    [Theory]
    // wave index, unit waves together, groups each, enemies per group
    [InlineData(0, 1, 4, 5)]
    [InlineData(4, 1, 4, 5)]
    [InlineData(5, 2, 4, 5)]
    [InlineData(8, 2, 4, 5)]
    [InlineData(9, 3, 4, 5)]
    [InlineData(18, 3, 4, 5)]
    [InlineData(19, 3, 5, 6)]
    [InlineData(35, 3, 5, 6)]
    public void Waves_are_shaped_by_their_index(int index, int roads, int groups, int perGroup)
    {
        // Forty waves leave room for the highest index in the table. The level has two roads, yet
        // waves from index 9 on still have three unit waves, so the number of roads does not cap
        // them.
        using var b = new BattleWorld(TestLevels.Make(waves: 40, roads: 2));
        b.UntilWavesBuilt();
        var wave = b.Level.GetWave(index)!;
        Assert.Equal(index, wave.iIndexOfWave);
        Assert.Equal(roads, wave.iTotalRoadSameTime);
        Assert.Equal(roads, wave.LIST_UNIT_WAVE.Count);
        Assert.All(wave.LIST_UNIT_WAVE, u => Assert.Equal((groups, perGroup), (u.iNumberOfGroup, u.iNumberZombieOfEachGroup)));
        Assert.Equal(roads * groups * perGroup, wave.GetTotalZombieInWave());
        Assert.Equal(index == 39, wave.IsLastWave());
        // Valid indices end at 39; one past the end gives null and not an exception.
        Assert.Null(b.Level.GetWave(40));
    }

    [Fact]
    public void A_level_starts_with_its_purse_and_hearts_and_waits_on_a_skull_mark_for_the_first_call()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 3, hearts: 10, pricePerWave: 25));
        // The status turns to Playing in the first frame, so anything that needs a running battle
        // has to wait for it.
        Assert.Equal(GAME_STATUS.Loading, CURRENT_STATUS);
        b.Frames(1);
        Assert.Equal(GAME_STATUS.Playing, CURRENT_STATUS);
        // The purse is waves x price, 3 x 25 = 75. A current wave of -1 means that none has been
        // called yet.
        Assert.Equal((75, 10, -1), (b.Level.iOriginalCoin, b.Level.iCurrentHeart, b.Level.iCurrentWave));
        Assert.Empty(b.ShownMarks); // marks wait for the waves to be built

        b.UntilWavesBuilt();
        var wave0 = b.Level.GetWave(0)!;
        var unit = Assert.Single(wave0.LIST_UNIT_WAVE);
        Assert.Equal((4, 5), (unit.iNumberOfGroup, unit.iNumberZombieOfEachGroup));
        var mark = Assert.Single(b.ShownMarks);
        Assert.Same(mark, unit.m_WaveMark);

        // Six times the ten seconds that later marks count down, so a timer on the first mark
        // would have called the wave by now.
        b.Seconds(60f); // no countdown before the first wave
        Assert.Same(mark, Assert.Single(b.ShownMarks));
        Assert.Equal("mark/skull", mark.Object.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal("", mark.m_textMesh!.Text);
        Assert.Equal(-1, b.Level.iCurrentWave);
        Assert.Empty(b.Pools.LIST_ENEMY_IN_GAMEPLAY);
    }

    [Fact]
    public void Calling_early_pays_30_letting_the_countdown_run_out_pays_nothing()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 3, pricePerWave: 25));
        b.UntilWavesBuilt();

        // The first mark has no countdown, so tapping it counts as early and pays the bonus of 30
        // on top of 75.
        b.TapMark(b.ShownMarks.Single()); // wave 0: always early
        Assert.Equal(75 + 30, b.Level.iOriginalCoin);
        Assert.Contains("ui_coin", b.Sounds);
        Assert.NotNull(b.World.FindRoot("CoinGift"));
        Assert.Empty(b.ShownMarks);
        // The tap hides the mark and pays at once, but the wave number is read only after a short
        // wait.
        b.Seconds(0.5f);
        Assert.Equal(0, b.Level.iCurrentWave);
        // This sound is heard on the first of three waves, so despite its name it does not signal
        // the last one.
        Assert.Contains("battle_last_wave", b.Sounds);

        // The purse after the kills have paid, taken before the bonus so that the bonus shows up
        // alone.
        int coins = ClearWave(b);
        var mark = b.ShownMarks.Single();
        Assert.Equal("mark/empty", mark.Object.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite);
        // The count starts at 10 and drops by one a second: after 3.5 s three have gone and it
        // shows 7.
        b.Seconds(3.5f);
        Assert.Equal("7", mark.m_textMesh!.Text);
        b.TapMark(mark);
        Assert.Equal(coins + 30, b.Level.iOriginalCoin);
        b.Seconds(0.5f);
        Assert.Equal(1, b.Level.iCurrentWave);

        coins = ClearWave(b);
        mark = b.ShownMarks.Single();
        double shownAt = b.World.Clock.Time;
        // The text reaches 0 after ten seconds, but the count is complete only in the frame after
        // that. The limit of 10.5 s makes a stuck countdown fail quickly.
        RunUntil(b, () => mark.m_textMesh!.Text == "0", 10.5f);
        Assert.InRange(b.World.Clock.Time - shownAt, 9.9, 10.1); // 10, 9, ... 0 over ten seconds
        Assert.False(mark.IsCountComplete);
        b.Frames(1);
        Assert.True(mark.IsCountComplete);
        Assert.Empty(b.ShownMarks);
        b.Seconds(0.5f);
        Assert.Equal(2, b.Level.iCurrentWave);
        Assert.Equal(coins, b.Level.iOriginalCoin); // no bonus
    }

    [Fact]
    public void The_next_marks_show_only_when_the_last_enemy_of_the_wave_is_out_and_each_kill_pays_its_coins()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 2));
        b.UntilWavesBuilt();
        b.TapMark(b.ShownMarks.Single());
        b.Seconds(0.6f);
        // One unit wave of 4 x 5 enemies. The counter holds the full number from the start,
        // including those not yet on the field.
        Assert.Equal(20, b.Level.iTotalNumberEnemyOfWave);
        int coin = BattleWorld.Record(ENEMY.enemy_bandit_with_knife).iConfigCoin;
        int before = b.Level.iOriginalCoin, killed = 0;
        while (killed < 19)
        {
            b.Frames(1);
            // Works on a copy, because a dying enemy leaves the list while the loop runs. The
            // inner test stops at 19 even when several enemies are out in the same frame.
            foreach (var e in b.Pools.LIST_ENEMY_IN_GAMEPLAY.ToArray()) { if (killed < 19) { e.SetStatus(Enemy.STATUS.Die); killed++; } }
        }
        Assert.Equal(1, b.Level.iTotalNumberEnemyOfWave);
        Assert.Equal(before + 19 * coin, b.Level.iOriginalCoin);
        Assert.Empty(b.ShownMarks);
        // Kills the twentieth enemy, which may not have been sent yet when the loop above ends.
        ClearWave(b);
        Assert.Single(b.ShownMarks);
        Assert.Equal(0, b.Level.iTotalNumberEnemyOfWave);
    }

    [Fact]
    public void Hearts_stop_at_zero_with_one_defeat_popup_even_when_the_last_wave_then_ends()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 1, hearts: 2));
        // An enemy costs 3 hearts and the level has 2, so plain subtraction would give -1. The
        // counter must stop at 0.
        BattleWorld.Record(ENEMY.enemy_bandit_with_knife).iHeart = 3;
        b.UntilWavesBuilt();
        b.TapMark(b.ShownMarks.Single());
        // The enemies are left to walk the road themselves, hence the long limit.
        RunUntil(b, () => b.Level.iCurrentHeart == 0, 120f);
        Assert.Equal(GAME_STATUS.Gameover, CURRENT_STATUS);
        Assert.Empty(b.Popups); // the defeat popup opens 2 s after the verdict
        b.Seconds(2.05f);
        Assert.Equal([ThePopupManager.POP_UP.Gameover], b.Popups);

        // The rest of the only wave is counted out (they stand still now); the end sets Gameover again, quietly.
        foreach (var e in b.Pools.LIST_ENEMY_IN_GAMEPLAY.ToArray()) e.SetStatus(Enemy.STATUS.CompleteMission);
        // The rest also complete their mission and so charge hearts again, with none left to take.
        // The wave's counter must reach 0 so that the end of the last wave is really handled after
        // the defeat.
        RunUntil(b, () => b.Level.iTotalNumberEnemyOfWave == 0 && b.Level.iCurrentWave == 0, 120f, each: () =>
        {
            foreach (var e in b.Pools.LIST_ENEMY_IN_GAMEPLAY.ToArray()) e.SetStatus(Enemy.STATUS.CompleteMission);
        });
        // As long as the first popup took to open, so a second one would be visible by now.
        b.Seconds(2.05f);
        Assert.Equal(0, b.Level.iCurrentHeart);
        Assert.Equal(GAME_STATUS.Gameover, CURRENT_STATUS);
        Assert.Single(b.Popups);
    }

    [Fact]
    public void The_boss_is_one_more_enemy_of_the_last_wave_and_the_battle_waits_for_it()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 1, hearts: 50, boss: ENEMY.boss_bear));
        // Set before the boss is created. At this pace it is still on the road when the other
        // twenty are gone.
        BattleWorld.Record(ENEMY.boss_bear).fConfig_MoveSpeed = 0.15f; // it arrives well after its wave is sent
        b.UntilWavesBuilt();
        b.TapMark(b.ShownMarks.Single());
        b.Seconds(0.5f);
        // 4 x 5 ordinary enemies plus the boss.
        Assert.Equal(21, b.Level.iTotalNumberEnemyOfWave);
        b.Frames(1);
        // Looked up among the scene's root objects by its kind; Single also fails if two bosses
        // were sent.
        var boss = b.World.Roots.Select(r => r.GetComponent<Enemy>()).Single(e => e is { eEnemyID: ENEMY.boss_bear })!;
        Assert.True(boss.ALIVE); // set up on its own first frame
        Assert.Equal(Enemy.STATUS.Moving, boss.eStatus);

        // Kills the others and spares the boss until it is the only one left to count. The battle
        // must still be running then.
        RunUntil(b, () => b.Level.iTotalNumberEnemyOfWave == 1, 200f, each: () =>
        {
            foreach (var e in b.Pools.LIST_ENEMY_IN_GAMEPLAY.ToArray()) if (e != boss) e.SetStatus(Enemy.STATUS.Die);
        });
        Assert.Equal(GAME_STATUS.Playing, CURRENT_STATUS);
        // The boss is not killed but walks to the end and takes its hearts. As 50 leave some over,
        // the battle still ends in victory.
        RunUntil(b, () => CURRENT_STATUS != GAME_STATUS.Playing, 200f);
        Assert.Equal(GAME_STATUS.Victory, CURRENT_STATUS);
        Assert.Equal(50 - BattleWorld.Record(ENEMY.boss_bear).iHeart, b.Level.iCurrentHeart);
        b.Seconds(2.05f);
        Assert.Equal([ThePopupManager.POP_UP.Victory], b.Popups);
    }

    [Fact]
    public void With_one_road_all_three_unit_waves_of_wave_9_use_it_each_with_its_own_spawner()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 10, hearts: 100000));
        b.UntilWavesBuilt();
        var wave = b.Level.GetWave(9)!;
        Assert.All(wave.LIST_UNIT_WAVE, u => Assert.Same(b.Level.LIST_THE_ROAD[0], u.m_TheRoad));
        // StarNewWave moves on to the index after the current one, so 8 makes wave 9 the next. The
        // counter for it is then 3 x 4 x 5 = 60.
        b.Level.iCurrentWave = 8; // jump ahead: call wave 9 next
        b.Level.StarNewWave();
        b.Frames(1);
        // Three spawners sent their first enemy in the same frame.
        Assert.Equal(3, b.Pools.LIST_ENEMY_IN_GAMEPLAY.Count);
        Assert.Equal(60, b.Level.iTotalNumberEnemyOfWave);
    }

    [Fact]
    public void Two_marks_shown_for_one_wave_call_it_once_and_both_hide()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 3, roads: 2));
        b.UntilWavesBuilt();
        // Switches both marks on by hand, as the first wave has one unit wave and would show only
        // one.
        foreach (var m in b.Level.LIST_STARTING_MARK) m.Object.SetActive(true);
        Assert.Equal(2, b.ShownMarks.Count());
        b.TapMark(b.Level.LIST_STARTING_MARK[1]);
        Assert.Empty(b.ShownMarks);
        b.Seconds(1f);
        Assert.Equal(0, b.Level.iCurrentWave);
        // One bonus of 30, not two: a single tap settles the wave for both marks.
        Assert.Equal(75 + 30, b.Level.iOriginalCoin);
    }

    [Fact]
    public void A_tap_on_a_mark_while_a_popup_is_open_does_nothing()
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.UntilWavesBuilt();
        ThePopupManager.Instance!.Show(ThePopupManager.POP_UP.Setting);
        Assert.True(ThePopupManager.Instance.IsShowing);
        b.TapMark(b.ShownMarks.Single());
        b.Seconds(1f);
        // Neither the wave nor the purse has moved, and the mark stays up so that it can be tapped
        // once the popup is closed.
        Assert.Equal((-1, 75), (b.Level.iCurrentWave, b.Level.iOriginalCoin));
        Assert.Single(b.ShownMarks);
    }

    [Fact]
    public void The_nearest_mark_is_chosen_strictly_within_five_units_ties_keep_the_first()
    {
        var marks = new[] { new Vector2(-8.5f, 0f), new Vector2(-8.5f, 3f) };
        using var b = new BattleWorld(TestLevels.Make(roads: 2, marks: marks));
        b.UntilWavesBuilt();
        var level = b.Level;
        // Both marks are 1.5 away. The comparison is strict, so the later one does not replace the
        // first.
        Assert.Same(level.LIST_STARTING_MARK[0], level.FindNeasestWaveMark(new Vector2(-8.5f, 1.5f))); // a tie
        Assert.Same(level.LIST_STARTING_MARK[1], level.FindNeasestWaveMark(new Vector2(-8.5f, 2f)));
        Assert.Same(level.LIST_STARTING_MARK[0], level.FindNeasestWaveMark(new Vector2(-3.6f, 0f)));  // 4.9
        // 5 from the first mark and 8 from the second. The limit itself is out of reach, so the
        // result is null, and callers have to expect that.
        Assert.Null(level.FindNeasestWaveMark(new Vector2(-8.5f, -5f)));                              // exactly 5
        Assert.Null(level.FindNeasestWaveMark(new Vector2(8f, 0f)));
    }

    [Fact]
    public void GetPos_clamps_the_index_and_spreads_across_the_road_within_the_walk_band()
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.UntilWavesBuilt();
        var road = b.Level.LIST_THE_ROAD[0];
        Assert.Equal(TestLevels.StraightRoad.Length, road.iTotalPos);
        // An index below 0 is treated as the first way point and one past the end as the last, so
        // a walker may ask beyond the road without an error.
        var samples = new List<(int Index, Vector2 Expected)>
        {
            (-5, TestLevels.StraightRoad[0]), (0, TestLevels.StraightRoad[0]), (2, TestLevels.StraightRoad[2]),
            (road.iTotalPos + 3, TestLevels.StraightRoad[^1]),
        };
        float maxAcross = 0;
        foreach (var (index, expected) in samples)
        {
            // Each call draws a new spread, so one sample would say little. Four indices with 200
            // draws each make it all but certain that one lands in the outer tenth of the band.
            for (int i = 0; i < 200; i++)
            {
                var d = road.GetPos(index) - expected;
                Assert.Equal(0f, d.X, 1e-5f); // the road runs along x: the spread is across it only
                Assert.InRange(d.Y, -RoadBand.WalkHalfWidth, RoadBand.WalkHalfWidth);
                maxAcross = MathF.Max(maxAcross, MathF.Abs(d.Y));
            }
        }
        Assert.True(maxAcross > 0.9f * RoadBand.WalkHalfWidth, "the spread uses its whole range");

        // Two numbers are drawn per way point, as before; the first decides the spread.
        var copy = new GameRandom(77);
        // Reseeded only now, since the samples above have moved the world's generator on. From
        // here it gives the same sequence as the copy, provided both make the same draws.
        b.World.Random.Reseed(77);
        var p = road.GetPos(1);
        float spread = copy.Range(-1f, 1f);
        // The first draw scales the half width: a spread of 0.5 shifts the point by half of
        // WalkHalfWidth. The road runs along x, so the shift is in y alone.
        Assert.Equal(TestLevels.StraightRoad[1] + new Vector2(0f, spread * RoadBand.WalkHalfWidth), p);
        copy.Range(-0.4f, 0.4f);
        // Once the copy has thrown away its second number, both generators must give the same next
        // value. A draw added to or removed from GetPos would shift all later random results and
        // fail here.
        Assert.Equal(copy.Range(0f, 1f), b.World.Random.Range(0f, 1f));
    }

    [Fact]
    public void At_a_bend_the_spread_runs_along_the_bisector_and_keeps_the_walker_within_the_band_of_both_legs()
    {
        Vector2[] bend = [new(-4f, 0f), new(0f, 0f), new(0f, 4f)];
        // The legs run right and then up, so their left-hand normals are (0, 1) and (-1, 0). Their
        // sum, brought to length 1, is about (-0.71, 0.71).
        var across = RoadBand.Across(bend, 1);
        Assert.Equal(1f, across.Length(), 1e-5f);
        Assert.Equal(Vector2.Normalize(new Vector2(-1f, 1f)), across);
        // The outermost point of the spread. It lies about 0.71 x WalkHalfWidth from either leg,
        // inside the band of both; a longer offset at bends could push walkers off the road.
        var far = bend[1] + across * RoadBand.WalkHalfWidth;
        Assert.True(RoadBand.SegmentDistance(far, bend[0], bend[1]) <= RoadBand.WalkHalfWidth);
        Assert.True(RoadBand.SegmentDistance(far, bend[1], bend[2]) <= RoadBand.WalkHalfWidth);
    }

    /// <summary>Kills every enemy of the running wave as it is born, until the wave is over; returns the coins then.</summary>
    private static int ClearWave(BattleWorld b)
    {
        // Enemies are killed as soon as they are in the list, so none reaches the end and costs
        // hearts. The list is copied because each death changes it, and the coins returned include
        // the pay for these kills.
        RunUntil(b, () => b.Level.iTotalNumberEnemyOfWave == 0, 200f, each: () =>
        {
            foreach (var e in b.Pools.LIST_ENEMY_IN_GAMEPLAY.ToArray()) e.SetStatus(Enemy.STATUS.Die);
        });
        return b.Level.iOriginalCoin;
    }

    /// <summary>
    /// Turns the time limit into whole frames and tests the condition both before and after the
    /// callback, so no extra frame runs once the callback itself has met it. The closing assert
    /// makes a timeout a test failure; with a limit shorter than one frame it is the only check
    /// made.
    /// </summary>
    internal static void RunUntil(BattleWorld b, Func<bool> done, float maxSeconds, Action? each = null)
    {
        int frames = (int)(maxSeconds / BattleWorld.Dt);
        for (int i = 0; i < frames && !done(); i++)
        {
            each?.Invoke();
            if (done()) break;
            b.Frames(1);
        }
        Assert.True(done(), "the battle did not get there in time");
    }
}
