/*
 * Holds a colour as four bytes and derives new colours from it without changing the old one.
 * Blending, tinting and hex conversion all work channel by channel, with alpha treated like the
 * others. WithAlpha and Fade round to the nearest byte, while Multiply, Lerp and FromFloats drop
 * the fraction.
 */
using System.Globalization;

namespace Dicemoor.Engine.Graphics;

/// <summary>An RGBA colour with byte channels.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(230, 57, 70);
    public static readonly Color Green = new(46, 170, 90);
    public static readonly Color Blue = new(40, 110, 220);
    public static readonly Color Yellow = new(250, 200, 40);
    public static readonly Color Grey = new(128, 128, 128);

    /// <summary>Alpha as 0..1.</summary>
    public float Alpha => A / 255f;

    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>Multiplies the alpha by a factor 0..1.</summary>
    public Color Fade(float factor) => this with { A = (byte)Math.Clamp(MathF.Round(A * factor), 0, 255) };

    /// <summary>
    /// Treats 255 as one, so White leaves a colour unchanged; 128 times 128 gives 64.
    /// </summary>
    public Color Multiply(Color o) => new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeping t within 0..1 keeps each result between the two bytes, so the casts cannot
        // overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// The target takes this colour's alpha, so only the RGB channels move: Grey darkened by 0.2
    /// goes from 128 to 102.
    /// </summary>
    public Color Darker(float amount = 0.2f) => Lerp(this, Black with { A = A }, amount);
    public Color Lighter(float amount = 0.2f) => Lerp(this, White with { A = A }, amount);

    /// <summary>
    /// Out-of-range inputs are clamped; 0.5 becomes 127.
    /// </summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new((byte)Math.Clamp(r * 255f, 0, 255), (byte)Math.Clamp(g * 255f, 0, 255), (byte)Math.Clamp(b * 255f, 0, 255), (byte)Math.Clamp(a * 255f, 0, 255));

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the '#' optional).</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // A failed parse leaves White in the out value.
        color = White;
        var s = text.AsSpan(text.StartsWith('#') ? 1 : 0);
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits are shifted up to make room for an opaque alpha: ff8000 becomes ff8000ff.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static Color Hex(string text) => TryParseHex(text, out var c) ? c : throw new FormatException(text);

    /// <summary>
    /// Writes eight digits, alpha included, which TryParseHex reads back to the same colour.
    /// </summary>
    public string ToHex() => $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
