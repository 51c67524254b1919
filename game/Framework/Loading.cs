namespace Varnholt.Game.Framework;

/// <summary>
/// The curtain over scene changes: a full-screen cover that fades in, hides the switch, and fades out.
/// It blocks taps while it is down, so nothing is pressed on a scene that is going away.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Seconds for the curtain to close or open at the speed it plays (twice the authored one).</summary>
    public const float FadeSeconds = 0.22f;

    public static Loading? Instance => Singleton<Loading>.Instance;

    /// <summary>The cover: a group whose opacity is the curtain.</summary>
    public UiGroup? m_animator;

    private float _target;

    public bool IsDown => _target > 0f;

    protected override void Awake()
    {
        if (!Singleton<Loading>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
        if (m_animator is not null)
        {
            m_animator.Alpha = 0f;
            m_animator.BlocksInput = false;
        }
    }

    protected override void OnDestroy()
    {
        Singleton<Loading>.Release(this);
    }

    /// <summary>True closes the curtain (covers the screen), false opens it.</summary>
    public void PlayLoading(bool _bool)
    {
        _target = _bool ? 1f : 0f;
        if (m_animator is not null && _bool) m_animator.BlocksInput = true;
    }

    protected override void Update()
    {
        if (m_animator is null) return;
        float step = World.Clock.RealDeltaTime / FadeSeconds;
        float a = m_animator.Alpha;
        a = a < _target ? MathF.Min(_target, a + step) : MathF.Max(_target, a - step);
        m_animator.Alpha = a;
        if (a <= 0f && m_animator.BlocksInput)
        {
            m_animator.BlocksInput = false;
            // Taps reach the new scene only from here on; scripted players wait for this line.
            Log.Info("LOADING: the curtain is up.");
        }
    }

}
