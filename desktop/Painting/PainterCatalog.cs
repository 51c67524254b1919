using System.Numerics;

namespace Varnholt.Desktop.Painting;

/// <summary>The recipes being collected for one library, in the order they are packed.</summary>
public sealed class PainterCatalog
{
    private readonly List<SpriteRecipe> _recipes = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public IReadOnlyList<SpriteRecipe> Recipes => _recipes;

    /// <summary>A picture of fixed size whose pivot is at the given fraction (bars, whole maps).</summary>
    public void AddFixed(string name, float width, float height, float pivotX, float pivotY, Action<Ink> paint) =>
        Add(new SpriteRecipe(name, new Vector2(width, height), new Vector2(pivotX, pivotY), paint));

    /// <summary>A picture trimmed to what it paints; its origin is the pivot.</summary>
    public void Add(string name, Action<Ink> paint, bool coarse = false) =>
        Add(new SpriteRecipe(name, Vector2.One, new Vector2(0.5f), paint) { Trim = true, Coarse = coarse || CoarseByDefault });

    /// <summary>While set, added pictures are painted at the coarser supersampling (effects and scenery:
    /// soft, moving or stamped smaller, where 16 samples a pixel do not show over 4).</summary>
    public bool CoarseByDefault { get; set; }

    public void Add(SpriteRecipe recipe)
    {
        if (!_names.Add(recipe.Name)) throw new InvalidOperationException($"Sprite '{recipe.Name}' is painted twice.");
        _recipes.Add(recipe);
    }

    public bool Contains(string name) => _names.Contains(name);
}
