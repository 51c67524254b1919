namespace Varnholt.Desktop.Painting;

/// <summary>
/// The order recipes go onto the atlas pages. The packer fills pages in the order it is given, so what a
/// battle draws side by side in one sorting layer is kept together: every frame of the ordinary enemies
/// (their shadows are painted into them) starts a page of their own, and a crowd of mixed kinds draws
/// from one texture. Their bars share one page too (with the interface, as before). Everything keeps the
/// catalog's order, and what comes before the enemies keeps its place on its page to the pixel.
/// </summary>
internal static class AtlasPageOrder
{
    public static List<SpriteRecipe> ForPages(IReadOnlyList<SpriteRecipe> recipes)
    {
        var walkers = recipes.Where(r => IsOrdinaryEnemy(r.Name)).ToList();
        var rest = recipes.Where(r => !IsOrdinaryEnemy(r.Name)).ToList();
        if (walkers.Count == 0) return rest;
        int at = recipes.TakeWhile(r => !IsOrdinaryEnemy(r.Name)).Count();
        walkers[0] = walkers[0] with { StartsPage = true };
        rest.InsertRange(at, walkers);
        return rest;
    }

    private static bool IsOrdinaryEnemy(string name) =>
        name.StartsWith("enemy/", StringComparison.Ordinal) && !name.StartsWith("enemy/boss", StringComparison.Ordinal);
}
