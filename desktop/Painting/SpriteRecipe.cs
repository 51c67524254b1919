using System.Numerics;

namespace Varnholt.Desktop.Painting;

/// <summary>
/// How to paint one sprite: its size in world units, its pivot (fraction of the picture from the top left)
/// and the code that paints it. The painter draws in world units with y down and the origin at the pivot.
/// A trimmed recipe's size and pivot are found by measuring what the painter draws, so the picture is
/// exactly as big as its content and the origin stays the pivot.
/// </summary>
public sealed record SpriteRecipe(string Name, Vector2 Size, Vector2 Pivot, Action<Ink> Paint)
{
    /// <summary>Seeds the ink's noise, so scattered details are the same on every start.</summary>
    public int Seed { get; init; } = StableHash(Name);

    /// <summary>Paint at 2x instead of the library's 4x: for big, soft pictures where the extra samples
    /// cost more than they show.</summary>
    public bool Coarse { get; init; }

    public bool Trim { get; init; }

    /// <summary>The packer starts a new atlas page with this recipe (see <see cref="AtlasPageOrder"/>).</summary>
    public bool StartsPage { get; init; }

    public static int StableHash(string s)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char c in s) h = (h ^ c) * 16777619;
            return h & 0x7FFFFFFF;
        }
    }
}
