using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Kinds;

/// <summary>
/// One skill: everything the game keeps by hand about it beside its shop record (store_skills.json, which
/// also gives its name) and its painters. Every list of skills and every switch on a skill is read from
/// <see cref="SkillKinds.All"/>; the command line's <c>--cast</c> values are the ids.
/// </summary>
public sealed record SkillKind
{
    public required POWER_UP Id { get; init; }

    /// <summary>Seconds before the skill can be cast again.</summary>
    public required float Cooldown { get; init; }

    /// <summary>How far the mark a cast leaves spreads on the ground (its picture has radius 1).</summary>
    public required float MarkRadius { get; init; }

    /// <summary>The half-size of the area a cast at the pointer covers, its centre's offset from the pointer, and its colour.</summary>
    public required Func<(Vector2 Radius, Vector2 Offset, Color Tint)> Aim { get; init; }

    /// <summary>What a cast does at the point, after the charge and the cooldown are spent.</summary>
    public required Action<TheSkillManager, Vector2> Cast { get; init; }

    /// <summary>The skill's charges in the save file; the field is part of the file format.</summary>
    public required string ChargesField { get; init; }
    public required Func<ThePlayerData, int> Charges { get; init; }
    public required Action<ThePlayerData, int> SetCharges { get; init; }

    /// <summary>The word a daily gift's id carries when it hands out this skill.</summary>
    public required string GiftWord { get; init; }
}
