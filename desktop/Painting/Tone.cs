using System.Globalization;

namespace Varnholt.Desktop.Painting;

/// <summary>A straight (not premultiplied) colour with components from 0 to 1, with the small colour
/// arithmetic the painters use for two-tone shading.</summary>
public readonly record struct Tone(float R, float G, float B, float A = 1f)
{
    public static Tone Clear => new(0, 0, 0, 0);
    public static Tone White => new(1, 1, 1);
    public static Tone Black => new(0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; magenta for anything else so a typo shows.</summary>
    public static Tone Hex(string hex)
    {
        var h = hex.TrimStart('#');
        if ((h.Length != 6 && h.Length != 8) || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return new Tone(1, 0, 1);
        if (h.Length == 6) v = (v << 8) | 0xFF;
        return new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]

    public Tone WithAlpha(float a) => this with { A = a };

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]

    public Tone Mix(Tone other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);
    }

    /// <summary>The shadow side: darker and a little cooler, the way flat cartoon art shades.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public Tone Shade(float amount = 0.28f)
    {
        var cool = new Tone(0.16f, 0.12f, 0.28f, A);
        return Mix(cool, amount) with { A = A };
    }

    /// <summary>The lit side: lighter and a little warmer.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public Tone Light(float amount = 0.25f)
    {
        var warm = new Tone(1f, 0.98f, 0.85f, A);
        return Mix(warm, amount) with { A = A };
    }

    /// <summary>Scales the brightness, keeping the hue.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public Tone Times(float k) => new(Math.Clamp(R * k, 0, 1), Math.Clamp(G * k, 0, 1), Math.Clamp(B * k, 0, 1), A);
}
