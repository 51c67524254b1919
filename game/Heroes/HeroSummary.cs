namespace Varnholt.Game.Heroes;

/// <summary>What the hero did in one battle, for the headless battle's summary; <see cref="Experience"/> is its whole experience at the end.</summary>
public sealed record HeroSummary(string Name, int Level, int Kills, int Deaths, int AbilityUses, int Experience = 0);
