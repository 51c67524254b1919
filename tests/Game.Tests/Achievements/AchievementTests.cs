using System.Numerics;
using Game.Tests.Battle;
using Varnholt.Game.Achievements;
using Varnholt.Game.Replays;
using static TheEnumManager;
using static TheGameStatusManager;

namespace Game.Tests.Achievements;

/// <summary>
/// Every achievement earned through the game: a small battle (or a gift taken) played up to one step before
/// its condition holds, where it must not be earned yet, then the last step, where it must be, saved and toasted.
/// </summary>
public sealed class AchievementTests
{
    public static readonly Vector2[] Spots = Enumerable.Range(0, 12).Select(i => new Vector2(-8f + 1.4f * i, -2f)).ToArray();

    /// <summary>One case: the battle's set-up, what is played before the last step, and the last step.</summary>
    public sealed record Case(string Id, Action<Play> Before, Action<Play> Last, Func<LevelData, LevelData>? Level = null,
        Action<ThePlayerData>? Profile = null, int LevelIndex = 5, DIFFICUFT Mode = DIFFICUFT.Normal)
    {
        public override string ToString() => Id;
    }

    private static readonly ENEMY Knife = ENEMY.enemy_bandit_with_knife;

    public static readonly Case[] Cases =
    [
        new("first_win", p => p.ClearWave(), p => p.VictoryPopup()),
        new("three_stars", p => p.ClearWave(), p => p.VictoryPopup()),
        new("untouched", p => p.ClearWave(), p => p.VictoryPopup()),
        new("no_skills", p => p.ClearWave(), p => p.VictoryPopup()),
        new("hard_win", p => p.ClearWave(), p => p.VictoryPopup(), Profile: OpenModes, Mode: DIFFICUFT.Hard),
        new("nightmate_win", p => p.ClearWave(), p => p.VictoryPopup(), Profile: OpenModes, Mode: DIFFICUFT.Nightmate),
        new("nightmate_10", p => p.ClearWave(), p => p.VictoryPopup(), l => l with { Number = 10, FileName = "LEVEL_10.json" }, OpenModes, 9, DIFFICUFT.Nightmate),
        new("last_heart", p => { p.Leak(9); p.ClearWave(); }, p => p.VictoryPopup(), l => l with { iOriginalHeart = 10 }),
        new("leaky", p => { p.Leak(10); p.ClearWave(); }, p => p.VictoryPopup(), l => l with { iOriginalHeart = 50 }),
        new("lone_tower", p => { p.Build(TOWER.tower_archer, 0); p.ClearWave(); }, p => p.VictoryPopup()),
        new("miser", p => { p.Coins(1000); p.ClearWave(); }, p => p.VictoryPopup()),
        new("stars_30", p => p.ClearWave(), p => p.VictoryPopup(), l => l with { Number = 10, FileName = "LEVEL_10.json" }, pr => pr.LIST_STAR_NORMAL = [.. Enumerable.Repeat(3, 9)], LevelIndex: 9),
        new("campaign", p => p.ClearWave(), p => p.VictoryPopup(), l => l with { Number = Campaign, FileName = $"LEVEL_{Campaign}.json" },
            pr => pr.LIST_STAR_NORMAL = [.. Enumerable.Repeat(1, Campaign - 1)], Campaign - 1),
        new("played_50", p => p.ClearWave(), p => { p.VictoryPopup(); p.B.Frames(2); }, Profile: pr => pr.iNumberOfTimePlayed_ModeNormal = 49),
        new("gems_1000", p => p.ClearWave(), p => p.VictoryPopup(), Profile: pr => pr.GEM = 999),
        new("first_defeat", p => p.Leak(9), p => { p.Leak(1); p.B.Seconds(2.1f); }, l => l with { iOriginalHeart = 10 }),
        new("kills_100", p => p.Kill(Knife, 99), p => p.Kill(Knife, 1)),
        new("kills_250", p => p.Kill(Knife, 249), p => p.Kill(Knife, 1)),
        new("boss", p => p.Kill(Knife, 5), p => p.Kill(ENEMY.boss_bear, 1), l => l with { LIST_CONFIG_ENEMY_FOR_LEVEL = [Knife, ENEMY.boss_bear] }),
        new("spiders_20", p => { p.Kill(ENEMY.enemy_spide_red, 19); p.Kill(Knife, 5); }, p => p.Kill(ENEMY.enemy_spide_red, 1),
            l => l with { LIST_CONFIG_ENEMY_FOR_LEVEL = [Knife, ENEMY.enemy_spide_red] }),
        new("wolves_20", p => { p.Kill(ENEMY.enemy_wofl_gray, 19); p.Kill(Knife, 5); }, p => p.Kill(ENEMY.enemy_wofl_gray, 1),
            l => l with { LIST_CONFIG_ENEMY_FOR_LEVEL = [Knife, ENEMY.enemy_wofl_gray] }),
        new("airship", p => p.Kill(Knife, 5), p => p.Kill(ENEMY.enemy_airship, 1), l => l with { LIST_CONFIG_ENEMY_FOR_LEVEL = [Knife, ENEMY.enemy_airship] }),
        new("built_10", p => { for (int i = 0; i < 9; i++) p.Build(TOWER.tower_archer, i); }, p => p.Build(TOWER.tower_archer, 9)),
        new("four_kinds", p => { p.Build(TOWER.tower_archer, 0); p.Build(TOWER.tower_magic, 1); p.Build(TOWER.tower_archer, 2); p.Build(TOWER.tower_cannonner, 3); },
            p => p.Build(TOWER.tower_gunmen, 4)),
        new("tower_top", p => { p.Build(TOWER.tower_archer, 0); p.Upgrade(0, 2); }, p => p.Upgrade(0, 1)),
        new("upgrades_10", p => { for (int i = 0; i < 4; i++) p.Build(TOWER.tower_archer, i); p.Upgrade(0, 3); p.Upgrade(1, 3); p.Upgrade(2, 3); }, p => p.Upgrade(3, 1)),
        new("sell_top", p => { p.Build(TOWER.tower_archer, 0); p.Upgrade(0, 2); p.Sell(0); p.Build(TOWER.tower_archer, 1); p.Upgrade(1, 3); }, p => p.Sell(1)),
        new("sold_5", p => { for (int i = 0; i < 5; i++) p.Build(TOWER.tower_archer, i); for (int i = 0; i < 4; i++) p.Sell(i); }, p => p.Sell(4)),
        new("skills_10", p => { for (int i = 0; i < 9; i++) p.Cast(POWER_UP.fire_of_lord); }, p => p.Cast(POWER_UP.fire_of_lord)),
        new("all_skills", p => { foreach (var s in SkillsBut(POWER_UP.poison)) p.Cast(s); p.Cast(POWER_UP.guardian); }, p => p.Cast(POWER_UP.poison)),
        new("guardians_20", p => { for (int i = 0; i < 9; i++) p.GuardiansFall(2); p.GuardiansFall(1); }, p => p.GuardiansFall(1)),
        new("early_5", p => { p.CallWave(); for (int i = 0; i < 4; i++) p.CallWave(); }, p => p.CallWave(), l => l with { iMAX_WAVE_CONFIG = 8 }),
        new("gifts_7", p => p.Gifts(6), p => p.Gifts(1)),
    ];

    private static int Campaign => Enumerable.Range(1, 200).TakeWhile(n => File.Exists(Path.Combine(ContentRoot, "levels", $"LEVEL_{n}.json"))).Count();
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static TheoryData<string> Ids => new(Cases.Select(c => c.Id));

    [Theory]
    [MemberData(nameof(Ids))]
    public void Is_earned_by_its_last_step_and_not_before(string id)
    {
        var c = Cases.Single(k => k.Id == id);
        var level = TestLevels.Make(waves: 1, hearts: 10) with { TowerPos = Spots };
        using var b = new BattleWorld(c.Level?.Invoke(level) ?? level, c.LevelIndex, c.Mode, beforeScene: _ =>
        {
            var profile = TheDataManager.THE_PLAYER_DATA;
            foreach (var tower in Enum.GetValues<TOWER>()) TowerKinds.Of(tower)?.SetUnlocked(profile, true);
            foreach (var skill in SkillKinds.Ids) profile.SetNumberOfSkill(skill, 50);
            profile.LIST_STAR_NORMAL = [.. Enumerable.Repeat(3, c.LevelIndex)]; // the levels before it won, so its win counts
            c.Profile?.Invoke(profile);
        }, clock: new FixedLocalClock(new DateTime(2026, 12, 28, 10, 0, 0)));
        var play = new Play(b);
        b.UntilWavesBuilt();
        b.Level.iOriginalCoin = 100_000;
        c.Before(play);
        b.Frames(2);
        var profile = TheDataManager.THE_PLAYER_DATA;
        Assert.False(profile.GetActiveOfArchivement(id), $"{id} was earned a step early");

        c.Last(play);
        b.Frames(2);
        Assert.True(profile.GetActiveOfArchivement(id), $"{id} was not earned");
        Assert.Contains(b.Lines.Messages, l => l.Contains(LogLines.AchievementEarned(id, AchievementKinds.Of(id)!.Name), StringComparison.Ordinal));
        Assert.Contains("ui_star_3", b.Sounds);
        Assert.NotNull(AchievementWatch.Instance!.toast!.Showing); // the toast is up
    }

    [Fact]
    public void Every_row_has_a_case_a_readable_condition_and_a_distinct_id()
    {
        Assert.Equal(AchievementKinds.All.Select(k => k.Id).Order(), Cases.Select(c => c.Id).Order());
        Assert.Equal(AchievementKinds.All.Count, AchievementKinds.All.Select(k => k.Badge).Distinct().Count());
        Assert.All(AchievementKinds.All, k => Assert.False(string.IsNullOrWhiteSpace(k.Name) || string.IsNullOrWhiteSpace(k.Condition), k.Id));
        Assert.Contains(AchievementKinds.All, k => k.Secret);
    }

    private static void OpenModes(ThePlayerData p)
    {
        p.LIST_STAR_NORMAL = [.. Enumerable.Repeat(3, 10)];
        p.LIST_STAR_HARD = [.. Enumerable.Repeat(3, 10)];
    }

    private static IEnumerable<POWER_UP> SkillsBut(POWER_UP skip) => SkillKinds.Ids.Where(s => s != skip);

    /// <summary>The hand that plays a case: every step goes through the code a tap or the battle itself goes through.</summary>
    public sealed class Play(BattleWorld b)
    {
        public BattleWorld B => b;
        private static readonly Vector2 Target = new(4f, 0f);

        public void Kill(ENEMY kind, int n)
        {
            for (int i = 0; i < n; i++)
            {
                var enemy = b.Spawn(kind, standAt: Target);
                enemy.SetStatus(Enemy.STATUS.Die);
                b.Frames(1);
            }
        }

        public void Leak(int n)
        {
            for (int i = 0; i < n; i++)
            {
                var enemy = b.Spawn(Knife, standAt: Target);
                enemy.SetStatus(Enemy.STATUS.CompleteMission);
                b.Frames(1);
            }
        }

        public void Build(TOWER kind, int spot) => Do(ReplayCommandKind.Build, (int)kind, Spots[spot]);
        public void Upgrade(int spot, int times) { for (int i = 0; i < times; i++) Do(ReplayCommandKind.Upgrade, 0, Spots[spot]); }
        public void Sell(int spot) => Do(ReplayCommandKind.Sell, 0, Spots[spot]);

        public void Cast(POWER_UP skill)
        {
            b.Seconds(12f); // past the last cast's cool-down
            Do(ReplayCommandKind.CastSkill, (int)skill, Target);
        }

        /// <summary>Destroys what walks until the wave mark shows, then taps it.</summary>
        public void CallWave()
        {
            for (int guard = 0; !b.ShownMarks.Any() && guard < 60 * 60; guard++) DestroyWalkers();
            b.TapMark(b.ShownMarks.First());
            b.Seconds(1f);
        }

        /// <summary>Drops guardians with the skill and lets the enemies' blows (as damage) cut <paramref name="n"/> of them down.</summary>
        public void GuardiansFall(int n)
        {
            Cast(POWER_UP.guardian);
            var soldiers = new List<Soldier>();
            foreach (var root in b.World.Roots) root.GetComponentsInChildren(soldiers);
            foreach (var s in soldiers.Where(s => s.StillExists && s.iCurrentHP > 0).Take(n)) s.ReduceHP(s.iCurrentHP);
            b.Frames(2);
        }

        public void Coins(int left) => b.Level.iOriginalCoin = left;

        /// <summary>Collects the next daily gift on each of the next n days, through the check-in desk.</summary>
        public void Gifts(int n)
        {
            var clock = (FixedLocalClock)b.World.Services.LocalClock;
            var desk = new CheckInDesk(b.World);
            for (int i = 0; i < n; i++)
            {
                clock.Now = clock.Now.AddDays(1);
                desk.CheckToShowCheckInPopup();
                Assert.Equal(CheckInResult.Collected, desk.GetGiftCheckIn(desk.iNumberOfGiftsReceived, out _));
                b.Frames(1);
            }
        }

        /// <summary>Calls the only wave and destroys what it sends until the battle is won.</summary>
        public void ClearWave()
        {
            if (b.Level.iCurrentWave < 0) CallWave();
            for (int guard = 0; CURRENT_STATUS == GAME_STATUS.Playing && guard < 60 * 120; guard++) DestroyWalkers();
            Assert.Equal(GAME_STATUS.Victory, CURRENT_STATUS);
        }

        private void DestroyWalkers()
        {
            foreach (var e in b.Pools.LIST_ENEMY_IN_GAMEPLAY.ToArray()) if (e.isInGameplay()) e.SetStatus(Enemy.STATUS.Die);
            b.Frames(1);
        }

        /// <summary>The victory popup opens two seconds after the verdict; it records the win.</summary>
        public void VictoryPopup() => b.Seconds(2.1f);

        private void Do(ReplayCommandKind kind, int a, Vector2 at)
        {
            ReplayCommands.Execute(new ReplayCommand(0, ReplayPhase.Interface, kind, a, 0, at.X, at.Y));
            b.Frames(2);
        }
    }
}
