using System.Numerics;

namespace Quorvane.Ui;

/// <summary>Makes a button breathe: its scale swings around 1 once per period while playing.</summary>
public sealed class ButtonAnimator : Component
{
    public float _period = 1.618f;
    public float _scaleMult = 1.2f;
    private RectWidget? _rect;
    private bool _isPlaying = true;

    public bool IsPlaying => _isPlaying;

    protected override void Awake() => _rect = GetComponent<RectWidget>();

    /// <summary>Switches the pulsing on or off; off also returns the button to its own size.</summary>
    public void SetIsPlaying(bool playing)
    {
        _isPlaying = playing;
        if (!playing) SetScale(1f);
    }

    protected override void Update()
    {
        if (!_isPlaying) return;
        // 6.28 rather than 2π: the pulse this game has always had.
        float t = (float)World.Clock.Time;
        float s = 1f + MathF.Sin(t * 6.28f / _period) * (_scaleMult - 1f);
        SetScale(s);
    }

    private void SetScale(float s) => (_rect?.Transform ?? Transform).LocalScale = new Vector3(s, s, s);
}
