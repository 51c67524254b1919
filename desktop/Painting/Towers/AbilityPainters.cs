/*
 * Registers one button sprite for each ability effect and paints it when the catalog runs the
 * stored callback. Register loops over the enum, so a new effect gets a sprite without a change
 * here. Button then works from back to front: gold disc, tinted face, and last the sign chosen by
 * a second switch on the same effect.
 */
using Varnholt.Game.Towers.Abilities;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The ability buttons: a round gold-rimmed button per effect, each with its own sign.</summary>
internal static class AbilityPainters
{
    public static void Register(PainterCatalog c)
    {
        foreach (var effect in Enum.GetValues<AbilityEffect>())
        {
            var e = effect;
            c.Add(AbilitySprites.Button(e), ink => Button(ink, e));
        }
    }

    private static void Button(Ink ink, AbilityEffect effect)
    {
        // The tint colours the face and is reused below for the eye's pupil and the shield's
        // cross. An effect with no arm here turns grey, and needs its own case in the sign switch
        // too.
        var face = effect switch
        {
            AbilityEffect.Pierce => Tone.Hex("#3f8f4a"),
            AbilityEffect.Quake => Tone.Hex("#8a5a34"),
            AbilityEffect.Reload => Tone.Hex("#2a6fd6"),
            AbilityEffect.Reach => Tone.Hex("#7a4fc0"),
            AbilityEffect.Mending => Tone.Hex("#c8413a"),
            _ => Tone.Hex("#5c6470"),
        };
        ink.OutlineWidth = 0.04f;
        ink.Part(Circle(0, 0, 0.48f), Palette.Gold, shade: 0.5f);
        // Radius 0.41 over the 0.48 disc leaves a gold rim 0.07 wide.
        ink.FillRadial(P(0, 0), 0.41f, 0.41f, face.Light(0.3f), face, face.Shade(0.35f), 0.6f);
        var sign = Palette.White;
        switch (effect)
        {
            case AbilityEffect.Pierce: // an arrow through two marks
                ink.Line(P(-0.28f, 0.18f), P(0.24f, -0.16f), 0.06f, sign);
                ink.Part(Poly(0.3f, -0.2f, 0.14f, -0.18f, 0.24f, -0.05f), sign);
                // Both marks are centred on the shaft (at x = -0.08 it passes y = 0.05) and are
                // painted after it, so they cover it.
                ink.Part(Circle(-0.08f, 0.05f, 0.06f), Palette.Gold);
                ink.Part(Circle(0.1f, -0.07f, 0.06f), Palette.Gold);
                break;
            case AbilityEffect.Quake: // a crack in the ground
                ink.Stroke([P(-0.3f, 0.12f), P(-0.12f, 0.02f), P(-0.04f, 0.16f), P(0.1f, -0.04f), P(0.3f, 0.06f)], 0.07f, sign);
                ink.Part(Circle(0f, -0.18f, 0.1f), Palette.SteelDark);
                break;
            case AbilityEffect.Reload: // three quick strokes
                // Each stroke sits 0.18 lower and 0.06 further right: y is -0.18, 0, then 0.18.
                for (int i = 0; i < 3; i++) ink.Line(P(-0.24f + i * 0.06f, -0.18f + i * 0.18f), P(0.2f + i * 0.06f, -0.18f + i * 0.18f), 0.06f, sign);
                break;
            case AbilityEffect.Reach: // an eye
                ink.Part(Ellipse(0, 0, 0.28f, 0.15f), sign);
                ink.Part(Circle(0, 0, 0.09f), face.Shade(0.4f));
                break;
            case AbilityEffect.Mending: // a shield with a cross
                ink.Part(Poly(-0.2f, -0.22f, 0.2f, -0.22f, 0.18f, 0.06f, 0, 0.26f, -0.18f, 0.06f), Palette.Steel);
                // Two crossing bars in the face colour make the cross look cut through the shield.
                ink.Flat(Poly(-0.03f, -0.16f, 0.03f, -0.16f, 0.03f, 0.16f, -0.03f, 0.16f), face);
                ink.Flat(Poly(-0.12f, -0.04f, 0.12f, -0.04f, 0.12f, 0.02f, -0.12f, 0.02f), face);
                break;
            default: // drill: crossed spears
                ink.Line(P(-0.24f, 0.24f), P(0.24f, -0.24f), 0.05f, sign);
                ink.Line(P(0.24f, 0.24f), P(-0.24f, -0.24f), 0.05f, sign);
                break;
        }
    }
}
