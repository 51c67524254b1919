namespace Varnholt.Game.Audio;

/// <summary>
/// The music player of the whole run: one soundtrack at a time from an authored list, looping.
/// Entry 0 is the title theme; the others are drawn at random for battles and the end screen.
/// Its mute switch lives in the preferences under "music".
/// </summary>
public sealed class TheMusic : Component
{
    private GameRandom? _tunes;
    public const string PREF_KEY = "music";

    public static TheMusic? Instance => Singleton<TheMusic>.Instance;

    public AudioSource? m_AudioSource;
    public string?[] LIST_SOUNDTRACK = Array.Empty<string?>();

    public bool Mute
    {
        get => m_AudioSource?.Mute ?? false;
        set => MutePreference.Switch(World, m_AudioSource, PREF_KEY, value);
    }

    protected override void Awake()
    {
        if (!Singleton<TheMusic>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
        m_AudioSource = GetComponent<AudioSource>();
        Mute = MutePreference.IsMuted(World, PREF_KEY);
    }

    protected override void Start()
    {
        if (Instance == this) Play(0);
    }

    protected override void OnDestroy()
    {
        Singleton<TheMusic>.Release(this);
    }

    public void Play(int index)
    {
        if (m_AudioSource is null) return;
        m_AudioSource.Stop();
        if (index < 0 || index >= LIST_SOUNDTRACK.Length)
        {
            Log.Warning($"TheMusic: no soundtrack {index} (the list has {LIST_SOUNDTRACK.Length}).");
            return;
        }
        m_AudioSource.Clip = LIST_SOUNDTRACK[index];
        m_AudioSource.Play();
    }

    /// <summary>A random soundtrack other than the title theme.</summary>
    public void Play()
    {
        if (m_AudioSource is null) return;
        // Which tune plays draws from the music's own source, so it shifts neither the battle's draws nor its looks.
        _tunes ??= new GameRandom(World.Random.Seed ^ 0x7A11);
        Play(_tunes.Range(1, LIST_SOUNDTRACK.Length));
    }

    public void Stop() => m_AudioSource?.Stop();
}
