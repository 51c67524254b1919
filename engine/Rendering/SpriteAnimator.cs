namespace Varnholt.Engine.Rendering;

/// <summary>
/// Plays clips by state name on the sprite renderer of its object, at <see cref="Speed"/> times the clip
/// rate. The frame is worked out from the clock whenever it is read, so a crowd of animated units costs
/// nothing per step: the animator has no update at all.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private readonly Dictionary<string, SpriteClip> _clips = new(StringComparer.Ordinal);
    private SpriteRenderer? _renderer;
    private SpriteClip? _current;
    private Clock? _clock;
    // The clip time at the anchor moment; from there it runs on at the speed.
    private double _anchorClipTime;
    private double _anchorClock;
    private float _speed = 1f;
    private bool _useRealTime;

    /// <summary>Clips shared by every unit of one kind, so a unit need not carry its own copies.</summary>
    public IReadOnlyDictionary<string, SpriteClip>? SharedClips { get; set; }

    public float Speed
    {
        get => _speed;
        set
        {
            if (_speed == value) return;
            Reanchor();
            _speed = value;
        }
    }

    /// <summary>When set, the clip steps on real time (interface animations); otherwise on game time.</summary>
    public bool UseRealTime
    {
        get => _useRealTime;
        set
        {
            if (_useRealTime == value) return;
            double clipTime = ClipTime();
            _useRealTime = value;
            _anchorClipTime = clipTime;
            _anchorClock = ClockNow();
        }
    }

    public string? CurrentState => _current?.Name;
    public int CurrentFrame => FrameAt(ClipTime(), out _);
    /// <summary>True once a clip that does not loop has shown its last frame.</summary>
    public bool Finished
    {
        get
        {
            FrameAt(ClipTime(), out bool finished);
            return finished;
        }
    }

    public IReadOnlyDictionary<string, SpriteClip> Clips => SharedClips is { } shared && _clips.Count == 0 ? shared : _clips;

    public void AddClip(SpriteClip clip) => _clips[clip.Name] = clip;

    public bool HasClip(string state) => Find(state) is not null;

    /// <summary>Plays the clip from its first frame; does nothing for an unknown state.</summary>
    public void Play(string state, bool restart = true)
    {
        var clip = Find(state);
        if (clip is null) return;
        if (!restart && _current == clip) return;
        _current = clip;
        _anchorClipTime = 0;
        _anchorClock = ClockNow();
        Bind();
    }

    /// <summary>The sprite of the frame showing now; none while no clip plays.</summary>
    public string? CurrentSprite
    {
        get
        {
            var clip = _current;
            if (clip is null || clip.Frames.Count == 0) return null;
            return clip.Frames[FrameAt(ClipTime(), out _)];
        }
    }

    protected override void Awake()
    {
        _clock = World.Clock;
        Bind();
    }

    protected override void OnDestroy()
    {
        if (_renderer is not null && _renderer.Animator == this) _renderer.Animator = null;
    }

    private SpriteClip? Find(string state)
    {
        if (_clips.TryGetValue(state, out var own)) return own;
        return SharedClips is not null && SharedClips.TryGetValue(state, out var shared) ? shared : null;
    }

    private void Bind()
    {
        if (_renderer is not null) return;
        _renderer = GetComponent<SpriteRenderer>();
        if (_renderer is not null) _renderer.Animator = this;
    }

    private double ClockNow()
    {
        var clock = _clock ??= World.Clock;
        return _useRealTime ? clock.RealTime : clock.Time;
    }

    private double ClipTime() => _anchorClipTime + (ClockNow() - _anchorClock) * _speed;

    private void Reanchor()
    {
        _anchorClipTime = ClipTime();
        _anchorClock = ClockNow();
    }

    private int FrameAt(double clipTime, out bool finished)
    {
        finished = false;
        var clip = _current;
        if (clip is null || clip.Frames.Count == 0) return 0;
        int count = clip.Frames.Count;
        double exact = clipTime * clip.FramesPerSecond;
        int frame = exact <= 0 ? 0 : exact >= int.MaxValue ? int.MaxValue : (int)exact;
        if (clip.Loop) return frame % count;
        if (frame < count - 1) return frame;
        finished = true;
        return count - 1;
    }
}
