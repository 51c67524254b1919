namespace Varnholt.Game.Towers.Abilities;

/// <summary>What one rank of a top-level ability does; its number (LIST_VALUE) is a percentage.</summary>
public enum AbilityEffect
{
    /// <summary>Each attack also strikes the nearest other enemy near the target for this share of the tower's damage.</summary>
    Pierce = 0,
    /// <summary>Each attack shakes the ground: every walker near the target takes this share of the damage.</summary>
    Quake = 1,
    /// <summary>The tower reloads this much faster.</summary>
    Reload = 2,
    /// <summary>The tower reaches this much farther.</summary>
    Reach = 3,
    /// <summary>A barracks' soldiers heal this share of their hit points every second while they stand.</summary>
    Mending = 4,
    /// <summary>A barracks trains a fallen soldier this much sooner.</summary>
    Drill = 5,
}
