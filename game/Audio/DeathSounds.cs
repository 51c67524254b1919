namespace Varnholt.Game.Audio;

/// <summary>
/// The death clip of each enemy kind and of the guardian soldiers. Kinds share a clip by the creature
/// they are: every bandit, mercenary and executioner dies as a humanoid, every boss as a boss.
/// </summary>
public static class DeathSounds
{
    public const string Soldier = "Death/soldier";

    public static string ForEnemy(TheEnumManager.ENEMY kind)
    {
        var name = kind.ToString();
        if (name.StartsWith("boss_", StringComparison.Ordinal)) return "Death/boss";
        return "Death/" + (name switch
        {
            _ when name.Contains("wofl", StringComparison.Ordinal) => "wolf",
            _ when name.Contains("spide", StringComparison.Ordinal) => "spider",
            _ when name.Contains("bone", StringComparison.Ordinal) || name.Contains("the_dead", StringComparison.Ordinal) => "bone",
            _ when name.Contains("bug", StringComparison.Ordinal) => "bug",
            _ when name.Contains("snail", StringComparison.Ordinal) => "snail",
            _ when name.Contains("bull", StringComparison.Ordinal) => "bull",
            _ when name.Contains("flying_wood", StringComparison.Ordinal) => "wood",
            _ when name.Contains("airship", StringComparison.Ordinal) => "airship",
            "enemy_bad" => "bat",
            _ => "humanoid",
        });
    }
}
