using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// A popup's entrance: the whole popup fades in while its panel drops into place with a little
/// overshoot. Runs on real time, so it plays while the battle is stopped.
/// </summary>
public sealed class PopupIntro : Component
{
    public RectWidget? Panel;
    public UiGroup? Group;
    public float Seconds = 0.3f;
    /// <summary>How far above its place the panel starts, in canvas units.</summary>
    public float Drop = 80f;

    private Vector2 _home;
    private bool _homeKnown;
    private float _t;

    public bool Done => _t >= Seconds;

    protected override void OnEnable()
    {
        if (Panel is not null && !_homeKnown)
        {
            _home = Panel.Position;
            _homeKnown = true;
        }
        _t = 0f;
        Apply(0f);
    }

    protected override void OnDisable()
    {
        _t = Seconds;
        Apply(1f);
    }

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t += World.Clock.RealDeltaTime;
        Apply(MathF.Min(1f, _t / Seconds));
    }

    private void Apply(float k)
    {
        // Never fully transparent: a fully faded group lets taps through to the battle below.
        if (Group is not null) Group.Alpha = MathF.Max(0.02f, Ease.OutQuad(MathF.Min(1f, k * 1.8f)));
        if (Panel is not null) Panel.Position = _home + new Vector2(0f, -Drop * (1f - Ease.OutBack(k)));
    }
}
