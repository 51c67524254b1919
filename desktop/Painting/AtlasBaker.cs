using System.Numerics;
using Raylib_cs;
using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Painting;

/// <summary>
/// Paints recipes into atlas pages. Each 1024-pixel cell of a page is painted supersampled into a scratch
/// render texture with premultiplied blending, then drawn once into its quarter of the page through a
/// shader that averages each 4x4 (or 2x2) block exactly and turns the colour back into straight alpha.
/// The scratch is drawn unflipped, which leaves the page's texels in ordinary top-to-bottom order, so
/// frames need no vertical flip.
/// </summary>
internal sealed class AtlasBaker
{
    public const float PixelsPerUnit = 100f;
    public const int CellSize = 1024;
    public const int CellsPerSide = 2;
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

    public sealed record Placed(SpriteRecipe Recipe, int Cell, int X, int Y, int W, int H, int Supersample);

    public sealed class Result
    {
        public List<RenderTexture2D> Pages { get; } = new();
        public Dictionary<string, SpriteFrame> Frames { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, (int Page, Rectangle Rect)> Regions { get; } = new(StringComparer.Ordinal);
        public int CellsPainted { get; set; }
        private readonly Dictionary<int, byte[]> _pixels = new();

        /// <summary>A page's pixels (straight alpha, top row first), read back once on first use.</summary>
        public unsafe byte[] PagePixels(int page)
        {
            if (_pixels.TryGetValue(page, out var px)) return px;
            byte* data = (byte*)Rlgl.ReadTexturePixels(Pages[page].Texture.Id, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8);
            px = new byte[PageSize * PageSize * 4];
            new ReadOnlySpan<byte>(data, px.Length).CopyTo(px);
            Raylib.MemFree(data);
            _pixels[page] = px;
            return px;
        }
    }

    /// <summary>Shelf packing into cells; recipes keep their order so related sprites share a page. Coarse
    /// recipes get cells of their own, since a cell is painted at one supersampling.</summary>
    public List<Placed> Pack(IReadOnlyList<SpriteRecipe> recipes)
    {
        var placed = new List<Placed>(recipes.Count);
        int cell = 0, x = Padding, y = Padding, shelf = 0;
        int fine = Supersample, coarse = Math.Min(2, Supersample);
        bool any = false;
        foreach (var r in recipes.Where(r => !r.Coarse).Concat(recipes.Where(r => r.Coarse)))
        {
            int ss = r.Coarse ? coarse : fine;
            if (any && ss != placed[^1].Supersample) { cell++; x = Padding; y = Padding; shelf = 0; }
            any = true;
            int w = Math.Clamp((int)MathF.Ceiling(r.Size.X * PixelsPerUnit), 1, CellSize - 2 * Padding);
            int h = Math.Clamp((int)MathF.Ceiling(r.Size.Y * PixelsPerUnit), 1, CellSize - 2 * Padding);
            if (x + w + Padding > CellSize) { x = Padding; y += shelf + Padding; shelf = 0; }
            if (y + h + Padding > CellSize) { cell++; x = Padding; y = Padding; shelf = 0; }
            placed.Add(new Placed(r, cell, x, y, w, h, ss));
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }
        return placed;
    }

    /// <summary>Gives trimmed recipes the size and pivot of what they paint, plus a pixel and a half.</summary>
    public static List<SpriteRecipe> TrimAll(IReadOnlyList<SpriteRecipe> recipes)
    {
        const float margin = 0.015f;
        var ink = new Ink();
        var res = new List<SpriteRecipe>(recipes.Count);
        foreach (var r in recipes)
        {
            if (!r.Trim) { res.Add(r); continue; }
            (Vector2 min, Vector2 max) box;
            try { box = ink.Measure(r.Paint, r.Seed); }
            catch (Exception ex) { Varnholt.Engine.Log.Exception(ex, $"painter '{r.Name}'"); box = (Vector2.Zero, Vector2.Zero); }
            var min = box.min - new Vector2(margin);
            var size = box.max - box.min + new Vector2(2 * margin);
            // whole pixels, so the origin keeps its sub-pixel place
            var px = new Vector2(MathF.Ceiling(size.X * PixelsPerUnit), MathF.Ceiling(size.Y * PixelsPerUnit));
            res.Add(r with { Size = px / PixelsPerUnit, Pivot = -min * PixelsPerUnit / px });
        }
        return res;
    }

    public Result Bake(IReadOnlyList<SpriteRecipe> recipes)
    {
        var swT = System.Diagnostics.Stopwatch.StartNew();
        var trimmed = TrimAll(recipes);
        if (Environment.GetEnvironmentVariable("BAKETIME") is not null) Console.WriteLine($"trim {swT.ElapsedMilliseconds}");
        var placed = Pack(trimmed);
        placed.Sort((a, b) => a.Cell.CompareTo(b.Cell));
        var result = new Result();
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
        var swAll = System.Diagnostics.Stopwatch.StartNew();
        var shader = Raylib.LoadShaderFromMemory(null, DownsampleShader);
        int texelLoc = Raylib.GetShaderLocation(shader, "texel");
        int tapsLoc = Raylib.GetShaderLocation(shader, "taps");

        var ink = new Ink();
        int index = 0;
        var dbg = Environment.GetEnvironmentVariable("BAKETIME") is not null;
        var tiny = Raylib.LoadRenderTexture(1, 1);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        double tClear = 0, tPaint = 0, tDown = 0;
        void Sync(ref double acc) { if (!dbg) return; unsafe { Raylib.BeginTextureMode(tiny); Raylib.DrawPixel(0, 0, Color.Red); Raylib.EndTextureMode(); var d = Rlgl.ReadTexturePixels(tiny.Texture.Id, 1, 1, PixelFormat.UncompressedR8G8B8A8); Raylib.MemFree(d); } acc += sw.Elapsed.TotalMilliseconds; sw.Restart(); }
        Sync(ref tClear); tClear = 0;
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
            Raylib.EndTextureMode(); Sync(ref tClear); Raylib.BeginTextureMode(scratch);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.DisableBackfaceCulling();
            for (; index < placed.Count && placed[index].Cell == cell; index++)
            {
                var pl = placed[index];
                if (Environment.GetEnvironmentVariable("NOSCISSOR") is null) Raylib.BeginScissorMode(pl.X * ss, pl.Y * ss, pl.W * ss, pl.H * ss);
                var origin = new Vector2(pl.X + pl.Recipe.Pivot.X * pl.W, pl.Y + pl.Recipe.Pivot.Y * pl.H) * ss;
                ink.Begin(origin, PixelsPerUnit * ss, pl.Recipe.Seed);
                if (Environment.GetEnvironmentVariable("NOPAINT") is null) try { pl.Recipe.Paint(ink); }
                catch (Exception ex) { Varnholt.Engine.Log.Exception(ex, $"painter '{pl.Recipe.Name}'"); }
                if (Environment.GetEnvironmentVariable("NOSCISSOR") is null) { Rlgl.DrawRenderBatchActive();
                Raylib.EndScissorMode(); }
            }
            Rlgl.EnableBackfaceCulling();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            Sync(ref tPaint);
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
            Sync(ref tDown);
        }
        if (dbg) Console.WriteLine($"loop {swAll.ElapsedMilliseconds} clear {tClear:F0} paint {tPaint:F0} down {tDown:F0}");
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

    /// <summary>Uploads straight-alpha pixels (top row first) as a texture.</summary>
    public static unsafe Texture2D Upload(byte[] rgba, int w, int h, bool mipmaps = false)
    {
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            uint id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            tex = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }
}
