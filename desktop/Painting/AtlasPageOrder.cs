namespace Varnholt.Desktop.Painting;

/// <summary>
/// The order recipes go onto the atlas pages. The packer fills pages in the order it is given, so what a
/// battle draws side by side in one sorting layer goes first and together: every frame of the ordinary
/// enemies (their shadows are painted into them), their hit-point bars, the build spots and the wave
/// marks share the first page, and a crowd of mixed kinds draws from one texture. Bosses, towers and the
/// interface follow in the catalog's own order.
/// </summary>
internal static class AtlasPageOrder
{
    public static List<SpriteRecipe> FieldFirst(IReadOnlyList<SpriteRecipe> recipes) =>
        recipes.Where(r => IsField(r.Name)).Concat(recipes.Where(r => !IsField(r.Name))).ToList();

    private static bool IsField(string name) =>
        (name.StartsWith("enemy/", StringComparison.Ordinal) && !name.StartsWith("enemy/boss", StringComparison.Ordinal))
        || name.StartsWith("bar/", StringComparison.Ordinal)
        || name.StartsWith("spot/", StringComparison.Ordinal)
        || name.StartsWith("mark/", StringComparison.Ordinal);
}
