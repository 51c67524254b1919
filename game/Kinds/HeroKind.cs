namespace Varnholt.Game.Kinds;

/// <summary>
/// One hero: everything the game keeps by hand about it beside its catalog numbers (heroes.json) and its
/// painters. Every list of heroes and every switch on a hero is read from <see cref="HeroKinds.All"/>; the
/// command line's <c>--hero</c> values are the ids.
/// </summary>
public sealed record HeroKind
{
    public required HeroId Id { get; init; }

    /// <summary>Its two abilities: the first it has from the start, the second it learns at the catalog's level.</summary>
    public required IReadOnlyList<HeroAbilityKind> Abilities { get; init; }
}
