namespace Varnholt.Game.Towers.Abilities;

/// <summary>The ability buttons' pictures, one per effect.</summary>
public static class AbilitySprites
{
    public static string Button(AbilityEffect effect) => $"ui/ability/{effect}";

    public static IEnumerable<string> AllNames()
    {
        foreach (var e in Enum.GetValues<AbilityEffect>()) yield return Button(e);
    }
}
