/*
 * Holds four float components, with arithmetic, blending, comparison, and conversion from hex text
 * and to bytes. The constructor and the operators do not clamp, so sums and products can leave
 * 0..1; ToBytes clamps each component on the way out. Hex relies on TryParseHtml and throws where
 * that returns false.
 */
using System.Globalization;

namespace Lumaroo.Engine;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    public static Color yellow => new(1f, 0.92f, 0.016f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Only the factor is clamped: a t of 1.5 gives y, while components outside 0..1 pass
        // through.
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha along with the colour; use WithAlpha on the result to keep the old opacity.
    /// </summary>
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Compares exactly, without a tolerance, so colours that were computed in different ways may
    /// differ by a rounding error.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");

    /// <summary>Bytes 0..255, for drawing back ends.</summary>
    public readonly (byte R, byte G, byte B, byte A) ToBytes() =>
        ((byte)MathF.Round(Mathf.Clamp01(r) * 255f), (byte)MathF.Round(Mathf.Clamp01(g) * 255f),
         (byte)MathF.Round(Mathf.Clamp01(b) * 255f), (byte)MathF.Round(Mathf.Clamp01(a) * 255f));

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the hash optional).</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Set first, so each failing path leaves the caller with transparent black.
        color = default;
        if (string.IsNullOrEmpty(text)) return false;
        ReadOnlySpan<char> s = text.AsSpan().Trim();
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if (s.Length == 3)
        {
            // Each digit is doubled, so "F80" becomes "FF8800" and takes the six-digit path in a
            // second call.
            Span<char> wide = stackalloc char[6] { s[0], s[0], s[1], s[1], s[2], s[2] };
            return TryParseHtml(new string(wide), out color);
        }
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Makes room for an opaque alpha in the lowest byte: FF8800 becomes FF8800FF, which is
        // read below as red 1, green 0.533, blue 0, alpha 1.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color Hex(string text) =>
        TryParseHtml(text, out var c) ? c : throw new FormatException($"Not a colour: '{text}'");
}
