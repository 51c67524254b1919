using System.Text.Json;

namespace Varnholt.Game.Battle;

/// <summary>What a headless battle came to.</summary>
public sealed record BattleSimResult(
    int Level, string Mode, int Seed, string Result, int Hearts, int Coins, int WavesStarted,
    int EnemiesBorn, int Destroyed, int Arrived, double GameSeconds, long WallMs)
{
    /// <summary>What the skills did: casts per skill, soldiers dropped and fallen.</summary>
    public Varnholt.Game.Skills.SkillSummary? Skills { get; init; }
    /// <summary>Enemies born by kind, in name order, so two runs can be compared wave for wave.</summary>
    public IReadOnlyDictionary<string, int> BornByKind { get; init; } = new SortedDictionary<string, int>();
    /// <summary>The profile's charges of each skill at the end, in the skill board's order, and its gems: what the next battle of a campaign starts from.</summary>
    public IReadOnlyList<int> ChargesLeft { get; init; } = [];
    public int GemsLeft { get; init; }

    /// <summary>What the build bot did with barracks and abilities, when it played.</summary>
    public BotTally? Bot { get; init; }

    /// <summary>What the hero did, when one was on the field.</summary>
    public Varnholt.Game.Heroes.HeroSummary? Hero { get; init; }

    public string ToJson()
    {
        var o = new Dictionary<string, object>
        {
            ["level"] = Level, ["mode"] = Mode, ["seed"] = Seed, ["result"] = Result, ["hearts"] = Hearts,
            ["coins"] = Coins, ["wavesStarted"] = WavesStarted, ["enemiesBorn"] = EnemiesBorn,
            ["destroyed"] = Destroyed, ["arrived"] = Arrived, ["bornByKind"] = BornByKind,
            ["chargesLeft"] = ChargesLeft, ["gemsLeft"] = GemsLeft,
            ["gameSeconds"] = Math.Round(GameSeconds, 2), ["wallMs"] = WallMs,
        };
        if (Hero is { } hero)
            o["hero"] = new Dictionary<string, object> { ["name"] = hero.Name, ["level"] = hero.Level, ["kills"] = hero.Kills, ["deaths"] = hero.Deaths, ["abilityUses"] = hero.AbilityUses, ["experience"] = hero.Experience };
        if (Skills is { } tally)
        {
            var casts = new Dictionary<string, int>();
            foreach (var skill in Varnholt.Game.Kinds.SkillKinds.Ids) casts[skill.ToString()] = tally.Casts(skill);
            o["skillCasts"] = casts;
            o["soldiersDropped"] = tally.SoldiersDropped;
            o["soldiersDied"] = tally.SoldiersDied;
            o["soldiersKilled"] = tally.SoldiersKilled;
        }
        if (Bot is { } bot)
        {
            o["barracksBuilt"] = bot.BarracksBuilt;
            o["rallyMoves"] = bot.RallyMoves;
            o["abilitiesBought"] = bot.AbilitiesBought;
        }
        return JsonSerializer.Serialize(o);
    }
}
