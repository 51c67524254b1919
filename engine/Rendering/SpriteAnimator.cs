namespace Varnholt.Engine.Rendering;

/// <summary>Plays clips by state name on the sprite renderer of its object, at <see cref="Speed"/> times the clip rate.</summary>
public sealed class SpriteAnimator : Component
{
    private readonly Dictionary<string, SpriteClip> _clips = new(StringComparer.Ordinal);
    private SpriteRenderer? _renderer;
    private SpriteClip? _current;
    private float _time;

    public float Speed { get; set; } = 1f;
    public string? CurrentState => _current?.Name;
    public int CurrentFrame { get; private set; }
    /// <summary>True once a clip that does not loop has shown its last frame.</summary>
    public bool Finished { get; private set; }
    /// <summary>When set, the clip steps on real time (interface animations); otherwise on game time.</summary>
    public bool UseRealTime { get; set; }
    public IReadOnlyDictionary<string, SpriteClip> Clips => _clips;

    public void AddClip(SpriteClip clip) => _clips[clip.Name] = clip;

    public bool HasClip(string state) => _clips.ContainsKey(state);

    /// <summary>Plays the clip from its first frame; does nothing for an unknown state.</summary>
    public void Play(string state, bool restart = true)
    {
        if (!_clips.TryGetValue(state, out var clip)) return;
        if (!restart && _current == clip) return;
        _current = clip;
        _time = 0;
        CurrentFrame = 0;
        Finished = false;
        Apply();
    }

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (_current is null || _current.Frames.Count == 0) return;
        _time += (UseRealTime ? World.Clock.RealDeltaTime : World.Clock.DeltaTime) * Speed;
        int frame = (int)(_time * _current.FramesPerSecond);
        if (_current.Loop) frame %= _current.Frames.Count;
        else if (frame >= _current.Frames.Count - 1) { frame = _current.Frames.Count - 1; Finished = true; }
        if (frame != CurrentFrame) { CurrentFrame = frame; Apply(); }
    }

    private void Apply()
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer is not null && _current is not null && _current.Frames.Count > 0)
            _renderer.Sprite = _current.Frames[CurrentFrame];
    }
}
