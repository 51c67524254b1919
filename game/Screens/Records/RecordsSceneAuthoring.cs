using Varnholt.Game.Screens.Kit;
using System.Globalization;
using System.Numerics;
using Varnholt.Game.Replays;
using static TheEnumManager;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Records;

/// <summary>
/// The "Records" scene, from the map: a row per level with the best result of each mode (stars, hearts
/// left and time of the best kept win, and its replay to watch), the play statistics the profile keeps,
/// and a chart of the hearts left in each level's best win.
/// </summary>
public static class RecordsSceneAuthoring
{
    private static readonly DIFFICUFT[] Modes = [DIFFICUFT.Normal, DIFFICUFT.Hard, DIFFICUFT.Nightmate];
    private const float RowHeight = 36f, TableTop = 292f, LevelX = 150f, ModeX0 = 300f, ModeStep = 270f;
    private static readonly Color Dim = new(0.45f, 0.38f, 0.32f, 0.35f);

    public static void Register(World world) => world.Scenes.Register(RecordsScreen.SceneName, Build);

    public static void Build(World world)
    {
        var (root, screen) = ScreenKit.HiddenScreen(world, "RecordsScreen", new Color(0.14f, 0.16f, 0.22f));
        var controller = new RecordsScreen();
        controller.buBack = Button(screen, "Back", S.RoundBack, TopLeft, new Vector2(90f, 86f), new Vector2(124f, 124f));
        var title = Text(screen, "Title", "records.records", 66f, TopLeft, new Vector2(420f, 84f), new Vector2(460f, 100f), outline: 6f);
        title.Align = TextAlign.Left;

        var profile = TheDataManager.THE_PLAYER_DATA;
        var kept = ReplayStore.List(world.Services.DataFolder);
        var best = ReplayStore.BestWins(kept);
        int levels = LevelMapLayout.Levels.Count;

        Image(screen, "Table", S.Board, TopLeft, new Vector2(575f, 610f), new Vector2(1100f, 900f));
        InkText(screen, "HeadLevel", "records.level", 28f, TopLeft, new Vector2(LevelX, TableTop - 46f), new Vector2(120f, 40f));
        for (int m = 0; m < Modes.Length; m++)
        {
            var head = InkText(screen, "Head" + Modes[m], "", 28f, TopLeft, new Vector2(ModeX0 + m * ModeStep + 65f, TableTop - 46f), new Vector2(250f, 40f));
            head.Show(new Term("mode." + Modes[m]) { Upper = true });
            head.Align = TextAlign.Left;
        }
        for (int i = 0; i < levels; i++)
        {
            float y = TableTop + i * RowHeight;
            InkText(screen, "Level" + i, (i + 1).ToString(CultureInfo.InvariantCulture), 28f, TopLeft, new Vector2(LevelX, y), new Vector2(120f, RowHeight));
            for (int m = 0; m < Modes.Length; m++)
            {
                float x = ModeX0 + m * ModeStep;
                int stars = profile.GetStar(i, Modes[m]);
                for (int k = 0; k < 3; k++)
                    Image(screen, $"Star{i}_{m}_{k}", S.IconStar, TopLeft, new Vector2(x - 48f + k * 24f, y), new Vector2(26f, 26f)).Color = k < stars ? Color.White : Dim;
                best.TryGetValue((i + 1, Modes[m]), out var win);
                if (win is null) continue;
                var cell = InkText(screen, $"Cell{i}_{m}", "", 22f, TopLeft, new Vector2(x + 95f, y), new Vector2(160f, RowHeight));
                cell.Show(CellText(win.Replay));
                cell.Align = TextAlign.Left;
                var watch = Button(screen, $"Watch{i}_{m}", S.RoundNext, TopLeft, new Vector2(x + 192f, y), new Vector2(32f, 32f));
                watch.OnClick += () => controller.Watch(win);
            }
        }

        Image(screen, "Totals", S.Board, TopLeft, new Vector2(1530f, 330f), new Vector2(680f, 420f));
        InkText(screen, "TotalsTitle", "records.battles", 36f, TopLeft, new Vector2(1530f, 170f), new Vector2(600f, 50f));
        // The play statistics the profile keeps, one column each.
        string[] heads = ["records.played", "records.won", "records.one_star", "2", "3", "records.lost"];
        (string Mode, int[] Values)[] rows =
        [
            ("Normal", [profile.iNumberOfTimePlayed_ModeNormal, profile.iNumberOfWinning_1star_ModeNormal + profile.iNumberOfWinning_2star_ModeNormal + profile.iNumberOfWinning_3star_ModeNormal,
                profile.iNumberOfWinning_1star_ModeNormal, profile.iNumberOfWinning_2star_ModeNormal, profile.iNumberOfWinning_3star_ModeNormal, profile.iNumberOfDefeat_ModeNormal]),
            ("Hard", [profile.iNumberOfTimePlayed_ModeHard, profile.iNumberOfWinning_1star_ModeHard + profile.iNumberOfWinning_2star_ModeHard + profile.iNumberOfWinning_3star_ModeHard,
                profile.iNumberOfWinning_1star_ModeHard, profile.iNumberOfWinning_2star_ModeHard, profile.iNumberOfWinning_3star_ModeHard, profile.iNumberOfDefeat_ModeHard]),
            ("Nightmate", [profile.iNumberOfTimePlayed_ModeNightmate, profile.iNumberOfWinning_1star_ModeNightmate + profile.iNumberOfWinning_2star_ModeNightmate + profile.iNumberOfWinning_3star_ModeNightmate,
                profile.iNumberOfWinning_1star_ModeNightmate, profile.iNumberOfWinning_2star_ModeNightmate, profile.iNumberOfWinning_3star_ModeNightmate, profile.iNumberOfDefeat_ModeNightmate]),
        ];
        float[] columns = [1410f, 1510f, 1600f, 1670f, 1730f, 1800f];
        for (int c = 0; c < heads.Length; c++) InkText(screen, "TotalHead" + c, heads[c], 22f, TopLeft, new Vector2(columns[c], 232f), new Vector2(110f, 36f));
        for (int r = 0; r < rows.Length; r++)
        {
            float y = 280f + r * 44f;
            var mode = InkText(screen, "TotalMode" + r, "mode." + rows[r].Mode, 26f, TopLeft, new Vector2(1322f, y), new Vector2(134f, 40f));
            mode.Align = TextAlign.Left;
            for (int c = 0; c < columns.Length; c++)
                InkText(screen, $"Total{r}_{c}", rows[r].Values[c].ToString(CultureInfo.InvariantCulture), 26f, TopLeft, new Vector2(columns[c], y), new Vector2(100f, 40f));
        }
        InkText(screen, "TotalStars", "", 24f, TopLeft, new Vector2(1530f, 440f), new Vector2(600f, 36f))
            .Show("records.stars_per_mode", profile.GetTotalStar(Modes[0]), profile.GetTotalStar(Modes[1]), profile.GetTotalStar(Modes[2]));
        InkText(screen, "TotalReplays", "", 24f, TopLeft, new Vector2(1530f, 482f), new Vector2(600f, 36f)).Show("records.replays_kept", kept.Count);

        Totals(screen, Achievements.AchievementWatch.Instance?.Totals ?? new Achievements.PlayTotals());
        Chart(screen, levels, best);
        root.AddComponent(controller);
        ScreenKit.Reveal(world, root);
    }

    /// <summary>The lifetime totals the game keeps beside the save: the three kinds most destroyed and built, and the gems.</summary>
    private static void Totals(SceneObject screen, Achievements.PlayTotals totals)
    {
        // The three most common kinds in brackets, or nothing while there are none.
        static Term Top<T>(Dictionary<T, int> counts, Func<T, Term> name) where T : notnull
        {
            var top = counts.OrderByDescending(k => k.Value).Take(3).Select(k => (object?)new Term("records.kind_count", name(k.Key), k.Value)).ToArray();
            return top.Length == 0 ? Term.None : new Term("records.top_" + top.Length.ToString(CultureInfo.InvariantCulture), top);
        }
        int destroyed = totals.EnemiesDestroyed.Values.Aggregate(0, Saturating.Add), built = totals.TowersBuilt.Values.Aggregate(0, Saturating.Add);
        (string Key, object?[] Values)[] lines =
        [
            ("records.enemies_destroyed", [destroyed, Top(totals.EnemiesDestroyed, e => new Term(CatalogWords.Key("enemies", e, nameof(EnemiesData.strName))))]),
            ("records.towers_built", [built, Top(totals.TowersBuilt, t => new Term(CatalogWords.Key("towers", t, nameof(TowerData.strTowerName))))]),
            ("records.gems_earned_spent", [totals.GemsEarned, totals.GemsSpent]),
        ];
        for (int i = 0; i < lines.Length; i++)
        {
            var t = Text(screen, "LifeTotal" + i, "", 22f, TopLeft, new Vector2(1530f, 566f + i * 32f), new Vector2(680f, 30f), outline: 3f);
            t.Show(lines[i].Key, lines[i].Values);
            t.Align = TextAlign.Center;
        }
    }

    /// <summary>The best kept win: hearts left and the battle's game time.</summary>
    private static Term CellText(Replay win)
    {
        int seconds = (int)win.GameSeconds;
        return new Term("records.best_win_cell", win.HeartsLeft, seconds / 60, (seconds % 60).ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>Hearts left in the best kept win of each level (any mode), one bar a level.</summary>
    private static void Chart(SceneObject screen, int levels, Dictionary<(int Level, DIFFICUFT Mode), ReplayStore.Entry> best)
    {
        const float left = 1230f, bottom = 980f, width = 600f, height = 230f;
        Image(screen, "ChartBoard", S.Board, TopLeft, new Vector2(1530f, 850f), new Vector2(680f, 380f));
        InkText(screen, "ChartTitle", "records.hearts_left_best_win", 30f, TopLeft, new Vector2(1530f, 700f), new Vector2(600f, 44f));
        var hearts = new int[levels];
        foreach (var ((level, _), entry) in best)
            if (level >= 1 && level <= levels) hearts[level - 1] = Math.Max(hearts[level - 1], entry.Replay.HeartsLeft);
        int top = Math.Max(1, hearts.DefaultIfEmpty(0).Max());
        float slot = width / levels;
        for (int i = 0; i < levels; i++)
        {
            float h = height * hearts[i] / top;
            var bar = Image(screen, "Bar" + i, null, TopLeft, new Vector2(left + slot * (i + 0.5f), bottom - h / 2f), new Vector2(slot * 0.7f, Math.Max(h, 2f)));
            bar.Color = hearts[i] > 0 ? new Color(0.86f, 0.25f, 0.3f, 1f) : new Color(0.4f, 0.35f, 0.3f, 0.6f);
            if (hearts[i] > 0)
                InkText(screen, "BarValue" + i, hearts[i].ToString(CultureInfo.InvariantCulture), 20f, TopLeft, new Vector2(left + slot * (i + 0.5f), bottom - h - 16f), new Vector2(slot, 24f));
            InkText(screen, "BarLevel" + i, (i + 1).ToString(CultureInfo.InvariantCulture), 20f, TopLeft, new Vector2(left + slot * (i + 0.5f), bottom + 14f), new Vector2(slot, 24f));
        }
    }
}
