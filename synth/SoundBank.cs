using System.Collections.Concurrent;
using System.Diagnostics;
using Varnholt.Synth.Effects;
using Varnholt.Synth.Music;

namespace Varnholt.Synth;

/// <summary>
/// Every sound of the game, made by code: the effect clips ("Audio/" + effect id, "Death/" + kind) are
/// synthesised when the bank is created; the music loops ("Music/...") take longer, so they are
/// synthesised on worker threads, the title theme first, and handed out once ready. With a
/// <see cref="MusicFolder"/> each loop is made once into a file there and played from it, so no loop
/// stays in memory; without one the loops are kept as clips.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Clip> _effects;
    private readonly Dictionary<string, Lazy<Task<MusicLoop>>> _music = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, TimeSpan> _musicTimes = new(StringComparer.Ordinal);
    private readonly MusicFolder? _folder;
    private readonly Action<string>? _warn;

    private SoundBank(Dictionary<string, Clip> effects, TimeSpan effectsTime, MusicFolder? folder, Action<string>? warn)
    {
        _effects = effects;
        EffectsTime = effectsTime;
        _folder = folder;
        _warn = warn;
        foreach (var name in Songs.Names)
        {
            string n = name;
            _music[n] = new Lazy<Task<MusicLoop>>(() => Task.Run(() => MakeLoop(n)), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>Synthesises the effects now; music is made on first request or by <see cref="StartMusic"/>.</summary>
    public static SoundBank Create() => Create(null);

    /// <summary>As <see cref="Create()"/>, keeping the loops as files in <paramref name="folder"/> when there is one.</summary>
    public static SoundBank Create(MusicFolder? folder, Action<string>? warn = null)
    {
        var clock = Stopwatch.StartNew();
        var recipes = EffectCatalog.All;
        var clips = new Clip[recipes.Count];
        Parallel.For(0, recipes.Count, i =>
        {
            var r = recipes[i];
            clips[i] = Clip.FromFloats(r.Name, Dsp.Sig.Finish(r.Make(), r.Peak), 1, loop: false);
        });
        var effects = new Dictionary<string, Clip>(StringComparer.Ordinal);
        foreach (var c in clips) effects[c.Name] = c;
        return new SoundBank(effects, clock.Elapsed, folder, warn);
    }

    public static IReadOnlyList<string> MusicNames => Songs.Names;

    /// <summary>How long the effects took to synthesise (wall clock).</summary>
    public TimeSpan EffectsTime { get; }

    /// <summary>How long each finished loop took to synthesise on its worker.</summary>
    public IReadOnlyDictionary<string, TimeSpan> MusicTimes => _musicTimes;

    public IReadOnlyCollection<Clip> Effects => _effects.Values;
    public IEnumerable<string> EffectNames => _effects.Keys;

    public bool Contains(string name) => _effects.ContainsKey(name) || _music.ContainsKey(name);
    public bool IsMusic(string name) => _music.ContainsKey(name);

    public Clip? GetEffect(string name) => _effects.GetValueOrDefault(name);

    /// <summary>
    /// Starts synthesising every loop in the background, one after another with the title theme first
    /// (the one the game asks for at once). One at a time keeps the working memory to one loop's buffers;
    /// each loop still spreads its own work over the cores. A loop asked for earlier starts at once.
    /// </summary>
    public void StartMusic()
    {
        Task chain = Task.CompletedTask;
        foreach (var name in Songs.Names)
        {
            var lazy = _music[name];
            chain = chain.ContinueWith(_ => lazy.Value.Wait(), TaskScheduler.Default);
        }
        chain.ContinueWith(_ =>
        {
            MusicRenderer.ReleaseBuses();
            MusicSettled = true;
        }, TaskScheduler.Default);
    }

    /// <summary>True once every loop started by <see cref="StartMusic"/> is ready and the synthesis buffers are let go.</summary>
    public bool MusicSettled { get; private set; }

    /// <summary>The loop if it is ready; starts its synthesis otherwise. Never blocks.</summary>
    public bool TryGetMusic(string name, out MusicLoop? loop)
    {
        loop = null;
        if (!_music.TryGetValue(name, out var lazy)) return false;
        var task = lazy.Value;
        if (!task.IsCompletedSuccessfully) return false;
        loop = task.Result;
        return true;
    }

    /// <summary>The loop as a clip, waiting for its synthesis (tools and tests); a loop kept on disk is read back.</summary>
    public Clip GetMusic(string name)
    {
        if (!_music.TryGetValue(name, out var lazy)) throw new ArgumentException($"No loop named {name}.");
        var loop = lazy.Value.GetAwaiter().GetResult();
        return loop.Clip ?? new Clip(name, File.ReadAllBytes(loop.FilePath!), loop: true);
    }

    /// <summary>True when the loop's synthesis failed; the reason is in <paramref name="error"/>.</summary>
    public bool MusicFailed(string name, out string? error)
    {
        error = null;
        if (!_music.TryGetValue(name, out var lazy) || !lazy.IsValueCreated || !lazy.Value.IsFaulted) return false;
        error = lazy.Value.Exception?.GetBaseException().Message;
        return true;
    }

    private MusicLoop MakeLoop(string name)
    {
        var clock = Stopwatch.StartNew();
        if (_folder is not null && _folder.Holds(name))
        {
            _musicTimes[name] = clock.Elapsed;
            return new MusicLoop(name, _folder.PathOf(name), null);
        }
        var wav = MusicRenderer.Render(Songs.Compose(name));
        MusicLoop loop;
        if (_folder is null) loop = new MusicLoop(name, null, new Clip(name, wav, loop: true));
        else if (_folder.TryWrite(name, wav, out var error)) loop = new MusicLoop(name, _folder.PathOf(name), null);
        else
        {
            _warn?.Invoke($"Audio: music '{name}' could not be kept on disk ({error}); it plays from memory.");
            loop = new MusicLoop(name, null, new Clip(name, wav, loop: true));
        }
        _musicTimes[name] = clock.Elapsed;
        return loop;
    }
}
