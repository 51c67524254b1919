namespace Varnholt.Game.Towers.Effects;

/// <summary>A glow on the ground that fades from full strength to nothing over four seconds.</summary>
public sealed class CircleLight : Component
{
    public const float FadePerSecond = 0.25f;

    public SpriteRenderer? m_spriteRenderer;
    public float _a;

    protected override void Awake() => m_spriteRenderer ??= GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (m_spriteRenderer is null) return;
        var c = m_spriteRenderer.Color;
        _a = c.A;
        if (_a <= 0f) return;
        _a -= FadePerSecond * World.Clock.DeltaTime;
        m_spriteRenderer.Color = c.WithAlpha(_a);
    }
}
