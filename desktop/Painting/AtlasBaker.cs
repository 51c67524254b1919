using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Painting;

/// <summary>
/// Paints recipes into atlas pages. Each 1024-pixel cell of a page is painted supersampled into a scratch
/// render texture with premultiplied blending, then drawn once into its place on the page through a
/// shader that averages each 4x4 (or 2x2) block exactly and turns the colour back into straight alpha.
/// The scratch is drawn unflipped, which leaves the page's texels in ordinary top-to-bottom order, so
/// frames need no vertical flip.
/// </summary>
internal sealed class AtlasBaker
{
    public const float PixelsPerUnit = 100f;
    public const int CellSize = 1024;
    // One cell a page: a 4 MB page holds what a screen draws together (the title's pictures, one boss, the
    // bars and buttons), so a screen loads only the pages it draws from, about a dozen for a battle in 28.
    public const int CellsPerSide = 1;
    public const int CellsPerPage = CellsPerSide * CellsPerSide;
    public const int PageSize = CellSize * CellsPerSide;
    private const int Padding = 2;

    private const string DownsampleShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform int taps;
        out vec4 finalColor;
        void main()
        {
            vec4 c;
            if (taps == 2)
                c = 0.25 * (texture(texture0, fragTexCoord + vec2(-texel.x, -texel.y)) + texture(texture0, fragTexCoord + vec2(texel.x, -texel.y))
                          + texture(texture0, fragTexCoord + vec2(-texel.x, texel.y)) + texture(texture0, fragTexCoord + vec2(texel.x, texel.y)));
            else
                c = texture(texture0, fragTexCoord);
            finalColor = c.a > 0.0 ? vec4(c.rgb / c.a, c.a) : vec4(0.0);
        }
        """;

    public AtlasBaker(int supersample) => Supersample = supersample is 2 or 4 ? supersample : 4;

    public int Supersample { get; }

    public sealed record Placed(Recorded Item, int Cell, int X, int Y, int W, int H)
    {
        public SpriteRecipe Recipe => Item.Recipe;
        public int Supersample => Item.Supersample;
    }

    public sealed class Result
    {
        public List<RenderTexture2D> Pages { get; } = new();
        /// <summary>Pages as plain textures: uploaded from the picture cache, or painted and settled (then
        /// <see cref="Pages"/> is empty). A page with texture id 0 is not loaded now.</summary>
        public List<Texture2D> LoadedPages { get; } = new();
        public int PageCount => Pages.Count + LoadedPages.Count;
        public Texture2D PageTexture(int page) => Pages.Count > 0 ? Pages[page].Texture : Loaded(page);
        public Dictionary<string, SpriteFrame> Frames { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, (int Page, Rectangle Rect)> Regions { get; } = new(StringComparer.Ordinal);
        public int CellsPainted { get; set; }
        /// <summary>Milliseconds spent handing cached pages to the GPU (0 when painted).</summary>
        public long UploadMs { get; set; }
        public int Triangles { get; set; }

        /// <summary>
        /// Where a page comes back from once let go: its pixels as the picture cache keeps them (none when
        /// they cannot be had). Without it every page stays loaded. Each page is 16 MB of the process under
        /// software GL, and a screen draws from a few of them: the bosses of other levels, the title's
        /// pictures or the map's need not sit in memory during a battle.
        /// </summary>
        public Func<int, byte[]?>? PageSource { get; set; }
        /// <summary>Told once when a page cannot be had again (its pictures then show the checker).</summary>
        public Action<int>? PageLost { get; set; }
        private int[] _lastUse = [];
        private bool[] _lost = [];
        private List<string>[]? _namesOn;

        /// <summary>A sprite's frame, its page loaded first if it was let go; the page counts as used by
        /// <paramref name="scene"/>. False for a name that is not in the atlas.</summary>
        public bool TryFrame(string name, int scene, out SpriteFrame frame)
        {
            if (!Frames.TryGetValue(name, out frame)) return false;
            if (Pages.Count > 0 || !Regions.TryGetValue(name, out var region)) return true;
            int page = region.Page;
            MarkUsed(page, scene);
            if (LoadedPages[page].Id == 0)
            {
                Loaded(page);
                frame = Frames[name];
            }
            return true;
        }

        /// <summary>Lets go of every page no scene since <paramref name="scene"/> drew from; the pages let go.</summary>
        public List<int> ReleasePagesUnusedSince(int scene)
        {
            var released = new List<int>();
            if (PageSource is null || Pages.Count > 0) return released;
            for (int p = 0; p < LoadedPages.Count; p++)
            {
                if (LoadedPages[p].Id == 0 || (p < _lastUse.Length && _lastUse[p] >= scene)) continue;
                Raylib.UnloadTexture(LoadedPages[p]);
                LoadedPages[p] = default;
                released.Add(p);
            }
            return released;
        }

        /// <summary>How many pages are loaded now.</summary>
        public int LoadedPageCount => Pages.Count > 0 ? Pages.Count : LoadedPages.Count(t => t.Id != 0);

        private void MarkUsed(int page, int scene)
        {
            if (_lastUse.Length < LoadedPages.Count) Array.Resize(ref _lastUse, LoadedPages.Count);
            if (_lastUse[page] < scene) _lastUse[page] = scene;
        }

        /// <summary>The page's texture, uploaded again from its source when it was let go.</summary>
        private Texture2D Loaded(int page)
        {
            var tex = LoadedPages[page];
            if (tex.Id != 0 || PageSource is null) return tex;
            if (_lost.Length < LoadedPages.Count) Array.Resize(ref _lost, LoadedPages.Count);
            if (_lost[page]) return tex;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var pixels = PageSource(page);
            if (pixels is null || pixels.Length != PageSize * PageSize * 4)
            {
                _lost[page] = true;
                PageLost?.Invoke(page);
                return tex;
            }
            tex = Upload(pixels, PageSize, PageSize);
            LoadedPages[page] = tex;
            _namesOn ??= NamesByPage();
            foreach (var name in _namesOn[page]) Frames[name] = Frames[name] with { Texture = tex };
            Varnholt.Engine.Core.Log.Info($"Painters: atlas page {page} loaded in {clock.ElapsedMilliseconds} ms; {LoadedPageCount} of {LoadedPages.Count} pages loaded.");
            return tex;
        }

        private List<string>[] NamesByPage()
        {
            var names = new List<string>[LoadedPages.Count];
            for (int p = 0; p < names.Length; p++) names[p] = new();
            foreach (var (name, (page, _)) in Regions)
                if ((uint)page < (uint)names.Length) names[page].Add(name);
            return names;
        }

        public void Dispose()
        {
            foreach (var p in Pages) Raylib.UnloadRenderTexture(p);
            Pages.Clear();
            foreach (var t in LoadedPages) if (t.Id != 0) Raylib.UnloadTexture(t);
            LoadedPages.Clear();
        }

        /// <summary>A page's pixels (straight alpha, top row first): the caller's copy, kept by nobody here, so
        /// the pages live once, as textures. A page let go is read from its source instead of loaded for it.</summary>
        public unsafe byte[] PagePixels(int page)
        {
            if (Pages.Count == 0 && LoadedPages[page].Id == 0 && PageSource?.Invoke(page) is { Length: PageSize * PageSize * 4 } kept)
                return kept;
            var tex = PageTexture(page);
            if (tex.Id == 0) return new byte[PageSize * PageSize * 4]; // a page that could not be had: nothing on it
            byte* data = (byte*)Rlgl.ReadTexturePixels(tex.Id, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8);
            var px = new byte[PageSize * PageSize * 4];
            new ReadOnlySpan<byte>(data, px.Length).CopyTo(px);
            Raylib.MemFree(data);
            return px;
        }
    }

    /// <summary>Shelf packing into cells; recipes keep their order so related sprites share a page. Coarse
    /// recipes get cells of their own, since a cell is painted at one supersampling.</summary>
    public static List<Placed> Pack(IReadOnlyList<Recorded> items)
    {
        var placed = new List<Placed>(items.Count);
        int cell = 0, x = Padding, y = Padding, shelf = 0;
        bool any = false;
        foreach (var item in items.Where(i => !i.Recipe.Coarse).Concat(items.Where(i => i.Recipe.Coarse)))
        {
            var r = item.Recipe;
            if (any && item.Supersample != placed[^1].Supersample) { cell++; x = Padding; y = Padding; shelf = 0; }
            if (any && r.StartsPage && (cell % CellsPerPage != 0 || x != Padding || y != Padding))
            {
                cell = (cell / CellsPerPage + 1) * CellsPerPage;
                x = Padding;
                y = Padding;
                shelf = 0;
            }
            any = true;
            int w = Math.Clamp((int)MathF.Ceiling(r.Size.X * PixelsPerUnit), 1, CellSize - 2 * Padding);
            int h = Math.Clamp((int)MathF.Ceiling(r.Size.Y * PixelsPerUnit), 1, CellSize - 2 * Padding);
            if (x + w + Padding > CellSize) { x = Padding; y += shelf + Padding; shelf = 0; }
            if (y + h + Padding > CellSize) { cell++; x = Padding; y = Padding; shelf = 0; }
            placed.Add(new Placed(item, cell, x, y, w, h));
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }
        return placed;
    }

    /// <summary>A recipe whose painter has run: its triangles, and its size and pivot (a trimmed recipe's
    /// found from what it painted, plus a pixel and a half).</summary>
    public sealed record Recorded(SpriteRecipe Recipe, VertexList Vertices, int Supersample);

    /// <summary>Runs every painter on the CPU, spread over the cores.</summary>
    public List<Recorded> Record(IReadOnlyList<SpriteRecipe> recipes)
    {
        const float margin = 0.015f;
        var res = new Recorded[recipes.Count];
        int fine = Supersample, coarse = Math.Min(2, Supersample);
        Parallel.For(0, recipes.Count, () => new Ink(), (i, _, ink) =>
        {
            var r = recipes[i];
            int ss = r.Coarse ? coarse : fine;
            var list = new VertexList();
            float scale = PixelsPerUnit * ss;
            ink.Begin(list, scale, ss, r.Seed);
            try { r.Paint(ink); }
            catch (Exception ex) { Varnholt.Engine.Core.Log.Exception(ex, $"painter '{r.Name}'"); }
            if (r.Trim)
            {
                var min = list.IsEmpty ? Vector2.Zero : new Vector2(list.MinX, list.MinY) / scale;
                var max = list.IsEmpty ? Vector2.Zero : new Vector2(list.MaxX, list.MaxY) / scale;
                min -= new Vector2(margin);
                var size = max - min + new Vector2(margin);
                // whole pixels, so the origin keeps its sub-pixel place
                var px = new Vector2(MathF.Ceiling(size.X * PixelsPerUnit), MathF.Ceiling(size.Y * PixelsPerUnit));
                r = r with { Size = px / PixelsPerUnit, Pivot = -min * PixelsPerUnit / px };
            }
            res[i] = new Recorded(r, list, ss);
            return ink;
        }, _ => { });
        return res.ToList();
    }

    public Result Bake(IReadOnlyList<SpriteRecipe> recipes)
    {
        var recorded = Record(recipes);
        var placed = Pack(recorded);
        placed.Sort((a, b) => a.Cell.CompareTo(b.Cell));
        var result = new Result();
        result.Triangles = recorded.Sum(r => r.Vertices.Count) / 3;
        if (placed.Count == 0) return result;
        int cells = placed[^1].Cell + 1;
        int pages = (cells + CellsPerPage - 1) / CellsPerPage;
        for (int p = 0; p < pages; p++)
        {
            var page = Raylib.LoadRenderTexture(PageSize, PageSize);
            Raylib.SetTextureFilter(page.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(page.Texture, TextureWrap.Clamp);
            result.Pages.Add(page); // no clear needed: each used cell is overwritten whole by its copy pass
        }

        var scratches = new Dictionary<int, RenderTexture2D>();
        var shader = Raylib.LoadShaderFromMemory(null, DownsampleShader);
        int texelLoc = Raylib.GetShaderLocation(shader, "texel");
        int tapsLoc = Raylib.GetShaderLocation(shader, "taps");

        using var drawer = new CellDrawer();
        var staging = new PaintVertex[1 << 16];
        int index = 0;
        for (int cell = 0; cell < cells; cell++)
        {
            int ss = placed[index].Supersample;
            if (!scratches.TryGetValue(ss, out var scratch))
            {
                scratch = Raylib.LoadRenderTexture(CellSize * ss, CellSize * ss);
                Raylib.SetTextureFilter(scratch.Texture, TextureFilter.Bilinear);
                scratches[ss] = scratch;
            }
            Raylib.BeginTextureMode(scratch);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.DisableBackfaceCulling();
            int first = index;
            for (; index < placed.Count && placed[index].Cell == cell; index++) { }
            int total = 0;
            var offsets = new int[index - first];
            for (int k = first; k < index; k++) { offsets[k - first] = total; total += placed[k].Item.Vertices.Count; }
            if (staging.Length < total) staging = new PaintVertex[Math.Max(total, staging.Length * 2)];
            var buffer = staging;
            Parallel.For(first, index, k =>
            {
                var pl = placed[k];
                float px = (pl.X + pl.Recipe.Pivot.X * pl.W) * ss, py = (pl.Y + pl.Recipe.Pivot.Y * pl.H) * ss;
                var src = pl.Item.Vertices.Vertices;
                int o = offsets[k - first];
                for (int v = 0; v < src.Length; v++)
                    buffer[o + v] = new PaintVertex { X = src[v].X + px, Y = src[v].Y + py, Rgba = src[v].Rgba };
            });
            drawer.Draw(buffer, total, scratch.Texture.Width, scratch.Texture.Height);
            Rlgl.EnableBackfaceCulling();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            int q = cell % CellsPerPage;
            int ox = (q % CellsPerSide) * CellSize, oy = (q / CellsPerSide) * CellSize;
            Raylib.BeginTextureMode(result.Pages[cell / CellsPerPage]);
            Rlgl.SetBlendFactors(Rl.One, Rl.Zero, Rl.FuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
            Raylib.BeginShaderMode(shader);
            Raylib.SetShaderValue(shader, texelLoc, new Vector2(1f / scratch.Texture.Width, 1f / scratch.Texture.Height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(shader, tapsLoc, ss == 4 ? 2 : 1, ShaderUniformDataType.Int);
            // drawn without the usual flip: the page ends up stored top row first, like a loaded image
            Raylib.DrawTexturePro(scratch.Texture, new Rectangle(0, 0, scratch.Texture.Width, scratch.Texture.Height),
                new Rectangle(ox, PageSize - CellSize - oy, CellSize, CellSize), Vector2.Zero, 0, Color.White);
            Raylib.EndShaderMode();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            result.CellsPainted++;
        }
        Raylib.UnloadShader(shader);
        foreach (var sc in scratches.Values) Raylib.UnloadRenderTexture(sc);

        foreach (var pl in placed)
        {
            int page = pl.Cell / CellsPerPage, q = pl.Cell % CellsPerPage;
            var rect = new Rectangle((q % CellsPerSide) * CellSize + pl.X, (q / CellsPerSide) * CellSize + pl.Y, pl.W, pl.H);
            result.Regions[pl.Recipe.Name] = (page, rect);
            result.Frames[pl.Recipe.Name] = new SpriteFrame(result.Pages[page].Texture, rect,
                new Vector2(pl.W / PixelsPerUnit, pl.H / PixelsPerUnit), pl.Recipe.Pivot, FlippedY: false);
        }
        return result;
    }

    /// <summary>Uploads straight-alpha pixels (top row first) as a texture; with mipmaps the smaller
    /// levels are averaged on the CPU across the cores (the GPU's own mipmapping is slow in software).</summary>
    public static unsafe Texture2D Upload(byte[] rgba, int w, int h, bool mipmaps = false)
    {
        var data = rgba;
        int levels = 1;
        if (mipmaps)
        {
            var chain = new List<byte[]> { rgba };
            int lw = w, lh = h;
            while (lw > 1 || lh > 1)
            {
                var next = Halve(chain[^1], lw, lh, out lw, out lh);
                chain.Add(next);
            }
            levels = chain.Count;
            data = new byte[chain.Sum(c => c.Length)];
            int at = 0;
            foreach (var c in chain) { Buffer.BlockCopy(c, 0, data, at, c.Length); at += c.Length; }
        }
        Texture2D tex;
        fixed (byte* p = data)
        {
            uint id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, levels);
            tex = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(tex, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>The next mipmap level: each pixel the average of a 2x2 block (sizes halve as raylib expects).</summary>
    private static byte[] Halve(byte[] src, int w, int h, out int nw, out int nh)
    {
        int ow = Math.Max(1, w / 2), oh = Math.Max(1, h / 2);
        var dst = new byte[ow * oh * 4];
        Parallel.For(0, oh, y =>
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            for (int x = 0; x < ow; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                for (int k = 0; k < 4; k++)
                    dst[(y * ow + x) * 4 + k] = (byte)((src[(y0 * w + x0) * 4 + k] + src[(y0 * w + x1) * 4 + k] + src[(y1 * w + x0) * 4 + k] + src[(y1 * w + x1) * 4 + k] + 2) / 4);
            }
        });
        nw = ow;
        nh = oh;
        return dst;
    }
}
