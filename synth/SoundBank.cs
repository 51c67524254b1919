using System.Collections.Concurrent;
using System.Diagnostics;
using Varnholt.Synth.Effects;
using Varnholt.Synth.Music;

namespace Varnholt.Synth;

/// <summary>
/// Every sound of the game, made by code: the effect clips ("Audio/" + effect id, "Death/" + kind) are
/// synthesised when the bank is created; the music loops ("Music/...") take longer, so they are
/// synthesised on worker threads, the title theme first, and handed out once ready.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Clip> _effects;
    private readonly Dictionary<string, Lazy<Task<Clip>>> _music = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, TimeSpan> _musicTimes = new(StringComparer.Ordinal);

    private SoundBank(Dictionary<string, Clip> effects, TimeSpan effectsTime)
    {
        _effects = effects;
        EffectsTime = effectsTime;
        foreach (var name in Songs.Names)
        {
            string n = name;
            _music[n] = new Lazy<Task<Clip>>(() => Task.Run(() => SynthesiseMusic(n)), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>Synthesises the effects now; music is made on first request or by <see cref="StartMusic"/>.</summary>
    public static SoundBank Create()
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
        return new SoundBank(effects, clock.Elapsed);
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
        chain.ContinueWith(_ => MusicRenderer.ReleaseBuses(), TaskScheduler.Default);
    }

    /// <summary>The loop if it is ready; starts its synthesis otherwise. Never blocks.</summary>
    public bool TryGetMusic(string name, out Clip? clip)
    {
        clip = null;
        if (!_music.TryGetValue(name, out var lazy)) return false;
        var task = lazy.Value;
        if (!task.IsCompletedSuccessfully) return false;
        clip = task.Result;
        return true;
    }

    /// <summary>The loop, waiting for its synthesis (tools and tests).</summary>
    public Clip GetMusic(string name) =>
        _music.TryGetValue(name, out var lazy) ? lazy.Value.GetAwaiter().GetResult() : throw new ArgumentException($"No loop named {name}.");

    /// <summary>True when the loop's synthesis failed; the reason is in <paramref name="error"/>.</summary>
    public bool MusicFailed(string name, out string? error)
    {
        error = null;
        if (!_music.TryGetValue(name, out var lazy) || !lazy.IsValueCreated || !lazy.Value.IsFaulted) return false;
        error = lazy.Value.Exception?.GetBaseException().Message;
        return true;
    }

    private Clip SynthesiseMusic(string name)
    {
        var clock = Stopwatch.StartNew();
        var clip = new Clip(name, MusicRenderer.Render(Songs.Compose(name)), 2, loop: true);
        _musicTimes[name] = clock.Elapsed;
        return clip;
    }
}
