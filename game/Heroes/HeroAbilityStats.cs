namespace Varnholt.Game.Heroes;

/// <summary>One of a hero's abilities as its catalog record gives it, at level 1; <see cref="Level"/> is the hero level that teaches it.</summary>
public readonly record struct HeroAbilityStats(string Name, string Text, float Cooldown, float Radius, int Damage, int Level);
