/*
 * Shows a sprite source's pictures one page at a time and checks which expected names have no
 * picture. Register ties Build to the scene name; Build reads the page number from the scene
 * arguments and creates objects for that page alone, ending in either a grid of cells or
 * MissingPage. MissingPage tests the names from ExpectedNames against the source and reports on
 * screen and in the log. The class keeps no state between builds.
 */
using System.Numerics;
using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Painting.Gallery;

/// <summary>
/// Every painted picture laid out page by page with its name, built from ordinary scene objects (sprite
/// renderers and text labels), so it shows what the game's own renderer makes of the painters' work.
/// The page comes from the scene argument "page" (1-based; the screenshot command's --page); Left and
/// Right turn pages in a window. The last page lists the names the game asks for that have no painter.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Register(World world, ISpriteSource sprites)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The lambda carries the sprite source along, because the scene callback is handed only
        // the world.
        world.Scenes.Register(Name, w => Build(w, sprites));
    }

    private static void Build(World world, ISpriteSource sprites)
    {
        var camObj = world.CreateObject("Gallery Camera");
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 5.4f;
        cam.Background = new Color(0.33f, 0.45f, 0.28f);

        // A source that is not a PainterLibrary offers no names to lay out, and later adds nothing
        // to the missing list.
        var library = sprites as PainterLibrary;
        var names = library?.Names ?? [];
        var pages = GalleryLayout.Build(names);
        // The extra page is the missing-names page, so the total is at least 1 and the clamp below
        // has a valid range. With 7 picture pages, argument 8 opens the missing page and 99 is
        // clamped to it.
        int total = pages.Count + 1;
        int page = Math.Clamp(world.Scenes.IntArgument("page", 1), 1, total);
        camObj.AddComponent<GalleryPager>().Setup(page, total);

        if (page <= pages.Count)
        {
            var p = pages[page - 1];
            Label(world, $"{p.Title}  -  page {page} of {total}", new Vector2(0, 5.05f), 0.3f, TextAlign.Center);
            foreach (var cell in p.Cells)
            {
                // The frame is fetched only so that Fit can work out scale and position; the
                // renderer is given the name.
                var frame = sprites.Get(cell.Name);
                var (scale, pos) = GalleryLayout.Fit(frame, cell);
                var o = world.CreateObject(cell.Name);
                o.Transform.Position = new Vector3(pos, 0);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = cell.Name;
                r.Scale = scale;
                // The caption sits 0.13 below the cell's box: a box 2 high centred at y 1 puts it
                // at -0.13.
                Label(world, cell.Label, cell.Centre - new Vector2(0, cell.Box.Y / 2 + 0.13f), cell.Box.X > 5 ? 0.22f : 0.15f, TextAlign.Center);
            }
            return;
        }
        MissingPage(world, sprites, library, page, total);
    }

    private static void MissingPage(World world, ISpriteSource sprites, PainterLibrary? library, int page, int total)
    {
        Label(world, $"Names the game asks for with no painter  -  page {page} of {total}", new Vector2(0, 5.05f), 0.3f, TextAlign.Center);
        var expected = ExpectedNames(world).ToList();
        // Distinct is needed because an expected name without a painter may also be in the
        // library's own missing list.
        var missing = expected.Where(n => !sprites.Has(n)).Concat(library?.Missing ?? []).Distinct().ToList();
        if (missing.Count == 0) Log.Info($"Gallery: all {expected.Count} expected sprite names are painted.");
        else Log.Warning($"Gallery: {missing.Count} sprite names have no painter: {string.Join(", ", missing.Take(20))}");
        if (missing.Count == 0)
        {
            Label(world, $"None: all {expected.Count} expected names and every name asked for so far are painted.", new Vector2(0, 3.8f), 0.26f, TextAlign.Center);
            return;
        }
        // Names fill three columns of 20 by integer division: index 45 lands in column 2, row 5,
        // at x 3.4 and y 1.95. Past 60 they are not drawn, though the log gives the full count.
        for (int i = 0; i < missing.Count && i < 60; i++)
            Label(world, missing[i], new Vector2(-9f + (i / 20) * 6.2f, 4.2f - (i % 20) * 0.45f), 0.22f, TextAlign.Left);
    }

    /// <summary>The names the game's data leads it to ask for: every enemy kind's frames, every level's
    /// terrain, and the fixed pictures of the battle.</summary>
    public static IEnumerable<string> ExpectedNames(World world)
    {
        // This is a lazy iterator that loads the level catalogue again on each full enumeration,
        // so MissingPage copies the result into a list.
        foreach (var kind in Enum.GetNames<TheEnumManager.ENEMY>())
        {
            for (int f = 0; f < 4; f++) yield return $"enemy/{kind}/move/{f}";
            for (int f = 0; f < 3; f++) yield return $"enemy/{kind}/attack/{f}";
        }
        foreach (var level in Varnholt.Game.Battle.LevelFiles.LevelCatalog.Load(world.Services.ContentRoot).Levels)
            yield return $"level/{level.Number}/terrain";
        foreach (var kind in Enum.GetNames<TheEnumManager.KIND_OF_MAPS>()) yield return $"map/{kind}/ground";
        string[] fixedNames = ["spot/grass", "spot/snow", "ui/arrow", "mark/skull", "mark/empty", "bar/back", "bar/fill", "fx/bloodmark", "fx/freeze/small", "fx/freeze/big"];
        foreach (var n in fixedNames) yield return n;
        // Each pair is a prefix and a frame count, numbered from zero: "fx/coin/" with 4 gives
        // fx/coin/0 to fx/coin/3.
        foreach (var (prefix, count) in new[] { ("fx/blood/", 4), ("fx/word/", 6), ("fx/explosion/", 6), ("fx/smoke/", 5), ("fx/coin/", 4), ("fx/poison/", 4) })
            for (int i = 0; i < count; i++) yield return prefix + i;
        foreach (var n in Varnholt.Game.Towers.TowerSprites.AllNames()) yield return n;
        foreach (var n in Varnholt.Game.Skills.SkillSprites.AllNames()) yield return n;
        foreach (var n in Varnholt.Game.Heroes.HeroSprites.AllNames()) yield return n;
        foreach (var n in Varnholt.Game.Screens.Kit.InterfaceSprites.All()) yield return n;
    }

    private static void Label(World world, string text, Vector2 at, float size, TextAlign align)
    {
        var o = world.CreateObject("Label");
        o.Transform.Position = new Vector3(at, -1);
        var l = o.AddComponent<TextLabel>();
        l.Text = text;
        l.Size = size;
        l.Align = align;
        l.SortingOrder = 10;
        l.OutlineWidth = 0.03f;
    }
}
