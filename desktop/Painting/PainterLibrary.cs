using System.Diagnostics;
using Raylib_cs;
using Varnholt.Desktop.Painting.Effects;
using Varnholt.Desktop.Painting.Enemies;
using Varnholt.Desktop.Painting.Maps;
using Varnholt.Desktop.Painting.Ui;
using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Painting;

/// <summary>
/// Every picture of the game, painted by code. Units, effects, marks and decorations are painted once at
/// start-up into a few atlas pages; map grounds and whole level terrains are rasterised the first time they
/// are asked for (or when <see cref="Prepare"/> is called), because each is a full-screen picture and a game
/// only shows one at a time. Such a picture lives while its scene or the one before uses it: one that
/// neither the new scene nor the last one asked for is unloaded when a scene is built (and painted again,
/// from the picture cache, should it be asked for later), so hours of play hold what two scenes show.
/// An unknown name gives a magenta and black checker and is remembered in
/// <see cref="Missing"/>, so the gallery can list what the game asks for and nobody paints.
/// </summary>
public sealed class PainterLibrary : ISpriteSource, IDisposable
{
    public const string FallbackName = "fallback/missing";

    private readonly Dictionary<string, SpriteFrame> _frames;
    private readonly Dictionary<string, Func<SpriteFrame>> _lazy;
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly List<string> _names;
    private readonly SpriteFrame _fallback;
    private readonly ISpriteSource? _others;
    private readonly Dictionary<string, Painted> _painted = new(StringComparer.Ordinal);
    private int _scene;
    private PictureCache _cache = PictureCache.None;

    private PainterLibrary(AtlasBaker.Result atlas, Dictionary<string, Func<SpriteFrame>> lazy, TimeSpan paintTime, ISpriteSource? others)
    {
        _others = others;
        _frames = atlas.Frames;
        _lazy = lazy;
        Atlas = atlas;
        PaintTime = paintTime;
        _fallback = _frames[FallbackName];
        _names = _frames.Keys.Where(n => n != FallbackName).Concat(lazy.Keys).OrderBy(n => n, NaturalOrder.Instance).ToList();
    }

    /// <summary>Every name this library paints, in gallery order.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Names asked for that no painter knows, in the order they were first asked for.</summary>
    public IReadOnlyCollection<string> Missing => _missing;

    /// <summary>Time spent painting the atlas at start-up.</summary>
    public TimeSpan PaintTime { get; }

    public int PageCount => Atlas.PageCount;

    /// <summary>True when the atlas came from the picture cache instead of being painted.</summary>
    public bool FromCache { get; private init; }

    internal AtlasBaker.Result Atlas { get; }

    /// <summary>
    /// What a start can do before its window exists, on any thread: the cache's key, the recipes of every
    /// painter, and a cached atlas read from disk and checked. The window's thread finishes it.
    /// </summary>
    public sealed class Preparation
    {
        internal Preparation(PictureCache cache, PainterCatalog catalog, AtlasCacheFile.Stored? stored, string? contentRoot, int supersample)
        {
            Cache = cache;
            Catalog = catalog;
            Stored = stored;
            ContentRoot = contentRoot;
            Supersample = supersample;
        }

        internal PictureCache Cache { get; }
        internal PainterCatalog Catalog { get; }
        internal AtlasCacheFile.Stored? Stored { get; }
        internal string? ContentRoot { get; }
        internal int Supersample { get; }
        internal long KeyMs { get; init; }
        internal long RecipesMs { get; init; }
        internal long ReadMs { get; init; }
    }

    /// <summary>Prepares on a worker thread (see <see cref="Preparation"/>); hand the task to <see cref="Create(Task{Preparation}, ISpriteSource?)"/>.</summary>
    public static Task<Preparation> BeginPreparing(string? contentRoot, int supersample, string? cacheDataDir) =>
        Task.Run(() => PrepareWithoutWindow(contentRoot, supersample, cacheDataDir));

    /// <summary>Paints the atlas. Needs a window (an OpenGL context): call after InitWindow. Level terrains
    /// come from the level files under <paramref name="contentRoot"/>; names no painter knows are passed on
    /// to <paramref name="others"/> when it has them (the host's demo pictures).</summary>
    public static PainterLibrary Create(string? contentRoot = null, int supersample = 4, ISpriteSource? others = null, string? cacheDataDir = null) =>
        Finish(PrepareWithoutWindow(contentRoot, supersample, cacheDataDir), others, waitMs: 0);

    /// <summary>Finishes a preparation begun before the window opened (waiting for it if it is still at
    /// work); on the window's thread.</summary>
    public static PainterLibrary Create(Task<Preparation> preparing, ISpriteSource? others = null)
    {
        ArgumentNullException.ThrowIfNull(preparing);
        var wait = Stopwatch.StartNew();
        var prepared = preparing.GetAwaiter().GetResult();
        return Finish(prepared, others, wait.ElapsedMilliseconds);
    }

    private static Preparation PrepareWithoutWindow(string? contentRoot, int supersample, string? cacheDataDir)
    {
        var sw = Stopwatch.StartNew();
        var cache = PictureCache.Open(cacheDataDir, contentRoot, supersample);
        long keyMs = sw.ElapsedMilliseconds;
        var catalog = new PainterCatalog();
        catalog.AddFixed(FallbackName, 0.8f, 0.8f, 0.5f, 0.5f, PaintFallback);
        UiPainters.Register(catalog);
        InterfacePainters.Register(catalog);
        EnemyPainters.Register(catalog);
        catalog.CoarseByDefault = true;
        EffectPainters.Register(catalog);
        DecorationPainters.Register(catalog);
        catalog.CoarseByDefault = false;
        Towers.TowerPainters.Register(catalog);
        Skills.SkillPainters.Register(catalog);
        Heroes.HeroPainters.Register(catalog);
        // The recipes are only recorded here, not painted; a cached atlas is used when it holds every one of them.
        long recipesMs = sw.ElapsedMilliseconds - keyMs;
        var stored = AtlasCacheFile.Read(cache);
        if (stored is not null && !stored.Holds(catalog.Recipes.Select(r => r.Name)))
        {
            Log.Warning("Picture cache: the cached atlas lacks sprites the painters make; painting it again.");
            stored = null;
        }
        return new Preparation(cache, catalog, stored, contentRoot, supersample)
        {
            KeyMs = keyMs, RecipesMs = recipesMs, ReadMs = sw.ElapsedMilliseconds - keyMs - recipesMs,
        };
    }

    private static PainterLibrary Finish(Preparation prepared, ISpriteSource? others, long waitMs)
    {
        var sw = Stopwatch.StartNew();
        var (cache, catalog, supersample) = (prepared.Cache, prepared.Catalog, prepared.Supersample);
        var cached = prepared.Stored is { } stored ? AtlasCacheFile.Upload(stored) : null;
        var atlas = cached ?? AtlasCacheFile.Settle(cache, new AtlasBaker(supersample).Bake(AtlasPageOrder.ForPages(catalog.Recipes)));
        var lazy = new Dictionary<string, Func<SpriteFrame>>(StringComparer.Ordinal);
        var terrain = new TerrainLibrary(atlas, prepared.ContentRoot, cache);
        terrain.RegisterLazy(lazy);
        sw.Stop();
        long prep = prepared.KeyMs + prepared.RecipesMs + prepared.ReadMs;
        Log.Info($"Painters: {catalog.Recipes.Count} sprites ({atlas.Triangles} triangles) on {atlas.PageCount} atlas pages " +
                 (cached is null ? $"painted in {sw.ElapsedMilliseconds} ms ({supersample}x supersampled)"
                     : $"loaded from the picture cache in {sw.ElapsedMilliseconds} ms ({atlas.UploadMs} ms uploading)") +
                 $", after {prep} ms of preparing (key {prepared.KeyMs} ms, recipes {prepared.RecipesMs} ms, reading the cache {prepared.ReadMs} ms; " +
                 $"{waitMs} ms of it waited for); {lazy.Count} map pictures painted on first use.");
        return new PainterLibrary(atlas, lazy, sw.Elapsed, others) { FromCache = cached is not null, _cache = cache, _terrainTimings = terrain.Timings };
    }

    private System.Collections.Concurrent.ConcurrentDictionary<string, string>? _terrainTimings;

    /// <summary>Where the bake of a terrain or map picture spent its time, once it is painted ("" before, or when it came from the cache).</summary>
    public string TerrainTimingsOf(string name) => _terrainTimings?.GetValueOrDefault(name) ?? "";

    public bool Has(string name) => name != FallbackName && (_frames.ContainsKey(name) || _lazy.ContainsKey(name) || _others?.Has(name) == true);

    /// <summary>A picture painted on first use, and the last scene that used it.</summary>
    private sealed class Painted(SpriteFrame frame, int scene)
    {
        public readonly SpriteFrame Frame = frame;
        public int Scene = scene;
    }

    /// <summary>Pictures painted on first use that are loaded now.</summary>
    public int PaintedCount => _painted.Count;

    public SpriteFrame Get(string name)
    {
        if (Atlas.TryFrame(name, _scene, out var f)) return f;
        if (_painted.TryGetValue(name, out var painted))
        {
            painted.Scene = _scene;
            return painted.Frame;
        }
        if (_lazy.TryGetValue(name, out var paint))
        {
            var sw = Stopwatch.StartNew();
            try
            {
                f = paint();
                _painted[name] = new Painted(f, _scene);
                Log.Info($"Painters: '{name}' painted in {sw.ElapsedMilliseconds} ms.");
            }
            catch (Exception ex)
            {
                // a broken picture shows the checker from now on, with one log line, and the game goes on
                Log.Exception(ex, $"painting '{name}'");
                _lazy.Remove(name);
                f = _fallback;
                _frames[name] = f;
            }
            return f;
        }
        if (_others is not null && _others.Has(name)) return _others.Get(name);
        if (_missing.Add(name)) Log.Warning($"Painters: no painter for sprite '{name}'.");
        return _fallback;
    }

    /// <summary>Paints a lazily painted picture now (a scene can call this while it loads, outside any
    /// frame's drawing), whether it is one of ours or one we hand through.</summary>
    public void Prepare(string name)
    {
        if (_lazy.ContainsKey(name)) Get(name);
        else if (Atlas.TryFrame(name, _scene, out _)) { } // its page is loaded now, behind the curtain
        else if (!_frames.ContainsKey(name) && _others is not null && _others.Has(name)) _others.Get(name);
    }

    public void SceneBuilt() => _scene++;

    /// <summary>Unloads the pictures painted on first use that neither this scene nor the one before asked for.</summary>
    public void ReleaseOlderScenes()
    {
        // Atlas pages come back from the cache in a few milliseconds: only what the new scene shows stays.
        var pages = Atlas.ReleasePagesUnusedSince(_scene);
        if (pages.Count > 0)
            Log.Info($"Painters: atlas pages {string.Join(", ", pages)} let go; {Atlas.LoadedPageCount} of {Atlas.PageCount} pages loaded.");
        List<string>? gone = null;
        foreach (var (name, painted) in _painted)
            if (painted.Scene < _scene - 1) (gone ??= new()).Add(name);
        if (gone is null) return;
        foreach (var name in gone)
        {
            _painted.Remove(name, out var painted);
            Raylib.UnloadTexture(painted!.Frame.Texture);
        }
        Log.Info($"Painters: {string.Join(", ", gone)} unloaded; {_painted.Count} painted pictures kept.");
    }

    public void Dispose()
    {
        _cache.Flush(TimeSpan.FromSeconds(10));
        foreach (var painted in _painted.Values) Raylib.UnloadTexture(painted.Frame.Texture);
        _painted.Clear();
        Atlas.Dispose();
        (_others as IDisposable)?.Dispose();
    }

    private static void PaintFallback(Ink ink)
    {
        var magenta = new Tone(1, 0, 1);
        const int n = 4;
        const float s = 0.8f / n;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var min = new System.Numerics.Vector2(-0.4f + x * s, -0.4f + y * s);
                ink.FillQuad(min, min + new System.Numerics.Vector2(0, s), min + new System.Numerics.Vector2(s, s),
                    min + new System.Numerics.Vector2(s, 0), (x + y) % 2 == 0 ? magenta : Tone.Black);
            }
    }
}
