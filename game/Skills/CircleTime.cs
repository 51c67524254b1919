namespace Varnholt.Game.Skills;

/// <summary>A skill button's cooldown, shown as a radial fill that is full right after a cast and empties on game time.</summary>
public sealed class CircleTime : Component
{
    /// <summary>The child of a skill button that carries its cooldown.</summary>
    public const string ChildName = "CircleTime";
    public const float DefaultTimeLife = 3f;

    public UiImage? m_Image;
    /// <summary>Cooldown length in seconds.</summary>
    public float fTimeLife = DefaultTimeLife;
    /// <summary>Seconds of cooldown left.</summary>
    public float fCountTime;

    protected override void Start()
    {
        m_Image ??= GetComponent<UiImage>();
        fCountTime = 0f;
    }

    protected override void Update() => Fill();

    public void Fill()
    {
        if (fCountTime > 0f) fCountTime -= World.Clock.DeltaTime;
        if (m_Image is not null) m_Image.FillAmount = fTimeLife > 0f ? Math.Max(0f, fCountTime / fTimeLife) : 0f;
    }

    public bool IsReady() => fCountTime <= 0f;

    public void StartCount() => fCountTime = fTimeLife;
}
