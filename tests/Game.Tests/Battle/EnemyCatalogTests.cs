/*
 * Checks the enemy catalogue from three sides: the hit point formula on hand-made records, the
 * lookup by kind, and the loading of enemies.json. The loading tests attach a MemoryLogSink to the
 * shared Log before calling Load and take it off in a finally block, because the log lines are
 * half of what they check. Broken input comes from TempContent, which lays out a throwaway content
 * folder the way Load reads it. Tests that touch the static game state call GameStatics.ResetAll
 * before and after, so neither the player profile nor the scene carries over to another test.
 */
using DATA_CONFIG;
using static TheEnumManager;

namespace Game.Tests.Battle;

public sealed class EnemyCatalogTests
{
    /// <summary>
    /// The content folder beside the test binaries. The tests on the shipped data need
    /// data/enemies.json to have been copied there by the build.
    /// </summary>
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// With a base of 100 each row is base + wave x rate, where the rate depends on the mode and,
    /// past wave 10, on r = wave / waves in the level. Hard at wave 22 of 30 gives r = 0.73, rate
    /// 7, so 100 + 154 = 254. Level indices 0 to 2 then take 0.8 of the sum: Normal at wave 1 is
    /// 105, and 105 x 0.8 = 84.
    /// </summary>
    [Theory]
    // base, mode, wave (1-based), waves in the level, level index, expected hit points
    [InlineData(100, DIFFICUFT.Normal, 3, 20, 5, 115)]
    [InlineData(100, DIFFICUFT.Hard, 10, 30, 5, 160)]
    [InlineData(100, DIFFICUFT.Hard, 11, 30, 5, 155)]    // r ~ 0.37: 5 per wave, below the 6 of waves 1 to 10
    [InlineData(100, DIFFICUFT.Hard, 18, 30, 5, 208)]    // r = 0.6
    [InlineData(100, DIFFICUFT.Hard, 22, 30, 5, 254)]    // r ~ 0.73
    [InlineData(100, DIFFICUFT.Nightmate, 12, 20, 5, 196)]
    [InlineData(100, DIFFICUFT.Nightmate, 12, 20, 1, 156)] // 196 x 0.8 = 156.8, truncated
    [InlineData(100, DIFFICUFT.Nightmate, 14, 20, 5, 212)] // 14 / 20 is 0.699999988 in float: middle band (8)
    [InlineData(100, DIFFICUFT.Nightmate, 15, 20, 5, 250)] // 0.75: top band (10)
    [InlineData(100, DIFFICUFT.Nightmate, 10, 20, 5, 170)] // wave 10 still uses the first column
    [InlineData(100, DIFFICUFT.Normal, 0, 20, 5, 100)]
    [InlineData(100, DIFFICUFT.Normal, 1, 20, 2, 84)]      // level index 2 is still one of the first three
    [InlineData(100, DIFFICUFT.Normal, 1, 20, 3, 105)]
    [InlineData(100, (DIFFICUFT)7, 12, 20, 5, 100)]        // a mode outside the list gives the base
    [InlineData(100, (DIFFICUFT)7, 12, 20, 0, 80)]         // ... and the easy start still applies
    public void GetHp_follows_the_mode_table_in_single_precision(int baseHp, DIFFICUFT mode, int wave, int maxWave, int levelIndex, int expected)
    {
        // A new record for each row, so the check on _currentHP below cannot pass on a value left
        // by an earlier call.
        var record = new EnemiesData { iConfig_BaseHp = baseHp };
        Assert.Equal(expected, record.GetHp(wave, maxWave, mode, levelIndex));
        // GetHp has a side effect: it stores its result in the record as well as returning it, and
        // both must agree.
        Assert.Equal(expected, record._currentHP);
    }

    [Fact]
    public void GetHp_without_mode_reads_the_live_profile()
    {
        // The profile is static, so it is reset first to start from known values and again at the
        // end to leave none behind.
        Varnholt.Game.GameStatics.ResetAll();
        TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT = DIFFICUFT.Hard;
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = 5;
        // The short overload takes mode and level index from the profile. Hard and level 5 must
        // give the same 254 as the full call in the table above; a profile left at another mode
        // would give another number.
        Assert.Equal(254, new EnemiesData { iConfig_BaseHp = 100 }.GetHp(22, 30));
        Varnholt.Game.GameStatics.ResetAll();
    }

    [Fact]
    public void Get_returns_the_first_record_of_a_kind_or_none()
    {
        // The list is filled by hand, so this needs no file. Two records of one kind show that the
        // earlier one wins, and a kind without a record gives null instead of an exception.
        var manager = new EnemyDataManager();
        manager.MY_LIST.Add(new EnemiesData { eEnemy = ENEMY.enemy_bug, strName = "first" });
        manager.MY_LIST.Add(new EnemiesData { eEnemy = ENEMY.enemy_bug, strName = "second" });
        Assert.Equal("first", manager.Get(ENEMY.enemy_bug)!.strName);
        Assert.Null(manager.Get(ENEMY.enemy_snail));
    }

    [Fact]
    public void The_shipped_catalog_has_one_sound_record_per_kind()
    {
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            var catalog = EnemyDataManager.Load(ContentRoot);
            Assert.Empty(lines.Lines); // no unknown, missing or mistyped field anywhere
            // Compares order as well as content: the records must stand in the order of the enum
            // values, without gaps or duplicates. A new enum value needs its record at the
            // matching place in the file.
            Assert.Equal(Enum.GetValues<ENEMY>(), catalog.MY_LIST.Select(r => r.eEnemy));
            foreach (var r in catalog.MY_LIST)
            {
                Assert.True(r.strName.Length > 0 && r.strContent.Length > 0, r.eEnemy.ToString());
                // On two bools, != is an exclusive or, so it fails when both flags are set and
                // also when neither is.
                Assert.True(r.bIsInfantry != r.bIsAirForece, $"{r.eEnemy} walks or flies, not both");
                // The flag is tied to the enum name: a kind whose name starts with "boss" must
                // have bIsBoss set, and other kinds must not.
                Assert.Equal(r.eEnemy.ToString().StartsWith("boss", StringComparison.Ordinal), r.bIsBoss);
                Assert.True(r.iConfig_BaseHp > 0 && r.fConfig_MoveSpeed > 0 && r.iHeart > 0 && r.iConfigCoin > 0, r.eEnemy.ToString());
                Assert.True(r.fConfig_AttackSpeed > 0, r.eEnemy.ToString());
                // Only walkers need damage and a reach. A flier may have zero for both, but its
                // attack speed must still be above zero by the check before this.
                if (r.bIsInfantry) Assert.True(r.iConfig_Damage > 0 && r.fConfig_RangeToAttack > 0, r.eEnemy.ToString());
            }
            var plain = catalog.MY_LIST.Where(r => !r.bIsBoss).ToList();
            var bosses = catalog.MY_LIST.Where(r => r.bIsBoss).ToList();
            // Bosses are far tougher and cost more hearts than any ordinary kind.
            Assert.True(bosses.Min(b => b.iConfig_BaseHp) > 4 * plain.Max(p => p.iConfig_BaseHp));
            Assert.True(bosses.Min(b => b.iHeart) > plain.Max(p => p.iHeart));
            // The kinds feel different: wolves outrun bulls and snails, fliers include bats, bugs, wood and airships.
            var speed = catalog.MY_LIST.ToDictionary(r => r.eEnemy, r => r.fConfig_MoveSpeed);
            Assert.True(speed[ENEMY.enemy_wofl_gray] > 1.5f * speed[ENEMY.enemy_red_bull]);
            Assert.True(speed[ENEMY.enemy_snail] < speed[ENEMY.enemy_bandit_with_knife] / 2f);
            Assert.All([ENEMY.enemy_bad, ENEMY.enemy_bug, ENEMY.enemy_flying_wood, ENEMY.enemy_airship],
                k => Assert.True(catalog.Get(k)!.bIsAirForece, k.ToString()));
        }
        finally
        {
            Log.RemoveSink(lines);
        }
    }

    /// <summary>
    /// The two ways a whole file can fail: text that breaks off and does not parse, and text that
    /// parses but has an object where the list belongs.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        // file text, what the one log line must say
        { "[ {\"eEnemy\": \"enemy_bug\", ", "not valid JSON" },
        { "{ \"eEnemy\": \"enemy_bug\" }", "must be a list" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_named_in_one_log_line_and_leaves_the_catalog_empty(string text, string problem)
    {
        using var dir = new TempContent(text);
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            var catalog = EnemyDataManager.Load(dir.Root);
            Assert.Empty(catalog.MY_LIST);
            // Single fails on a second message too, so one broken file may not flood the log.
            var line = Assert.Single(lines.Messages);
            Assert.Contains("enemies.json", line);
            Assert.Contains(problem, line);
        }
        finally
        {
            Log.RemoveSink(lines);
        }
    }

    [Fact]
    public void A_bad_record_is_skipped_with_its_field_named_and_the_good_ones_stay()
    {
        // Takes the second line of the shipped file as a complete record, which relies on the
        // opening bracket having a line to itself and each record staying on one line. The
        // trailing comma goes because the list is put together again below.
        var good = File.ReadAllLines(Path.Combine(ContentRoot, "data", "enemies.json"))[1].TrimEnd(',');
        // Three entries made from one record: untouched, with text where iHeart needs a number,
        // and with the field name misspelled. Replace leaves the text alone when it finds nothing,
        // so the first shipped record must keep iHeart at 1, written with one space after the
        // colon.
        var text = "[\n" + good + ",\n" + good.Replace("\"iHeart\": 1", "\"iHeart\": \"one\"", StringComparison.Ordinal)
            + ",\n" + good.Replace("\"iHeart\"", "\"iHaert\"", StringComparison.Ordinal) + "\n]";
        using var dir = new TempContent(text);
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            var catalog = EnemyDataManager.Load(dir.Root);
            Assert.Single(catalog.MY_LIST);
            // Exactly two messages in file order. Records are counted from 0, so "record 1" is the
            // second entry. The misspelled record is reported for its unknown field alone, with no
            // extra line for the iHeart it now lacks.
            Assert.Collection(lines.Messages,
                l => Assert.Contains("enemies.json: record 1: field 'iHeart' is not a whole number", l),
                l => Assert.Contains("enemies.json: record 2: unknown field 'iHaert'", l));
        }
        finally
        {
            Log.RemoveSink(lines);
        }
    }

    [Fact]
    public void The_game_still_boots_and_opens_the_battle_scene_with_a_broken_catalog()
    {
        using var dir = new TempContent("not json at all");
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            // Must come before the world is built, so that the boot starts without managers or a
            // profile from an earlier test.
            Varnholt.Game.GameStatics.ResetAll();
            var world = new World(new PlatformServices { ContentRoot = dir.Root }, 1);
            Varnholt.Game.GameBoot.Install(world);
            Assert.True(world.Scenes.LoadNow(Varnholt.Game.Authoring.BattleAuthoring.SceneName));
            world.Run(10);
            Assert.Contains(lines.Messages, m => m.Contains("enemies.json", StringComparison.Ordinal));
            // Looks for exceptions in the log, since one that was caught and logged while the
            // scene ran would not fail the test by itself.
            Assert.DoesNotContain(lines.Messages, m => m.StartsWith("Exception", StringComparison.Ordinal));
            Assert.NotNull(TheDataManager.Instance!.ENEMY_DATA_MANAGER);
        }
        finally
        {
            Log.RemoveSink(lines);
            Varnholt.Game.GameStatics.ResetAll();
        }
    }

    /// <summary>A content folder holding one data file, removed afterwards.</summary>
    internal sealed class TempContent : IDisposable
    {
        /// <summary>
        /// The Guid gives each instance its own folder, so tests running side by side do not
        /// overwrite each other. The file goes into the data subfolder, and Root is what callers
        /// hand to Load as the content root.
        /// </summary>
        public TempContent(string enemiesJson, string fileName = "enemies.json")
        {
            Root = Path.Combine(Path.GetTempPath(), "varnholt-content-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(Root, "data"));
            File.WriteAllText(Path.Combine(Root, "data", fileName), enemiesJson);
        }

        public string Root { get; }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
