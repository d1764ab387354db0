using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Riddlebox.Engine;

public enum Weight { Medium = 500, Bold = 800 }

/// <param name="Advance">The width at a font size of 1.</param>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>The system's Japanese font, with any other font standing in for a character that it lacks.</summary>
public static class Fonts
{
    private const float MeasuringSize = 256;

    private static readonly string[] Families = ["M PLUS 2", "Hiragino Sans", "Yu Gothic UI", "Noto Sans CJK JP"];
    private static readonly ConcurrentDictionary<Weight, SKTypeface?> Faces = [];
    private static readonly ConcurrentDictionary<int, Glyph> Glyphs = [];

    /// <summary>Whether the machine has any font with kana.</summary>
    public static bool HasJapanese => FaceOf(Weight.Bold) is not null;

    /// <summary>Whether the Japanese font itself has a character, so that it shows on a machine with no other.</summary>
    public static bool Covers(Rune rune) => Has(FaceOf(Weight.Bold), rune.Value);

    internal static Glyph GlyphOf(Rune rune, Weight weight) => Glyphs.GetOrAdd(
        rune.Value * 1000 + (int)weight, static (_, wanted) => Measure(wanted.rune, wanted.weight), (rune, weight));

    /// <summary>Unhinted, so that a text breaks at the same places in a window of any size.</summary>
    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static Glyph Measure(Rune rune, Weight weight)
    {
        var face = FaceOf(weight) ?? SKTypeface.Default;
        if (!Has(face, rune.Value))
            face = AnyWith(rune.Value, weight) ?? face;

        using var font = Sized(face, MeasuringSize);
        var id = font.GetGlyph(rune.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKTypeface? FaceOf(Weight weight) => Faces.GetOrAdd(weight, static weight =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, StyleOf(weight))).FirstOrDefault(face => Has(face, 'あ'))
        ?? AnyWith('あ', weight));

    private static SKTypeface? AnyWith(int character, Weight weight) =>
        SKFontManager.Default.MatchCharacter(null, StyleOf(weight), ["ja"], character);

    private static bool Has(SKTypeface? face, int character)
    {
        using var font = face is null ? null : new SKFont(face);
        return font?.ContainsGlyph(character) == true;
    }

    private static SKFontStyle StyleOf(Weight weight) => new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}
