/*
 * Sorts sprite names into groups by their prefix and by IsTowerArt, then lays each group out as
 * pages of cells. Build passes one list through Grid, Enemies and Maps, which append to it, so the
 * order of those calls sets the page numbers. An empty group adds no page. Cells are in world
 * units around a centre of (0, 0) with y upward, and rows start below 4.2 to leave room for the
 * title. GalleryScene then calls Fit for each cell to scale and place its picture.
 */
using System.Numerics;
using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Painting.Gallery;

/// <summary>Splits the painted names into gallery pages: small pictures in a grid, enemies two kinds to a
/// row with their seven frames, and full-screen maps four to a page.</summary>
public static class GalleryLayout
{
    /// <summary>
    /// Name is the sprite to draw and Label the text under it; Box is the room the picture may
    /// fill, not the whole grid step.
    /// </summary>
    public sealed record Cell(string Name, string Label, Vector2 Centre, Vector2 Box);
    public sealed record Page(string Title, List<Cell> Cells);

    public const float ViewWidth = 19.2f, ViewHeight = 10.8f;

    public static List<Page> Build(IReadOnlyList<string> names)
    {
        var pages = new List<Page>();
        // This group is whatever the other groups leave over, so a name with an unfamiliar prefix
        // still gets a cell.
        var small = names.Where(n => !n.StartsWith("enemy/", StringComparison.Ordinal) && !IsFullScreen(n) && !IsInterface(n) && !Towers.TowerPainters.IsTowerArt(n)).ToList();
        Grid(pages, "Effects, marks and bars", small.Where(n => !n.StartsWith("deco/", StringComparison.Ordinal)).ToList());
        Grid(pages, "Scenery stamped onto terrains", small.Where(n => n.StartsWith("deco/", StringComparison.Ordinal)).ToList());
        Enemies(pages, names.Where(n => n.StartsWith("enemy/", StringComparison.Ordinal)).ToList());
        Maps(pages, names.Where(IsFullScreen).ToList());
        Grid(pages, "Interface: panels, ribbons, buttons, icons and stars", names.Where(n => IsInterface(n) && !Towers.TowerPainters.IsTowerArt(n)).ToList());
        // After the maps and the interface, so the earlier pages keep their numbers as towers gain pictures.
        Grid(pages, "Towers, projectiles and the tower menu", names.Where(Towers.TowerPainters.IsTowerArt).ToList());
        return pages;
    }

    // The interface's own pictures come last, so the pages before them keep their numbers.
    private static bool IsInterface(string n) => n.StartsWith("ui/", StringComparison.Ordinal) && n != "ui/arrow";

    private static bool IsFullScreen(string n) => n.StartsWith("level/", StringComparison.Ordinal) || n.StartsWith("map/", StringComparison.Ordinal);

    private static void Grid(List<Page> pages, string title, List<string> names)
    {
        const int cols = 10, rows = 5;
        const float cw = ViewWidth / cols, ch = 9.6f / rows;
        for (int start = 0; start < names.Count; start += cols * rows)
        {
            var cells = new List<Cell>();
            for (int i = start; i < Math.Min(names.Count, start + cols * rows); i++)
            {
                int k = i - start;
                // Fills row by row from the top left. Cell 13 is column 3 of row 1, so its centre
                // is x = -9.6 + 1.92 * 3.5 = -2.88 and y = 4.2 - 1.92 - 0.81, about 1.47.
                var centre = new Vector2(-ViewWidth / 2 + cw * (k % cols + 0.5f), 4.2f - ch * (k / cols) - ch * 0.42f);
                cells.Add(new Cell(names[i], names[i], centre, new Vector2(cw * 0.92f, ch * 0.72f)));
            }
            pages.Add(new Page(title, cells));
        }
    }

    private static void Enemies(List<Page> pages, List<string> names)
    {
        // The kind is the second part of the name, and kinds keep the order in which they first
        // appear.
        var kinds = names.Select(n => n.Split('/')[1]).Distinct().ToList();
        const int perPage = 12, cols = 14;
        const float cw = ViewWidth / cols, rh = 9.6f / 6;
        for (int start = 0; start < kinds.Count; start += perPage)
        {
            var cells = new List<Cell>();
            for (int k = start; k < Math.Min(kinds.Count, start + perPage); k++)
            {
                int slot = k - start;
                // Slot 5, for example, is row 2 and half 1, which takes columns 7 to 13.
                int row = slot / 2, half = slot % 2;
                // walk frames first, then the attack
                var frames = names.Where(n => n.Split('/')[1] == kinds[k]).OrderBy(n => n.Contains("/attack/", StringComparison.Ordinal)).ToList();
                // The sort is stable, so frames keep their incoming order within walk and attack.
                // Stopping at seven keeps a kind out of its neighbour's columns.
                for (int f = 0; f < frames.Count && f < 7; f++)
                {
                    var centre = new Vector2(-ViewWidth / 2 + cw * (half * 7 + f + 0.5f), 4.2f - rh * row - rh * 0.45f);
                    // The first frame carries the kind's name. For the others, the search from
                    // index 6 skips "enemy/" and finds the slash after the kind, so
                    // "enemy/x/attack/1" becomes "attack 1".
                    string label = f == 0 ? kinds[k].Replace("enemy_", "", StringComparison.Ordinal) : frames[f][(frames[f].IndexOf('/', 6) + 1)..].Replace("attack/", "attack ", StringComparison.Ordinal).Replace("move/", "move ", StringComparison.Ordinal);
                    cells.Add(new Cell(frames[f], label, centre, new Vector2(cw * 0.96f, rh * 0.74f)));
                }
            }
            pages.Add(new Page("Enemies: four walk frames, three attack frames (bosses shown smaller)", cells));
        }
    }

    private static void Maps(List<Page> pages, List<string> names)
    {
        for (int start = 0; start < names.Count; start += 4)
        {
            var cells = new List<Cell>();
            for (int i = start; i < Math.Min(names.Count, start + 4); i++)
            {
                int k = i - start;
                // Gives a two by two page with centres at x = -4.75 or 4.75 and y = 2.15 or -2.75.
                var centre = new Vector2(-4.75f + (k % 2) * 9.5f, 2.15f - (k / 2) * 4.9f);
                cells.Add(new Cell(names[i], names[i], centre, new Vector2(9.2f, 4.6f * 0.94f)));
            }
            pages.Add(new Page("Maps and level terrains", cells));
        }
    }

    /// <summary>The scale that fits a picture into its cell (never enlarging), and where to put the object
    /// so the picture's box is centred whatever its pivot.</summary>
    public static (float Scale, Vector2 Position) Fit(SpriteFrame frame, Cell cell)
    {
        var size = frame.WorldSize;
        // The tighter side decides: a 4 by 2 picture in a 2 by 2 box gets 0.5. The floor of 1e-3
        // avoids dividing by zero for an empty size.
        float s = MathF.Min(1f, MathF.Min(cell.Box.X / MathF.Max(size.X, 1e-3f), cell.Box.Y / MathF.Max(size.Y, 1e-3f)));
        // Pivot is a fraction of the picture with y counted downward, hence the minus sign. A
        // pivot of (0.5, 1) on a picture 2 high at scale 0.5 puts the object 0.5 below the cell's
        // centre.
        var pos = cell.Centre + new Vector2((frame.Pivot.X - 0.5f) * size.X * s, -(frame.Pivot.Y - 0.5f) * size.Y * s);
        return (s, pos);
    }
}
