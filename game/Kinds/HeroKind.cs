using System.Numerics;

namespace Varnholt.Game.Kinds;

/// <summary>
/// One hero: everything the game keeps by hand about it beside its catalog numbers (heroes.json) and its
/// painters. Every list of heroes and every switch on a hero is read from <see cref="HeroKinds.All"/>; the
/// command line's <c>--hero</c> values are the ids.
/// </summary>
public sealed record HeroKind
{
    public required HeroId Id { get; init; }

    /// <summary>What its active ability does at the aimed point.</summary>
    public required Action<Hero, Vector2> Ability { get; init; }

    /// <summary>The colour of the ring that shows where the ability will land.</summary>
    public required Color AimTint { get; init; }
}
