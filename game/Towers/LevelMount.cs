using System.Numerics;

namespace Varnholt.Game.Towers;

/// <summary>
/// Moves the parts that sit on top of a tower (the archer, the witch, launch points, muzzles) to where
/// each level's taller build puts its top. Authored per tower; the tower applies it with its level look.
/// </summary>
public sealed class LevelMount : Component
{
    public readonly List<(Transform Part, Vector3[] ByLevel)> Parts = new();

    public void Add(Transform part, params Vector3[] byLevel) => Parts.Add((part, byLevel));

    public void Apply(TheEnumManager.TOWER_LEVEL level)
    {
        int i = (int)level;
        foreach (var (part, byLevel) in Parts)
            if (i >= 0 && i < byLevel.Length) part.LocalPosition = byLevel[i];
    }
}
