using System.Numerics;

namespace Varnholt.Game.Battle.Effects;

/// <summary>A short text on the map ("+12", "-1") that rises and fades, then switches itself off for reuse.</summary>
public sealed class FloatingText : Component
{
    public const float Seconds = 1.1f;
    public const float Rise = 0.9f;

    public TextLabel? m_label;

    private Vector3 _from;
    private float _age;
    private Color _color;

    public void Play(string text, Vector3 at, Color color)
    {
        if (m_label is null) return;
        m_label.Text = text;
        _color = color;
        _from = at;
        _age = 0f;
        Transform.Position = at;
        m_label.Color = color;
        Object.SetActive(true);
    }

    protected override void Update()
    {
        if (m_label is null) return;
        // Real time: the number still reads when the battle is paused right after it.
        _age += World.Clock.RealDeltaTime;
        float k = _age / Seconds;
        if (k >= 1f)
        {
            Object.SetActive(false);
            return;
        }
        Transform.Position = _from + new Vector3(0f, Rise * (1f - (1f - k) * (1f - k)), 0f);
        float fade = k < 0.6f ? 1f : 1f - (k - 0.6f) / 0.4f;
        m_label.Color = _color.WithAlpha(_color.A * fade);
        m_label.OutlineColor = new Color(0.1f, 0.06f, 0.05f, 0.9f * fade);
    }
}
