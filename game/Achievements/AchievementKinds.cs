using static TheEnumManager;
using M = Varnholt.Game.Achievements.BadgeMetal;
using S = Varnholt.Game.Achievements.BadgeSymbol;

namespace Varnholt.Game.Achievements;

/// <summary>
/// The table of achievements, one row each, in the page's order. An id, once shipped, names its row in
/// players' saves for good: rename the text, never the id.
/// </summary>
public static class AchievementKinds
{
    public static readonly IReadOnlyList<AchievementKind> All =
    [
        Row("first_win", "First Victory", "Win a battle", S.Flag, M.Bronze, f => f.WonWith(_ => true)),
        Row("three_stars", "Shining Star", "Win a battle with three stars", S.Star, M.Bronze, f => f.WonWith(b => b.Stars >= 3)),
        Row("untouched", "Not a Scratch", "Win a battle without losing a heart", S.Heart, M.Silver, f => f.WonWith(b => b.Flawless)),
        Row("hard_win", "Hardened", "Win a level in Hard", S.Star, M.Silver, f => f.WonWith(b => b.Mode == DIFFICUFT.Hard)),
        Row("nightmate_win", "Into the Night", "Win a level in Nightmate", S.Moon, M.Silver, f => f.WonWith(b => b.Mode == DIFFICUFT.Nightmate)),
        Row("nightmate_10", "Nightmare Walker", "Win level 10 in Nightmate without losing a heart", S.Moon, M.Gold,
            f => f.WonWith(b => b.Mode == DIFFICUFT.Nightmate && b.Level == 10 && b.Flawless)),
        Row("campaign", "Defender of Varnholt", "Finish the campaign", S.Crown, M.Gold, f => f.WonWith(b => b.LastLevel)),
        Row("stars_30", "Star Gazer", "Earn 30 stars in Normal", S.Star, M.Silver, f => f.Profile.GetTotalStar(DIFFICUFT.Normal) >= 30),
        Row("kills_100", "Hundred Down", "Destroy 100 enemies in one battle", S.Skull, M.Bronze, f => f.InBattle(b => b.Kills >= 100)),
        Row("kills_250", "Wall of Steel", "Destroy 250 enemies in one battle", S.Skull, M.Silver, f => f.InBattle(b => b.Kills >= 250)),
        Row("boss", "Giant Slayer", "Destroy a boss", S.Crown, M.Silver, f => f.InBattle(b => b.Bosses >= 1)),
        Row("spiders_20", "Exterminator", "Destroy 20 spiders in one battle", S.Skull, M.Bronze, f => f.InBattle(b => b.KillsOf(static e => BattleTally.IsSpider(e)) >= 20)),
        Row("wolves_20", "Wolf Hunter", "Destroy 20 wolves in one battle", S.Skull, M.Bronze, f => f.InBattle(b => b.KillsOf(static e => BattleTally.IsWolf(e)) >= 20)),
        Row("airship", "Clear Skies", "Bring down an airship", S.Bolt, M.Bronze, f => f.InBattle(b => b.KillsOf(e => e == ENEMY.enemy_airship) >= 1)),
        Row("built_10", "Foundations", "Build 10 towers in one battle", S.Tower, M.Bronze, f => f.InBattle(b => b.Built >= 10)),
        Row("four_kinds", "Mixed Defence", "Build four kinds of tower in one battle", S.Tower, M.Silver, f => f.InBattle(b => b.BuiltKinds.Count >= 4)),
        Row("tower_top", "To the Top", "Raise a tower to level 4", S.Hammer, M.Bronze, f => f.InBattle(b => b.TopLevel >= TOWER_LEVEL.level_4)),
        Row("sell_top", "Spring Cleaning", "Sell a tower at level 4", S.Coin, M.Silver, f => f.InBattle(b => b.TopSold >= TOWER_LEVEL.level_4)),
        Row("sold_5", "Change of Plan", "Sell 5 towers in one battle", S.Coin, M.Bronze, f => f.InBattle(b => b.Sold >= 5)),
        Row("upgrades_10", "Master Builder", "Upgrade towers 10 times in one battle", S.Hammer, M.Silver, f => f.InBattle(b => b.Upgrades >= 10)),
        Row("skills_10", "Spellbook", "Cast 10 skills in one battle", S.Bolt, M.Bronze, f => f.InBattle(b => b.SkillsCast >= 10)),
        Row("all_skills", "Arcane Master", "Cast all five skills in one battle", S.Bolt, M.Gold, f => f.InBattle(b => b.SkillKinds.Count >= 5)),
        Row("guardians_20", "Brave Company", "Let 20 guardians fall in one battle", S.Shield, M.Silver, f => f.InBattle(b => b.GuardiansFallen >= 20)),
        Row("early_5", "Impatient", "Call 5 waves early in one battle", S.Hourglass, M.Bronze, f => f.InBattle(b => b.EarlyCalls >= 5)),
        Row("no_skills", "Steady Hands", "Win a battle without casting a skill", S.Flag, M.Silver, f => f.WonWith(b => b.SkillsCast == 0)),
        Row("gifts_7", "Gift Collector", "Collect seven daily gifts in a row", S.Gift, M.Silver, f => f.Totals.BestGiftStreak >= 7),
        Row("played_50", "Veteran", "Play 50 battles", S.Flag, M.Gold, f => f.BattlesPlayed >= 50),
        Row("gems_1000", "Treasurer", "Hold 1000 gems", S.Gem, M.Gold, f => f.Profile.GEM >= 1000),
        // The secret ones: the page shows only a question mark until they are earned.
        Row("last_heart", "By a Thread", "Win a battle with one heart left", S.Heart, M.Gold, f => f.WonWith(b => b.HeartsLeft == 1), secret: true),
        Row("first_defeat", "Back to the Map", "Lose a battle", S.Skull, M.Bronze, f => f.InBattle(b => b.Lost), secret: true),
        Row("lone_tower", "Lone Sentinel", "Win a battle with only one tower built", S.Tower, M.Gold, f => f.WonWith(b => b.Built == 1), secret: true),
        Row("miser", "Penny Pincher", "Win a battle with 1000 coins unspent", S.Coin, M.Silver, f => f.WonWith(b => b.CoinsLeft >= 1000), secret: true),
        Row("leaky", "Open Gates", "Win a battle after letting 10 enemies through", S.Heart, M.Silver, f => f.WonWith(b => b.Leaked >= 10), secret: true),
    ];

    private static readonly Dictionary<string, AchievementKind> ById = All.ToDictionary(k => k.Id, StringComparer.Ordinal);

    public static AchievementKind? Of(string id) => ById.GetValueOrDefault(id);

    private static AchievementKind Row(string id, string name, string condition, S symbol, M metal, Func<AchievementFacts, bool> rule, bool secret = false) =>
        new() { Id = id, Name = name, Condition = condition, Symbol = symbol, Metal = metal, Rule = rule, Secret = secret };
}
