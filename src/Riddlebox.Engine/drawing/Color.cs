/*
 * Holds a colour as four bytes, parsed from hex text and handed to Skia with the drawing's opacity
 * worked in.
 */
using System.Globalization;
using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>A colour with its opacity.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Red => new(255, 0, 0);

    public static Color Clear => default;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // Six digits move up to make room for full opacity, 102030 becoming 102030FF, so both
        // lengths unpack alike.
        bits = digits.Length == 6 ? bits << 8 | 0xFF : bits;
        color = new Color((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>
    /// Only A is scaled; 255 at opacity 0.5 gives 128, and the clamp keeps the cast within a byte.
    /// </summary>
    public SKColor ToSkia(float opacity) => new(R, G, B, (byte)MathF.Round(A * Math.Clamp(opacity, 0, 1)));
}
