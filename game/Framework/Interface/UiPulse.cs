using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>A gentle breathing of a widget's scale while it plays, on real time: marks the one thing to press.</summary>
public sealed class UiPulse : Component
{
    public float Amount = 0.06f;
    public float Period = 1.1f;
    private bool _playing;
    private float _t;

    public bool Playing
    {
        get => _playing;
        set
        {
            _playing = value;
            _t = 0f;
            if (!value) Transform.LocalScale = Vector3.One;
        }
    }

    protected override void Update()
    {
        if (!_playing) return;
        _t += World.Clock.RealDeltaTime;
        float s = 1f + Amount * (0.5f - 0.5f * MathF.Cos(_t / Period * MathF.Tau));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
