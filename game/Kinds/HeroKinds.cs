namespace Varnholt.Game.Kinds;

/// <summary>The table of heroes, one row per <see cref="HeroId"/> member, in the order the battle start popup offers them.</summary>
public static class HeroKinds
{
    public static readonly IReadOnlyList<HeroKind> All =
    [
        new() { Id = HeroId.knight, Ability = HeroAbilities.ShieldBash, AimTint = new Color(1f, 0.8f, 0.3f, 0.5f) },
        new() { Id = HeroId.ranger, Ability = HeroAbilities.Volley, AimTint = new Color(0.5f, 1f, 0.4f, 0.5f) },
        new() { Id = HeroId.mage, Ability = HeroAbilities.FrostRing, AimTint = new Color(0.5f, 0.8f, 1f, 0.5f) },
    ];

    public static HeroKind? Of(HeroId id) => (uint)id < (uint)All.Count ? All[(int)id] : null;

    /// <summary>The hero of a name as the command line and the hero file write it, or none.</summary>
    public static HeroId? Parse(string? name)
    {
        foreach (var k in All) if (string.Equals(k.Id.ToString(), name, StringComparison.Ordinal)) return k.Id;
        return null;
    }
}
