using static TheEnumManager;
using Sound = TheSound.SOUND_IN_GAME;

namespace Varnholt.Game.Kinds;

/// <summary>The table of heroes, one row per <see cref="HeroId"/> member, in the order the battle start popup offers them.</summary>
public static class HeroKinds
{
    /// <summary>How many abilities every hero has.</summary>
    public const int AbilityCount = 2;

    public static readonly IReadOnlyList<HeroKind> All =
    [
        new()
        {
            Id = HeroId.knight,
            Abilities =
            [
                new() { Cast = HeroAbilities.ShieldBash, Tint = new Color(1f, 0.8f, 0.3f, 0.5f), Sound = Sound.stone_crack, Effect = ITEMS_POOLING.CrackHole },
                new() { Cast = HeroAbilities.Whirlwind, Tint = new Color(1f, 0.95f, 0.7f, 0.5f), Sound = Sound.attack_soldier2, Effect = ITEMS_POOLING.Smock, Aimed = false },
            ],
        },
        new()
        {
            Id = HeroId.ranger,
            Abilities =
            [
                new() { Cast = HeroAbilities.Volley, Tint = new Color(0.5f, 1f, 0.4f, 0.5f), Sound = Sound.attack_archer },
                new() { Cast = HeroAbilities.PiercingArrow, Tint = new Color(0.8f, 1f, 0.5f, 0.5f), Sound = Sound.attack_archer, Effect = ITEMS_POOLING.Smock },
            ],
        },
        new()
        {
            Id = HeroId.mage,
            Abilities =
            [
                new() { Cast = HeroAbilities.FrostRing, Tint = new Color(0.5f, 0.8f, 1f, 0.5f), Sound = Sound.skill_freeze },
                new() { Cast = HeroAbilities.Meteor, Tint = new Color(1f, 0.5f, 0.25f, 0.5f), Sound = Sound.explosion, Effect = ITEMS_POOLING.Explosion_of_mine },
            ],
        },
    ];

    public static HeroKind? Of(HeroId id) => (uint)id < (uint)All.Count ? All[(int)id] : null;

    /// <summary>The hero of a name as the command line and the hero file write it, or none.</summary>
    public static HeroId? Parse(string? name)
    {
        foreach (var k in All) if (string.Equals(k.Id.ToString(), name, StringComparison.Ordinal)) return k.Id;
        return null;
    }
}
