using System.Numerics;

namespace Varnholt.Game.Towers.Effects;

/// <summary>Spins its object about the view axis at <see cref="fSpeed"/> degrees a second (a tumbling stone, a magic ring).</summary>
public sealed class Rotation : Component
{
    public Transform? m_trannRotation;
    public float fSpeed = 90f;
    public bool bRightToLeft;
    public Vector3 vEuler;

    protected override void Awake() => m_trannRotation ??= Transform;

    protected override void Update()
    {
        float step = fSpeed * World.Clock.DeltaTime;
        vEuler.Z += bRightToLeft ? step : -step;
        if (m_trannRotation is not null) m_trannRotation.LocalEulerAngles = new Vector3(vEuler.X, vEuler.Y, vEuler.Z);
    }
}
