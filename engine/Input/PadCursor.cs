using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>
/// The pointer a gamepad moves. The left stick pushes it, faster the longer it is held; let go near a
/// target (a button, a build spot, a tower) it settles on that target's centre. The D-pad, or a flick of
/// the right stick, jumps straight to the nearest target that way, which is how menus are walked.
/// Targets are handed in by the game each frame; positions are normalized over the picture.
/// </summary>
public sealed class PadCursor
{
    public const float DeadZone = 0.25f;
    /// <summary>Picture heights a second at full tilt, before the speed-up.</summary>
    public const float BaseSpeed = 0.5f;
    public const float MaxSpeedUp = 2.5f;
    /// <summary>Seconds of holding the stick to reach full speed-up.</summary>
    public const float SpeedUpSeconds = 0.8f;
    /// <summary>How near (in picture heights) a resting cursor must be to settle on a target.</summary>
    public const float SnapRadius = 0.06f;
    private const float Aspect = 16f / 9f;

    private readonly List<PadTarget> _targets = new();
    private float _heldFor;
    private bool _flicked;

    public Vector2 Position { get; private set; } = new(0.5f, 0.5f);
    /// <summary>The target the cursor sits on, for the focus ring; none between targets.</summary>
    public PadTarget? Focus { get; private set; }
    public IReadOnlyList<PadTarget> Targets => _targets;

    public void ClearTargets() => _targets.Clear();
    public void AddTarget(PadTarget target) => _targets.Add(target);

    public void Place(Vector2 normalized)
    {
        Position = Vector2.Clamp(normalized, Vector2.Zero, Vector2.One);
        Focus = Under(Position);
    }

    internal void Step(PadFrame now, PadFrame before, float realDelta)
    {
        var stick = now.LeftStick;
        if (stick.Length() > DeadZone)
        {
            _heldFor += realDelta;
            float speed = BaseSpeed * (1f + (MaxSpeedUp - 1f) * Math.Clamp(_heldFor / SpeedUpSeconds, 0f, 1f));
            var step = stick * speed * realDelta;
            Place(Position + new Vector2(step.X / Aspect, step.Y));
        }
        else
        {
            if (_heldFor > 0f && Nearest(Position, SnapRadius) is { } near) Place(near.Center);
            _heldFor = 0f;
        }
        var direction = Pressed(now, before, PadButton.DpadUp) ? new Vector2(0, -1)
            : Pressed(now, before, PadButton.DpadDown) ? new Vector2(0, 1)
            : Pressed(now, before, PadButton.DpadLeft) ? new Vector2(-1, 0)
            : Pressed(now, before, PadButton.DpadRight) ? new Vector2(1, 0)
            : Vector2.Zero;
        // A flick of the right stick counts once, until it comes back to the middle.
        if (now.RightStick.Length() > 0.6f)
        {
            if (!_flicked && direction == Vector2.Zero) direction = Vector2.Normalize(now.RightStick);
            _flicked = true;
        }
        else if (now.RightStick.Length() < DeadZone) _flicked = false;
        if (direction != Vector2.Zero && Toward(direction) is { } next) Place(next.Center);
    }

    private static bool Pressed(PadFrame now, PadFrame before, PadButton b) => now.IsHeld(b) && !before.IsHeld(b);

    /// <summary>Distance on the picture with both axes in picture heights, so a circle looks round.</summary>
    private static Vector2 Span(Vector2 from, Vector2 to) => new((to.X - from.X) * Aspect, to.Y - from.Y);

    private PadTarget? Under(Vector2 p)
    {
        PadTarget? best = null;
        float bestArea = float.MaxValue;
        foreach (var t in _targets)
        {
            var d = Vector2.Abs(p - t.Center);
            if (d.X > t.HalfSize.X || d.Y > t.HalfSize.Y) continue;
            float area = t.HalfSize.X * t.HalfSize.Y;
            if (area < bestArea) (best, bestArea) = (t, area);
        }
        return best;
    }

    private PadTarget? Nearest(Vector2 p, float radius)
    {
        PadTarget? best = null;
        float bestD = radius;
        foreach (var t in _targets)
        {
            float d = Span(p, t.Center).Length();
            if (d <= bestD) (best, bestD) = (t, d);
        }
        return best;
    }

    /// <summary>The nearest target within 60 degrees of the direction, sideways distance weighing double.</summary>
    private PadTarget? Toward(Vector2 direction)
    {
        var from = Focus?.Center ?? Position;
        PadTarget? best = null;
        float bestScore = float.MaxValue;
        foreach (var t in _targets)
        {
            var span = Span(from, t.Center);
            float along = Vector2.Dot(span, direction);
            if (along <= 0.005f) continue;
            float side = MathF.Abs(span.X * direction.Y - span.Y * direction.X);
            if (side > along * 1.8f) continue;
            float score = along + 2f * side;
            if (score < bestScore) (best, bestScore) = (t, score);
        }
        return best;
    }
}
