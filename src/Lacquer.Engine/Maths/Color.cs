/*
 * Represents colours as floats for arithmetic and as bytes for storage, with conversions both
 * ways. Float channels are not limited when set or multiplied, so they can leave [0, 1]; the clamp
 * comes only on the way to bytes, in ToByte, which ToColor32 and ToHex share. Hex input takes the
 * opposite path through FromBytes. Both types are immutable, so each operation returns a new
 * value.
 */
using System.Globalization;
using System.Numerics;

namespace Lacquer.Engine.Maths;

/// <summary>A linear RGBA colour with float channels, normally in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Blend with the factor clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha along with the other channels; chain WithAlpha to keep opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public Vector4 ToVector4() => new(R, G, B, A);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>From hue, saturation and value, each in [0, 1] (clamped; hue 1 wraps to red), fully opaque.</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        h = MathUtil.Clamp01(h) * 6f;
        s = MathUtil.Clamp01(s);
        v = MathUtil.Clamp01(v);
        // The remainder folds hue 1, which scales to 6, back into sector 0. There f is 0, so t
        // equals p and the result matches hue 0.
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        // p is the lowest channel, q falls and t rises across a sector. Hue 0.5 with s = v = 1
        // gives sector 3, f = 0, p = 0, q = 1: cyan (0, 1, 1).
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>From bytes 0-255.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional); false for anything else.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // Callers get White whenever parsing fails.
        color = White;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim().TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits lack alpha, so shift them up and append an opaque byte: FF8000 becomes
        // FF8000FF, matching the eight-digit layout unpacked below.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Clamping first keeps the cast from wrapping. Halves go to the even neighbour, so 0.5 gives
    /// 127.5 and then 128, which reads back as slightly more than 0.5.
    /// </summary>
    private static byte ToByte(float f) => (byte)MathUtil.RoundToInt(MathUtil.Clamp01(f) * 255f);
}

/// <summary>An RGBA colour with byte channels (texture storage).</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
