namespace Varnholt.Game.Battle;

/// <summary>How a stand-in player uses the skills.</summary>
public enum BotSkillUse
{
    /// <summary>Never opens the skill board.</summary>
    None = 0,
    /// <summary>Only the guardians and the freeze, and only when an enemy is about to leak.</summary>
    NearLeak = 1,
    /// <summary>Every skill wherever it pays, while charges last.</summary>
    Everywhere = 2,
}

/// <summary>
/// One strength of stand-in player, for measuring how hard the campaign is for people who play it
/// differently. Each row is a plain policy a person could follow.
/// </summary>
/// <param name="Name">The word of <c>--bot</c>.</param>
/// <param name="Summary">The policy in a sentence, for help texts and notes.</param>
/// <param name="NearStartSpots">Builds on the spots nearest the roads' starts, where a beginner meets the enemy first, instead of where the towers reach most road.</param>
/// <param name="CheapestKind">Builds only the cheapest kind on offer instead of a mix chosen by damage for the coin.</param>
/// <param name="UpgradeAbove">Upgrades only with at least this many coins in the purse (0: whenever an upgrade pays best).</param>
/// <param name="Skills">What it does with the skills.</param>
/// <param name="CallsEarly">Calls each wave once it has spent what it can; otherwise only the first, and the rest come when their marks run out.</param>
public sealed record BotPolicy(string Name, string Summary, bool NearStartSpots, bool CheapestKind, int UpgradeAbove, BotSkillUse Skills, bool CallsEarly)
{
    /// <summary>Builds barracks where the level lists them, moves their rally points and buys top-level abilities.</summary>
    public bool Barracks { get; init; } = true;
}

/// <summary>The bot strengths, weakest first; every list of bots and every <c>--bot</c> value comes from here.</summary>
public static class BotPolicies
{
    public static readonly BotPolicy Novice = new("novice",
        "cheapest tower on the spots nearest the roads' starts, no upgrade until 400 coins pile up, no skills, lets every wave but the first come by itself",
        NearStartSpots: true, CheapestKind: true, UpgradeAbove: 400, BotSkillUse.None, CallsEarly: false);

    public static readonly BotPolicy Casual = new("casual",
        "towers where they reach most road and upgrades as coins come, guardians and freeze only when a leak is near, lets waves come by themselves",
        NearStartSpots: false, CheapestKind: false, UpgradeAbove: 0, BotSkillUse.NearLeak, CallsEarly: false);

    public static readonly BotPolicy Build = new("build",
        "a mix of towers where they reach most road, the best damage for the coin, every skill where it pays, each wave called once the coins are spent",
        NearStartSpots: false, CheapestKind: false, UpgradeAbove: 0, BotSkillUse.Everywhere, CallsEarly: true);

    /// <summary>The expert's towers without a skill (<c>--skills off</c>).</summary>
    public static BotPolicy WithoutSkills(BotPolicy policy) => policy with { Skills = BotSkillUse.None };

    /// <summary>The same towers and skills without barracks and top-level abilities (<c>--barracks off</c>), to measure what they add.</summary>
    public static BotPolicy WithoutBarracks(BotPolicy policy) => policy with { Barracks = false };

    public static IReadOnlyList<BotPolicy> All { get; } = [Novice, Casual, Build];

    public static IReadOnlyList<string> Names { get; } = All.Select(p => p.Name).ToList();

    public static BotPolicy? Find(string? name) => All.FirstOrDefault(p => p.Name == name);
}
