using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// Punches a widget in: it starts larger and settles to its size with a bounce, on real time. Meant for
/// leaf widgets (stars, counters), whose own rectangle follows the scale.
/// </summary>
public sealed class UiPop : Component
{
    public float Seconds = 0.35f;
    public float From = 1.6f;

    private float _t = float.MaxValue;

    public void Play()
    {
        _t = 0f;
        Transform.LocalScale = new Vector3(From, From, 1f);
    }

    protected override void OnDisable()
    {
        _t = float.MaxValue;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t += World.Clock.RealDeltaTime;
        float k = MathF.Min(1f, _t / Seconds);
        float s = From + (1f - From) * Ease.OutBack(k);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
