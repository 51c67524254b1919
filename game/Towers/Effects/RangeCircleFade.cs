namespace Varnholt.Game.Towers.Effects;

/// <summary>
/// The range circle's own look: each time it is shown it appears at full strength, holds while the
/// player reads it, then fades out and switches itself off.
/// </summary>
public sealed class RangeCircleFade : Component
{
    public SpriteRenderer? m_renderer;
    public float fHold = 1.6f;
    public float fFade = 0.6f;
    public float fAlpha = 1f;

    private float _age;

    protected override void Awake() => m_renderer ??= GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        _age = 0f;
        SetAlpha(fAlpha);
    }

    protected override void Update()
    {
        _age += World.Clock.DeltaTime;
        if (_age <= fHold) return;
        float k = 1f - (_age - fHold) / fFade;
        if (k <= 0f)
        {
            Object.SetActive(false);
            return;
        }
        SetAlpha(fAlpha * k);
    }

    private void SetAlpha(float a)
    {
        if (m_renderer is not null) m_renderer.Color = m_renderer.Color.WithAlpha(a);
    }
}
