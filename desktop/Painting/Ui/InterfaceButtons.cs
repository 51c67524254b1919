/*
 * Registers the candy buttons, wide ones as a bare face and round ones with a glyph from
 * InterfaceIcons painted on top. Wide and Round turn a name and a tone into a painter, so buttons
 * of one kind keep the same proportions.
 */
using System.Numerics;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>Candy buttons: wide ones for captions, round ones carrying an icon painted in.</summary>
internal static class InterfaceButtons
{
    /// <summary>
    /// These tones are also used by the small buttons and the ready badge of
    /// InterfaceBetweenBattles, so a change here recolours those too.
    /// </summary>
    internal static readonly Tone Green = Tone.Hex("#5cc23c");
    internal static readonly Tone Blue = Tone.Hex("#3b97e3");
    internal static readonly Tone Red = Tone.Hex("#e34b3c");
    internal static readonly Tone Orange = Tone.Hex("#f59a2a");

    public static void Register(PainterCatalog c)
    {
        Wide(c, S.ButtonGreen, Green);
        Wide(c, S.ButtonBlue, Blue);
        Wide(c, S.ButtonRed, Red);
        Wide(c, S.ButtonOrange, Orange);
        Fixed(c, S.ButtonLongBlue, 5f, 1.16f, ink => CandyRect(ink, 2.44f, 0.51f, 0.3f, Blue));
        Round(c, S.RoundPause, 1.24f, Blue, InterfaceIcons.PauseGlyph);
        Round(c, S.RoundSpeed, 1.24f, Orange, InterfaceIcons.SpeedGlyph);
        Round(c, S.RoundReplay, 1.24f, Blue, InterfaceIcons.ReplayGlyph);
        Round(c, S.RoundNext, 1.24f, Green, InterfaceIcons.NextGlyph);
        Round(c, S.RoundHome, 1.24f, Orange, InterfaceIcons.HomeGlyph);
        Round(c, S.RoundClose, 1f, Red, InterfaceIcons.CloseGlyph);
        Round(c, S.RoundPlus, 0.56f, Green, InterfaceIcons.PlusGlyph);
    }

    private static void Wide(PainterCatalog c, string name, Tone face) =>
        Fixed(c, name, 3.3f, 1.24f, ink => CandyRect(ink, 1.6f, 0.55f, 0.32f, face));

    /// <summary>A round candy button with its glyph, in white with an outline, on the face.</summary>
    private static void Round(PainterCatalog c, string name, float size, Tone face, Action<Ink, Vector2, float> glyph) =>
        Fixed(c, name, size, size, ink =>
        {
            // The margin is a fixed 0.08 while lip and glyph scale with the radius: size 1.24
            // gives radius 0.54 and glyph 0.31, size 0.56 gives 0.2 and 0.116.
            float r = size / 2f - 0.08f;
            var centre = CandyCircle(ink, r, face, lip: r * 0.14f);
            // The glyph must follow the face and use the returned centre, so that it sits where
            // CandyCircle put the face.
            glyph(ink, centre, r * 0.58f);
        });
}
