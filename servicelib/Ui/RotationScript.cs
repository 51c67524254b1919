using System.Numerics;

namespace Quorvane.Ui;

/// <summary>Spins its targets at fixed rates, in degrees per second about each axis.</summary>
public sealed class RotationScript : Component
{
    public Vector3 _speed;
    /// <summary>Spin on real time, so the targets keep turning while the game is paused.</summary>
    public bool _useUnscaledTime;
    public List<SceneObject> _targets = new();

    protected override void Update()
    {
        float d = _useUnscaledTime ? World.Clock.RealDeltaTime : World.Clock.DeltaTime;
        var step = _speed * d;
        for (int i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target is null || target.IsDestroyed) continue;
            target.Transform.LocalEulerAngles += step;
        }
    }
}
