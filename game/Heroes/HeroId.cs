namespace Varnholt.Game.Heroes;

/// <summary>The heroes; each has one row in <see cref="Kinds.HeroKinds"/> and one record in heroes.json.</summary>
public enum HeroId
{
    knight = 0,
    ranger = 1,
    mage = 2,
}
