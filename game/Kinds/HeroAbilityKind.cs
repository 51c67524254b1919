using System.Numerics;

namespace Varnholt.Game.Kinds;

/// <summary>What one of a hero's abilities does at the point it is used, given its grown radius and damage; it gives back where it landed.</summary>
public delegate Vector2 HeroAbilityCast(Hero hero, Vector2 at, float radius, int damage);

/// <summary>
/// One of a hero's two abilities beside its catalog numbers: what it does, the colour of its aim ring and
/// of the flash where it lands, the effect and the sound that go with it, and whether it is aimed (an
/// ability that acts where the hero stands goes off at once on its key or button).
/// </summary>
public sealed record HeroAbilityKind
{
    public required HeroAbilityCast Cast { get; init; }
    public required Color Tint { get; init; }
    public required TheSound.SOUND_IN_GAME Sound { get; init; }
    /// <summary>A pooled effect shown where it lands besides the flash, or none.</summary>
    public TheEnumManager.ITEMS_POOLING? Effect { get; init; }
    public bool Aimed { get; init; } = true;
}
