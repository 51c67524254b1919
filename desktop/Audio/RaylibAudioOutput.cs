using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Varnholt.Synth;

namespace Varnholt.Desktop.Audio;

/// <summary>
/// The game's sound through Raylib. Each effect clip is one Sound plus a few aliases, so the same clip
/// can overlap itself (a Sound played twice restarts); voices are capped per clip and overall, a clip
/// is not restarted within a few milliseconds of itself, and a limiter on the final mix keeps any
/// pile-up from clipping. Music is a stream over the loop's WAV file on disk (or over the WAV in memory
/// when there was nowhere to keep it), fed every frame by <see cref="Update"/>. Without an audio device everything is silent: one log line, no calls into Raylib.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;
    private const int MaxVoices = 24;
    private const double MinRetrigger = 0.035;
    private const int MusicBufferFrames = 8192; // ~190 ms: a slow frame does not starve the stream

    private readonly SoundBank? _bank;
    private readonly bool _ready;
    private readonly Dictionary<string, ClipVoices> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _paused;
    private bool _disposed;
    private bool _musicTimesLogged;
    private int _played, _dropped;

    private Music _music;
    private bool _musicLoaded;
    private System.Buffers.MemoryHandle _musicPin;
    private string? _musicName;
    private string? _pendingMusic;
    private float _musicVolume = 1f;

    private sealed class ClipVoices(Sound[] voices, double seconds)
    {
        public readonly Sound[] Voices = voices;
        public readonly double[] Started = Enumerable.Repeat(double.MinValue, voices.Length).ToArray();
        public readonly double Seconds = seconds;
        public double LastStart = double.MinValue;
    }

    private RaylibAudioOutput(SoundBank? bank, bool ready)
    {
        _bank = bank;
        _ready = ready;
    }

    /// <summary>Opens the audio device and loads the bank's effects; silent when there is no device.</summary>
    public static RaylibAudioOutput Create(SoundBank bank) => Create(() => bank);

    /// <summary>The game's own output: the loops are kept as files under the data folder and streamed from there.</summary>
    public static RaylibAudioOutput ForDataFolder(string dataDir) =>
        Create(() => SoundBank.Create(MusicFolder.Open(dataDir, Log.Warning), Log.Warning));

    /// <summary>As <see cref="Create(SoundBank)"/>, making the bank only when there is a device to play it.</summary>
    public static RaylibAudioOutput Create(Func<SoundBank> makeBank)
    {
        var clock = Stopwatch.StartNew();
        AlsaQuiet.Install();
        // Raylib's own warning about a missing device would repeat ours; the host logs at warning level.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("Audio: no sound device; the game runs silent.");
            return new RaylibAudioOutput(null, ready: false);
        }
        var bank = makeBank();
        bank.StartMusic();
        var output = new RaylibAudioOutput(bank, ready: true);
        output.LoadEffects();
        MixLimiter.SetSampleRate(48000);
        Raylib.AttachAudioMixedProcessor(&MixLimiter.Process);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Audio: {output._clips.Count} effect clips synthesised in {bank.EffectsTime.TotalMilliseconds:0} ms, device and clips ready after {clock.Elapsed.TotalMilliseconds:0} ms; music synthesising in the background."));
        return output;
    }

    public bool IsAvailable => _ready;

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            if (!_ready) return;
            if (_musicLoaded)
            {
                if (value) Raylib.PauseMusicStream(_music);
                else Raylib.ResumeMusicStream(_music);
            }
            foreach (var clip in _clips.Values)
                foreach (var v in clip.Voices)
                {
                    if (value && Raylib.IsSoundPlaying(v)) Raylib.PauseSound(v);
                    else if (!value) Raylib.ResumeSound(v);
                }
        }
    }

    public bool HasClip(string name) => _bank?.Contains(name) ?? false;

    public void PlayOnce(string clip, float volume = 1f)
    {
        if (!_ready || _paused || _disposed) return;
        if (!_clips.TryGetValue(clip, out var voices))
        {
            if (_unknown.Add(clip)) Log.Warning($"Audio: no clip named '{clip}'.");
            return;
        }
        double now = _clock.Elapsed.TotalSeconds;
        if (now - voices.LastStart < MinRetrigger || (ActiveVoices(now) >= MaxVoices && FreeVoice(voices, now) < 0))
        {
            _dropped++;
            return;
        }
        int index = FreeVoice(voices, now);
        if (index < 0)
        {
            // Every voice of this clip is busy: the oldest gives way.
            index = 0;
            for (int i = 1; i < voices.Started.Length; i++)
                if (voices.Started[i] < voices.Started[index]) index = i;
            Raylib.StopSound(voices.Voices[index]);
        }
        var sound = voices.Voices[index];
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        voices.Started[index] = now;
        voices.LastStart = now;
        _played++;
    }

    public void PlayLoop(string clip, float volume = 1f)
    {
        if (!_ready || _disposed) return;
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (clip == _musicName && _musicLoaded)
        {
            Raylib.SetMusicVolume(_music, _musicVolume);
            return;
        }
        if (clip == _pendingMusic) return;
        StopLoop();
        _pendingMusic = clip;
        TryStartPendingMusic();
    }

    public void StopLoop()
    {
        _pendingMusic = null;
        if (!_musicLoaded) return;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        _musicPin.Dispose();
        _musicLoaded = false;
        _musicName = null;
    }

    /// <summary>Call once per frame: feeds the music stream and starts a loop whose synthesis has finished.</summary>
    public void Update()
    {
        if (!_ready || _disposed) return;
        if (_pendingMusic is not null) TryStartPendingMusic();
        if (_musicLoaded && !_paused) Raylib.UpdateMusicStream(_music);
        if (!_musicTimesLogged && _bank!.MusicSettled)
        {
            _musicTimesLogged = true;
            var times = string.Join(", ", _bank.MusicTimes.OrderBy(k => k.Key, StringComparer.Ordinal)
                .Select(k => string.Create(CultureInfo.InvariantCulture, $"{k.Key} {k.Value.TotalMilliseconds:0} ms")));
            Log.Info($"Audio: music loops ready ({times}).");
            // Loops made now (not read from disk) leave their synthesis buffers behind.
            if (_bank.MusicTimes.Values.Any(t => t.TotalMilliseconds > 100)) Host.MemoryTrim.Collect("music made");
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        StopLoop();
        Raylib.DetachAudioMixedProcessor(&MixLimiter.Process);
        foreach (var clip in _clips.Values)
        {
            for (int i = 1; i < clip.Voices.Length; i++) Raylib.UnloadSoundAlias(clip.Voices[i]);
            Raylib.UnloadSound(clip.Voices[0]);
        }
        _clips.Clear();
        float lowest = MixLimiter.TakeLowestGain();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Audio: {_played} effects played, {_dropped} left out by the voice limits, limiter at most {20 * Math.Log10(lowest):0.0} dB."));
        Raylib.CloseAudioDevice();
    }

    private void LoadEffects()
    {
        foreach (var clip in _bank!.Effects)
        {
            Sound main;
            fixed (short* pcm = clip.Pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Frames, // raylib's frame count, under its old name
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = pcm,
                };
                main = Raylib.LoadSoundFromWave(wave);
            }
            if (!Raylib.IsSoundValid(main))
            {
                Log.Warning($"Audio: clip '{clip.Name}' could not be loaded.");
                continue;
            }
            var voices = new Sound[VoicesPerClip];
            voices[0] = main;
            for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(main);
            _clips[clip.Name] = new ClipVoices(voices, clip.Seconds);
        }
    }

    private void TryStartPendingMusic()
    {
        var name = _pendingMusic!;
        if (!_bank!.IsMusic(name))
        {
            if (_unknown.Add(name)) Log.Warning($"Audio: no music named '{name}'.");
            _pendingMusic = null;
            return;
        }
        if (_bank.MusicFailed(name, out var error))
        {
            Log.Error($"Audio: music '{name}' could not be synthesised: {error}");
            _pendingMusic = null;
            return;
        }
        if (!_bank.TryGetMusic(name, out var loop) || loop is null) return; // still synthesising
        _pendingMusic = null;
        // A stream over memory reads the WAV in place for as long as it plays: it stays pinned until StopLoop.
        var pin = loop.Clip is { } clip ? clip.WavFile.Pin() : default;
        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        Music music;
        if (loop.FilePath is { } path) music = Raylib.LoadMusicStream(path);
        else
            fixed (byte* type = ".wav"u8)
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)pin.Pointer, loop.Clip!.WavFile.Length);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsMusicValid(music))
        {
            pin.Dispose();
            Log.Error($"Audio: music '{name}' could not be opened.");
            return;
        }
        music.Looping = true;
        _music = music;
        _musicPin = pin;
        _musicLoaded = true;
        _musicName = name;
        Raylib.SetMusicVolume(_music, _musicVolume);
        Raylib.PlayMusicStream(_music);
        if (_paused) Raylib.PauseMusicStream(_music);
    }

    private int ActiveVoices(double now)
    {
        int active = 0;
        foreach (var clip in _clips.Values)
            foreach (var started in clip.Started)
                if (now - started < clip.Seconds) active++;
        return active;
    }

    private static int FreeVoice(ClipVoices clip, double now)
    {
        for (int i = 0; i < clip.Started.Length; i++)
            if (now - clip.Started[i] >= clip.Seconds) return i;
        return -1;
    }
}
