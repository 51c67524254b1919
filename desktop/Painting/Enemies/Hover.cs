using System.Numerics;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Shared by flying kinds: they hover well above their shadow (the pivot stays on the ground),
/// bobbing from frame to frame; the shadow shrinks when they rise.</summary>
internal static class Hover
{
    public const float Altitude = 0.75f;

    public static float Bob(Pose pose) => pose.Attacking ? (pose.Strike > 0.5f ? 0.06f : -0.03f) : MathF.Sin(pose.Phase) * 0.05f;

    public static void Shadow(Ink ink, Pose pose, float width)
    {
        float k = 1 - Bob(pose) * 0.8f;
        ink.Shadow(Vector2.Zero, width * k, 0.07f * k, 0.3f);
    }
}
