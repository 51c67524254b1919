namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>One frame of a unit's animation: a step of the four-frame walk or of the three-frame attack.</summary>
public readonly record struct Pose(bool Attacking, int Frame)
{
    public const int MoveFrames = 4;
    public const int AttackFrames = 3;

    /// <summary>Walk phase in radians, a quarter turn per frame.</summary>
    public float Phase => Frame * MathF.PI / 2f;

    /// <summary>-1..1: which way the legs swing in this walk frame.</summary>
    public float Swing => Attacking ? 0 : MathF.Sin(Phase);

    /// <summary>0..1: how high the body rides (highest when the legs pass each other).</summary>
    public float Lift => Attacking ? 0 : MathF.Abs(MathF.Cos(Phase));

    /// <summary>-1 wound up, +1 struck, about 0.4 recovering; 0 while walking.</summary>
    public float Strike => !Attacking ? 0 : Frame switch { 0 => -1f, 1 => 1f, _ => 0.4f };
}
