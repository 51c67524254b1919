using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Painting;

/// <summary>
/// The baked atlas in the picture cache: each page's pixels, and an index of where every sprite lies. A
/// start with a good cache uploads the pages instead of painting 500 sprites.
/// </summary>
internal static class AtlasCacheFile
{
    private const string IndexName = "atlas-index";
    private const string Version = "atlas 1";

    private static string PageName(int page) => "atlas-page-" + page.ToString(CultureInfo.InvariantCulture);

    /// <summary>A cached atlas's index, read and checked, its pages whole on disk but not yet read.</summary>
    public sealed record Stored(PictureCache Cache, int Pages, List<(string Name, int Page, Rectangle Rect, Vector2 Size, Vector2 Pivot)> Entries, int Cells, int Triangles)
    {
        public bool Holds(IEnumerable<string> names)
        {
            var held = Entries.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
            return names.All(held.Contains);
        }
    }

    /// <summary>The cached atlas, or none when the cache has no complete, sound copy.</summary>
    public static AtlasBaker.Result? TryLoad(PictureCache cache) => Read(cache) is { } stored ? Upload(stored) : null;

    /// <summary>
    /// Reads and checks the cached atlas's index without touching the GPU, so it can run on a worker thread
    /// while the window opens; none when the cache has no complete copy. The pages are only looked at here
    /// (each there at its full length); a page is read, and its sum checked, when a screen first draws from it.
    /// </summary>
    public static Stored? Read(PictureCache cache)
    {
        if (!cache.TryLoad(IndexName, out var indexBytes, out _, out _)) return null;
        var lines = Encoding.UTF8.GetString(indexBytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2 || lines[0] != Version) return null;
        var head = lines[1].Split('\t');
        if (head.Length != 3 || !int.TryParse(head[0], CultureInfo.InvariantCulture, out int pages)
            || !int.TryParse(head[1], CultureInfo.InvariantCulture, out int cells) || !int.TryParse(head[2], CultureInfo.InvariantCulture, out int triangles))
            return null;
        if (pages < 0 || pages > 64) return null;
        for (int p = 0; p < pages; p++)
            if (!cache.LooksWhole(PageName(p), PageBytes)) return null;
        var entries = new List<(string Name, int Page, Rectangle Rect, Vector2 Size, Vector2 Pivot)>(lines.Length);
        for (int i = 2; i < lines.Length; i++)
        {
            var f = lines[i].Split('\t');
            if (f.Length != 10 || !int.TryParse(f[1], CultureInfo.InvariantCulture, out int page) || page < 0 || page >= pages) return null;
            var n = new float[8];
            for (int k = 0; k < 8; k++)
                if (!float.TryParse(f[k + 2], NumberStyles.Float, CultureInfo.InvariantCulture, out n[k])) return null;
            entries.Add((f[0], page, new Rectangle(n[0], n[1], n[2], n[3]), new Vector2(n[4], n[5]), new Vector2(n[6], n[7])));
        }
        return new Stored(cache, pages, entries, cells, triangles);
    }

    private const long PageBytes = (long)AtlasBaker.PageSize * AtlasBaker.PageSize * 4;

    /// <summary>
    /// Makes the atlas of a read index: every page starts let go and is loaded from the cache when a screen
    /// first draws from it. On the window's thread.
    /// </summary>
    public static AtlasBaker.Result Upload(Stored stored)
    {
        var cache = stored.Cache;
        var result = new AtlasBaker.Result { CellsPainted = stored.Cells, Triangles = stored.Triangles };
        for (int p = 0; p < stored.Pages; p++) result.LoadedPages.Add(default);
        result.PageSource = page => cache.TryLoad(PageName(page), out var px, out int w, out int h, reportDamage: false)
            && w == AtlasBaker.PageSize && h == AtlasBaker.PageSize && px.Length == PageBytes ? px : null;
        result.PageLost = page =>
        {
            // The next start paints the atlas again; until then that page's pictures show the checker.
            Log.Warning($"Picture cache: atlas page {page} could not be read; its pictures are missing until the next start paints them again.");
            cache.Forget(IndexName);
        };
        foreach (var e in stored.Entries)
        {
            result.Regions[e.Name] = (e.Page, e.Rect);
            result.Frames[e.Name] = new SpriteFrame(default, e.Rect, e.Size, e.Pivot, FlippedY: false);
        }
        return result;
    }

    /// <summary>
    /// Keeps a freshly baked atlas (its pages read back here, written out off the main thread) and lets go of
    /// what only the painting needed: each page's framebuffer and the depth buffer raylib gives it, 16 MB a
    /// page. The painted textures themselves stay as they are, so every picture draws as it was painted.
    /// </summary>
    public static AtlasBaker.Result Settle(PictureCache cache, AtlasBaker.Result baked)
    {
        if (!ReferenceEquals(cache, PictureCache.None))
        {
            var pages = new byte[baked.Pages.Count][];
            for (int p = 0; p < pages.Length; p++) pages[p] = baked.PagePixels(p);
            Save(cache, baked, pages);
        }
        foreach (var page in baked.Pages)
        {
            Rlgl.UnloadFramebuffer(page.Id);
            baked.LoadedPages.Add(page.Texture);
        }
        baked.Pages.Clear();
        return baked;
    }

    private static void Save(PictureCache cache, AtlasBaker.Result atlas, byte[][] pages)
    {
        if (ReferenceEquals(cache, PictureCache.None)) return;
        var index = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        index.Append(Version).Append('\n');
        index.Append(pages.Length.ToString(inv)).Append('\t').Append(atlas.CellsPainted.ToString(inv)).Append('\t').Append(atlas.Triangles.ToString(inv)).Append('\n');
        foreach (var (name, (page, rect)) in atlas.Regions)
        {
            var frame = atlas.Frames[name];
            if (name.Contains('\t') || name.Contains('\n')) continue;
            index.Append(name).Append('\t').Append(page.ToString(inv));
            foreach (float v in new[] { rect.X, rect.Y, rect.Width, rect.Height, frame.WorldSize.X, frame.WorldSize.Y, frame.Pivot.X, frame.Pivot.Y })
                index.Append('\t').Append(v.ToString("R", inv));
            index.Append('\n');
        }
        var indexBytes = Encoding.UTF8.GetBytes(index.ToString());
        cache.SaveLater(() =>
        {
            // Pages first, the index last: an index on disk means its pages were written whole before it.
            for (int p = 0; p < pages.Length; p++) cache.Save(PageName(p), pages[p], AtlasBaker.PageSize, AtlasBaker.PageSize);
            cache.Save(IndexName, indexBytes, 0, 0);
        });
    }
}
