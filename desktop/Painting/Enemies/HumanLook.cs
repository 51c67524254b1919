/*
 * Holds the choices that HumanPainter and HeadPainter read while drawing, with defaults for a
 * plain unarmed human. Some choices override others there.
 */
namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>What one humanoid kind wears and carries; the humanoid painter poses it.</summary>
public sealed record HumanLook
{
    public HeadKind Head { get; init; } = HeadKind.Human;
    public Headgear Gear { get; init; } = Headgear.None;
    public Weapon Weapon { get; init; } = Weapon.None;
    public Build Build { get; init; } = Build.Normal;
    public Tone Skin { get; init; } = Palette.Skin;
    public Tone Shirt { get; init; } = Tone.Hex("#8a5a34");
    public Tone Pants { get; init; } = Tone.Hex("#4a3b33");
    public Tone Boots { get; init; } = Tone.Hex("#3a2a22");
    public Tone Belt { get; init; } = Tone.Hex("#5b3a22");
    public Tone GearTone { get; init; } = Tone.Hex("#c0392b");
    public Tone HairTone { get; init; } = Tone.Hex("#4a2e1d");
    public Tone? Cape { get; init; }
    /// <summary>
    /// Null means no shield; one that is set is still left out when the weapon needs both hands.
    /// </summary>
    public Tone? Shield { get; init; }
    public bool Beard { get; init; }
    public bool Armor { get; init; }
    /// <summary>
    /// Together with a hood this covers the whole head; otherwise it hides the lower face.
    /// </summary>
    public bool Mask { get; init; }
    /// <summary>Arms held forward (the walking dead).</summary>
    public bool Reaching { get; init; }
    public Tone EyeTone { get; init; } = Palette.Pupil;
}
