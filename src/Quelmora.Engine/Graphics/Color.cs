/*
 * Keeps a colour as four floats that are not held to a range, so arithmetic may carry them past 0
 * or 1. Hex numbers and text come in through FromBytes, and blending goes by way of Vector4. Only
 * the conversion for Skia clamps.
 */
using System.Globalization;
using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>A colour with components from 0 to 1. Material parameters may go above 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Red = new(1, 0, 0), Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color? Parse(ReadOnlySpan<char> text)
    {
        // The hex specifier admits no sign, space or "0x", so malformed digits give null rather
        // than an exception.
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return null;
        // With eight digits the lowest byte is alpha: "#FF800080" gives 0xFF8000 and 128 / 255,
        // about 0.5.
        return digits.Length == 6 ? Hex(bits) : Hex(bits >> 8).WithAlpha((byte)bits / 255f);
    }

    /// <summary>
    /// Vector4.Lerp does not clamp t, so a t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public static Color FromVector(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Each channel clamped and rounded to a byte.</summary>
    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
