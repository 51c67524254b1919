using System.Reflection;
using Game.Tests.Progression;
using Varnholt.Game.Authoring;
using static TheEnumManager;

namespace Game.Tests.Stats;

public class PlayStatisticsTests : IDisposable
{
    private readonly BootedWorld _t = new();

    public void Dispose() => _t.Dispose();

    private static TheDataAnalyticsManager Manager => TheDataAnalyticsManager.Instance!;

    private static readonly FieldInfo[] Counters = typeof(ThePlayerData).GetFields()
        .Where(f => f.Name.StartsWith("iNumberOf", StringComparison.Ordinal)).ToArray();

    private static void AssertCounters(ThePlayerData p, string[] ones)
    {
        foreach (var f in Counters)
            Assert.True((int)f.GetValue(p)! == (ones.Contains(f.Name) ? 1 : 0), $"{f.Name} = {f.GetValue(p)}");
    }

    [Theory]
    [InlineData(DIFFICUFT.Normal, true, 1, "iNumberOfTimePlayed_ModeNormal", "iNumberOfWinning_1star_ModeNormal")]
    [InlineData(DIFFICUFT.Normal, true, 2, "iNumberOfTimePlayed_ModeNormal", "iNumberOfWinning_2star_ModeNormal")]
    [InlineData(DIFFICUFT.Normal, true, 3, "iNumberOfTimePlayed_ModeNormal", "iNumberOfWinning_3star_ModeNormal")]
    [InlineData(DIFFICUFT.Hard, true, 1, "iNumberOfTimePlayed_ModeHard", "iNumberOfWinning_1star_ModeHard")]
    [InlineData(DIFFICUFT.Hard, true, 3, "iNumberOfTimePlayed_ModeHard", "iNumberOfWinning_3star_ModeHard")]
    [InlineData(DIFFICUFT.Nightmate, true, 2, "iNumberOfTimePlayed_ModeNightmate", "iNumberOfWinning_2star_ModeNightmate")]
    [InlineData(DIFFICUFT.Nightmate, true, 3, "iNumberOfTimePlayed_ModeNightmate", "iNumberOfWinning_3star_ModeNightmate")]
    [InlineData(DIFFICUFT.Hard, true, 0, "iNumberOfTimePlayed_ModeHard")]
    [InlineData(DIFFICUFT.Normal, true, 4, "iNumberOfTimePlayed_ModeNormal")]
    [InlineData(DIFFICUFT.Normal, false, 0, "iNumberOfTimePlayed_ModeNormal", "iNumberOfDefeat_ModeNormal")]
    [InlineData(DIFFICUFT.Hard, false, 0, "iNumberOfTimePlayed_ModeHard", "iNumberOfDefeat_ModeHard")]
    [InlineData(DIFFICUFT.Nightmate, false, 0, "iNumberOfTimePlayed_ModeNightmate", "iNumberOfDefeat_ModeNightmate")]
    public void A_battle_result_counts_in_its_mode_and_is_saved(DIFFICUFT mode, bool won, int star, params string[] ones)
    {
        BootedWorld.Profile.GAME_DIFFICUFT = mode;

        if (won) TheEventManager.EventGameWinning(star);
        else TheEventManager.EventGameDefeat(star);

        AssertCounters(BootedWorld.Profile, ones);
        AssertCounters(_t.FileProfile(), ones);
    }

    [Fact]
    public void The_counts_are_saved_before_the_grades_move_then_the_grades_are_saved()
    {
        BootedWorld.Profile.GAME_DIFFICUFT = DIFFICUFT.Hard;
        int before = _t.Folder.Saves.Count;

        TheEventManager.EventGameWinning(3);

        var saves = _t.Folder.Saves.Skip(before).ToList();
        Assert.Equal(2, saves.Count);
        Assert.Equal(1, saves[0].iNumberOfWinning_3star_ModeHard);
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, saves[0].CURRENT_LEVEL_DIFFICUFT_MODE_HARD);
        // One win out of one Hard battle is above Hard's mark: one grade up, and on disk.
        Assert.Equal(LEVEL_DIFFICIFT.Level_2, saves[1].CURRENT_LEVEL_DIFFICUFT_MODE_HARD);
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, saves[1].CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
    }

    [Fact]
    public void Results_keep_adding_up_across_battles()
    {
        var p = BootedWorld.Profile;
        p.GAME_DIFFICUFT = DIFFICUFT.Nightmate;
        TheEventManager.EventGameDefeat(0);
        TheEventManager.EventGameWinning(1);
        TheEventManager.EventGameDefeat(0);
        p.GAME_DIFFICUFT = DIFFICUFT.Normal;
        TheEventManager.EventGameWinning(3);

        var file = _t.FileProfile();
        Assert.Equal(3, file.iNumberOfTimePlayed_ModeNightmate);
        Assert.Equal(2, file.iNumberOfDefeat_ModeNightmate);
        Assert.Equal(1, file.iNumberOfWinning_1star_ModeNightmate);
        Assert.Equal(1, file.iNumberOfTimePlayed_ModeNormal);
        Assert.Equal(4, Manager.iNumberOfTimePlayed_Total);
        Assert.Equal(2, Manager.iNumberOfWin_Total);
        Assert.Equal(0.5f, Manager.fRatioOfVictory_Total);
        Assert.Equal(0.25f, Manager.fRatioOfVictory_3star_ModeNormal);
        Assert.Equal(1f / 3f, Manager.fRatioOfVictory_ModeNightmate);
    }

    [Fact]
    public void A_battle_start_changes_nothing_and_writes_nothing()
    {
        int before = _t.Folder.Saves.Count;
        TheEventManager.EventGameStart(0);
        AssertCounters(BootedWorld.Profile, []);
        Assert.Equal(before, _t.Folder.Saves.Count);
    }

    // Each row: the mode, its wins and battles, its grade before (0 = Level_1 .. 9 = Level_10), after.
    [Theory]
    [InlineData(DIFFICUFT.Normal, 6, 10, 3, 4)]
    [InlineData(DIFFICUFT.Normal, 5, 10, 3, 3)]   // exactly the raise mark: not above it
    [InlineData(DIFFICUFT.Normal, 1, 4, 3, 3)]    // exactly the lower mark: not below it
    [InlineData(DIFFICUFT.Normal, 2, 10, 3, 2)]
    [InlineData(DIFFICUFT.Normal, 10, 10, 9, 9)]  // the top grade stays
    [InlineData(DIFFICUFT.Normal, 0, 5, 0, 0)]    // the bottom grade stays
    [InlineData(DIFFICUFT.Normal, 0, 0, 4, 4)]    // never played: no evidence, no move
    [InlineData(DIFFICUFT.Hard, 41, 100, 0, 1)]
    [InlineData(DIFFICUFT.Hard, 2, 5, 5, 5)]
    [InlineData(DIFFICUFT.Hard, 1, 5, 5, 5)]
    [InlineData(DIFFICUFT.Hard, 19, 100, 5, 4)]
    [InlineData(DIFFICUFT.Hard, 0, 0, 5, 5)]
    [InlineData(DIFFICUFT.Nightmate, 31, 100, 8, 9)]
    [InlineData(DIFFICUFT.Nightmate, 3, 10, 8, 8)]
    [InlineData(DIFFICUFT.Nightmate, 1, 5, 8, 8)]
    [InlineData(DIFFICUFT.Nightmate, 19, 100, 8, 7)]
    [InlineData(DIFFICUFT.Nightmate, 0, 3, 0, 0)]
    public void The_grade_moves_one_step_by_the_modes_win_ratio(DIFFICUFT mode, int wins, int played, int from, int to)
    {
        var p = BootedWorld.Profile;
        var untouched = (LEVEL_DIFFICIFT)6;
        p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD = p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE = untouched;
        // The wins are spread over the star counts: the grade follows all wins of the mode.
        int one = wins / 3, two = wins / 3, three = wins - one - two;
        switch (mode)
        {
            case DIFFICUFT.Normal:
                (p.iNumberOfWinning_1star_ModeNormal, p.iNumberOfWinning_2star_ModeNormal, p.iNumberOfWinning_3star_ModeNormal) = (one, two, three);
                p.iNumberOfTimePlayed_ModeNormal = played;
                p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = (LEVEL_DIFFICIFT)from;
                break;
            case DIFFICUFT.Hard:
                (p.iNumberOfWinning_1star_ModeHard, p.iNumberOfWinning_2star_ModeHard, p.iNumberOfWinning_3star_ModeHard) = (one, two, three);
                p.iNumberOfTimePlayed_ModeHard = played;
                p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD = (LEVEL_DIFFICIFT)from;
                break;
            default:
                (p.iNumberOfWinning_1star_ModeNightmate, p.iNumberOfWinning_2star_ModeNightmate, p.iNumberOfWinning_3star_ModeNightmate) = (one, two, three);
                p.iNumberOfTimePlayed_ModeNightmate = played;
                p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE = (LEVEL_DIFFICIFT)from;
                break;
        }

        Manager.Calculation();

        var file = _t.FileProfile();
        var grades = new[] { file.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL, file.CURRENT_LEVEL_DIFFICUFT_MODE_HARD, file.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE };
        for (int m = 0; m < 3; m++)
            Assert.Equal(m == (int)mode ? (LEVEL_DIFFICIFT)to : untouched, grades[m]);
        Assert.Equal((LEVEL_DIFFICIFT)to, mode switch
        {
            DIFFICUFT.Normal => Manager.CURRENT_LEVEL_DIFFICUFT_NORMAL,
            DIFFICUFT.Hard => Manager.CURRENT_LEVEL_DIFFICUFT_HARD,
            _ => Manager.CURRENT_LEVEL_DIFFICUFT_NIGHTMATE,
        });
    }

    [Fact]
    public void Two_seconds_after_start_up_the_stored_record_moves_each_grade_once()
    {
        var saved = new ThePlayerData
        {
            iNumberOfTimePlayed_ModeNormal = 4,
            iNumberOfWinning_3star_ModeNormal = 3,
            CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = LEVEL_DIFFICIFT.Level_3,
            iNumberOfTimePlayed_ModeHard = 10,
            iNumberOfDefeat_ModeHard = 10,
            CURRENT_LEVEL_DIFFICUFT_MODE_HARD = LEVEL_DIFFICIFT.Level_5,
        };
        using var t = new BootedWorld(saved);

        t.Seconds(1.9f);
        Assert.Equal(LEVEL_DIFFICIFT.Level_3, t.FileProfile().CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);

        t.Seconds(0.2f);
        var file = t.FileProfile();
        Assert.Equal(LEVEL_DIFFICIFT.Level_4, file.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
        Assert.Equal(LEVEL_DIFFICIFT.Level_4, file.CURRENT_LEVEL_DIFFICUFT_MODE_HARD);
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, file.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE);

        t.Seconds(10f);
        Assert.Equal(LEVEL_DIFFICIFT.Level_4, t.FileProfile().CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL);
    }

    [Fact]
    public void One_manager_per_run_and_it_counts_only_while_active()
    {
        var first = Manager;
        var copy = _t.World.Templates.Create(StatsAuthoring.TemplatePath)!;
        _t.Seconds(0.1f);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, TheDataAnalyticsManager.Instance);

        TheEventManager.EventGameWinning(2);
        Assert.Equal(1, BootedWorld.Profile.iNumberOfTimePlayed_ModeNormal);

        first.Object.SetActive(false);
        TheEventManager.EventGameDefeat(0);
        Assert.Equal(1, BootedWorld.Profile.iNumberOfTimePlayed_ModeNormal);

        first.Object.SetActive(true);
        TheEventManager.EventGameDefeat(0);
        Assert.Equal(2, BootedWorld.Profile.iNumberOfTimePlayed_ModeNormal);
        Assert.Equal(1, BootedWorld.Profile.iNumberOfDefeat_ModeNormal);
    }

    [Fact]
    public void The_manager_survives_a_scene_change()
    {
        _t.World.Scenes.Register("Empty", _ => { });
        _t.World.Scenes.LoadNow("Empty");
        _t.Seconds(0.1f);

        TheEventManager.EventGameWinning(1);
        Assert.Equal(1, BootedWorld.Profile.iNumberOfWinning_1star_ModeNormal);
    }
}
