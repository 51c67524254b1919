using System.Numerics;
using Varnholt.Game.Framework.Options;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>
/// The victory stars: bevelled five-point stars, each arm split into a lit and a shaded facet, in the
/// three colours of the modes (white, blue, yellow); the dim empty star, the socket pressed into the
/// parchment, and the confetti of the falling-stars effect.
/// </summary>
internal static class InterfaceStars
{
    internal readonly record struct StarTones(Tone Light, Tone Face, Tone Dark, Tone Rim);

    internal static readonly StarTones White = new(Tone.Hex("#ffffff"), Tone.Hex("#eef2f7"), Tone.Hex("#b9c3d3"), Tone.Hex("#8d98ad"));
    internal static readonly StarTones Blue = new(Tone.Hex("#9ad8ff"), Tone.Hex("#44a4f2"), Tone.Hex("#2466c4"), Tone.Hex("#1b4c96"));
    internal static readonly StarTones Yellow = new(Tone.Hex("#fff08a"), Tone.Hex("#ffce2e"), Tone.Hex("#ec9a14"), Tone.Hex("#b86e0c"));
    internal static readonly StarTones Empty = new(Tone.Hex("#7d7484"), Tone.Hex("#675e70"), Tone.Hex("#4c4455"), Tone.Hex("#3a3342"));

    public static void Register(PainterCatalog c)
    {
        Fixed(c, S.StarWhite, 2.2f, 2.2f, ink => Star(ink, Vector2.Zero, 0.94f, White));
        Fixed(c, S.StarBlue, 2.2f, 2.2f, ink => Star(ink, Vector2.Zero, 0.94f, Blue));
        Fixed(c, S.StarYellow, 2.2f, 2.2f, ink => Star(ink, Vector2.Zero, 0.94f, Yellow));
        // The colour-blind safe look: each mode's star also carries its letter.
        Fixed(c, S.StarWhite + ColourBlindLook.Marked, 2.2f, 2.2f, ink => Marked(ink, White, "N"));
        Fixed(c, S.StarBlue + ColourBlindLook.Marked, 2.2f, 2.2f, ink => Marked(ink, Blue, "H"));
        Fixed(c, S.StarYellow + ColourBlindLook.Marked, 2.2f, 2.2f, ink => Marked(ink, Yellow, "!"));
        Fixed(c, S.StarEmpty, 2.2f, 2.2f, ink => Star(ink, Vector2.Zero, 0.94f, Empty, shine: false));
        Fixed(c, S.StarSocket, 2.2f, 2.2f, Socket);
        Fixed(c, S.StarGlow, 3.6f, 3.6f, Glow, coarse: true);
        string[] confetti = ["#ffce2e", "#44a4f2", "#e8403a", "#5cc23c", "#b66cf0", "#ff8fb8"];
        for (int i = 0; i < S.ConfettiKinds; i++)
        {
            var tone = Tone.Hex(confetti[i]);
            bool star = i % 2 == 0;
            float tilt = i * 25f - 40f;
            Fixed(c, S.Confetti + i, 0.4f, 0.4f, ink =>
            {
                if (star) Star(ink, Vector2.Zero, 0.17f, new StarTones(tone.Light(0.4f), tone, tone.Shade(0.3f), tone.Shade(0.55f)), outline: 0.025f);
                else
                {
                    // a paper strip, tilted so the shower does not look like a grid
                    ink.Rotate(tilt);
                    ink.OutlineWidth = 0.025f;
                    ink.Part(RoundRect(-0.15f, -0.065f, 0.15f, 0.065f, 0.025f), tone, shade: 0.5f);
                }
            });
        }
    }

    /// <summary>
    /// A mode's star for the colour-blind safe look: its letter, and a shape behind it that still shows when a
    /// number covers the letter (Hard sits on a disc, Nightmate on a burst of rays, Normal on nothing).
    /// </summary>
    private static void Marked(Ink ink, StarTones tones, string letter)
    {
        if (letter == "H")
        {
            ink.FillCircle(Vector2.Zero, 1.04f, Palette.Outline);
            ink.FillCircle(Vector2.Zero, 0.95f, tones.Rim);
        }
        else if (letter == "!")
        {
            var burst = Geometry.Star(Vector2.Zero, 10, 1.02f, 0.7f, -72f);
            ink.FillPolygonGrown(burst, 0.06f, Palette.Outline);
            ink.FillPolygon(burst, tones.Rim);
        }
        Star(ink, Vector2.Zero, 0.94f, tones);
        StrokeFont.Draw(ink, letter, new Vector2(0f, 0.04f), 0.46f, Tone.Hex("#2a1e2e"), stroke: 0.26f);
    }

    /// <summary>A rounded, bevelled star of outer radius <paramref name="r"/> centred at <paramref name="c"/>.</summary>
    internal static void Star(Ink ink, Vector2 c, float r, StarTones t, bool shine = true, float outline = -1f)
    {
        float ow = outline > 0 ? outline : r * 0.075f;
        var outer = Geometry.Star(c, 5, r, r * 0.5f);
        // round the tips: the outline is the star grown with round joints
        ink.FillPolygonGrown(Geometry.Inset(outer, ow * 0.6f), ow * 1.6f, Palette.Outline);
        ink.FillPolygonGrown(Geometry.Inset(outer, ow * 0.6f), ow * 0.6f, t.Rim);
        var face = Geometry.Inset(outer, ow * 0.75f);
        // each arm: the half toward the light is lit, the other half in shade
        for (int i = 0; i < 5; i++)
        {
            var tip = face[2 * i];
            var before = face[(2 * i + 9) % 10];
            var after = face[(2 * i + 1) % 10];
            var armDir = tip - c;
            // the light comes from the top left: the facet whose normal faces it is the lit one
            var light = Vector2.Normalize(P(-0.6f, -0.8f));
            var nBefore = Vector2.Normalize(((before + tip) / 2f) - c);
            var nAfter = Vector2.Normalize(((after + tip) / 2f) - c);
            bool beforeLit = Vector2.Dot(nBefore, light) > Vector2.Dot(nAfter, light);
            float arm = Vector2.Dot(Vector2.Normalize(armDir), light);
            var litTone = t.Light.Mix(t.Face, 0.35f - arm * 0.35f);
            var shadeTone = t.Dark.Mix(t.Face, 0.25f + arm * 0.25f);
            ink.FillTriangle(c, before, tip, beforeLit ? litTone : shadeTone);
            ink.FillTriangle(c, tip, after, beforeLit ? shadeTone : litTone);
        }
        // a small raised centre
        ink.FillPolygon(Geometry.Star(c, 5, r * 0.36f, r * 0.2f), t.Face.Light(0.15f).WithAlpha(0.5f));
        if (!shine) return;
        ink.FillEllipse(c + P(-r * 0.3f, -r * 0.34f), r * 0.14f, r * 0.07f, -40f, Tone.White.WithAlpha(0.85f));
        ink.FillCircle(c + P(-r * 0.12f, -r * 0.48f), r * 0.04f, Tone.White.WithAlpha(0.8f));
    }

    /// <summary>Warm light and soft rays behind an earned star.</summary>
    private static void Glow(Ink ink)
    {
        var warm = Tone.Hex("#ffc83a");
        ink.Glow(Vector2.Zero, 1.7f, 1.7f, warm, 0.75f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f + 15f;
            var tip = Geometry.Polar(Vector2.Zero, 1.72f, a);
            var l = Geometry.Polar(Vector2.Zero, 0.5f, a - 9f);
            var r = Geometry.Polar(Vector2.Zero, 0.5f, a + 9f);
            ink.FillQuadColors(l, tip, tip, r, warm.WithAlpha(0.7f), warm.WithAlpha(0f), warm.WithAlpha(0f), warm.WithAlpha(0.7f));
        }
        ink.Glow(Vector2.Zero, 0.9f, 0.9f, Tone.Hex("#fff6c8"), 0.8f);
    }

    /// <summary>The star-shaped dent in the parchment where a star will land.</summary>
    private static void Socket(Ink ink)
    {
        var c = Vector2.Zero;
        const float r = 0.98f;
        var outer = Geometry.Star(c, 5, r, r * 0.5f);
        var rounded = Geometry.Inset(outer, 0.05f);
        ink.FillPolygonGrown(rounded, 0.1f, Tone.White.WithAlpha(0.5f));
        ink.Push();
        ink.Translate(0f, -0.025f);
        ink.FillPolygonGrown(rounded, 0.1f, Tone.Hex("#8a6a45").WithAlpha(0.75f));
        ink.Pop();
        ink.FillPolygonGrown(Geometry.Inset(outer, 0.08f), 0.06f, Tone.Hex("#c9a473"));
        ink.FillPolygonGrown(Geometry.Inset(outer, 0.16f), 0.06f, Tone.Hex("#d6b684"));
    }
}
