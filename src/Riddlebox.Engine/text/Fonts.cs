using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Riddlebox.Engine;

public enum Weight { Medium = 500, Bold = 800 }

/// <param name="Advance">The width at a font size of 1.</param>
/// <param name="Colored">Drawn in its own colours, as an emoji is: it takes no fill colour and no outline.</param>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance, bool Colored);

/// <summary>The system's Japanese font, with any other font standing in for a character that it lacks.</summary>
public static class Fonts
{
    private const float MeasuringSize = 256;

    /// <summary>Stands in for a character that no font of the machine has: the mark that Japanese type has long used for one.</summary>
    private const char Missing = '〓';

    private static readonly string[] Families = ["M PLUS 2", "Hiragino Sans", "Yu Gothic UI", "Noto Sans CJK JP"];

    /// <summary>Where emoji are asked for by language, as fontconfig does, this one finds the colour font before a plain one.</summary>
    private static readonly string[] EmojiLanguage = ["und-Zsye"];
    private static readonly string[] Japanese = ["ja"];

    private static readonly ConcurrentDictionary<Weight, SKTypeface?> Faces = [];
    private static readonly ConcurrentDictionary<int, Glyph> Glyphs = [];
    private static readonly ConcurrentDictionary<SKTypeface, bool> ColorFaces = [];

    /// <summary>Whether the machine has any font with kana.</summary>
    public static bool HasJapanese => FaceOf(Weight.Bold) is not null;

    /// <summary>Whether the Japanese font itself has a character, so that it shows on a machine with no other.</summary>
    public static bool Covers(Rune rune) => Has(FaceOf(Weight.Bold), rune.Value);

    /// <summary>The family of the font that draws a character, or null where none of the machine's fonts has it.</summary>
    public static string? FamilyFor(Rune rune, Weight weight = Weight.Medium) => FaceFor(rune, weight)?.FamilyName;

    internal static Glyph GlyphOf(Rune rune, Weight weight) => Glyphs.GetOrAdd(
        rune.Value * 1000 + (int)weight, static (_, wanted) => Measure(wanted.rune, wanted.weight), (rune, weight));

    /// <summary>Unhinted, so that a text breaks at the same places in a window of any size.</summary>
    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static Glyph Measure(Rune rune, Weight weight)
    {
        if (FaceFor(rune, weight) is not { } face)
            return rune.Value == Missing ? Of(FaceOf(weight) ?? SKTypeface.Default, rune) : GlyphOf(new Rune(Missing), weight);

        return Of(face, rune);

        static Glyph Of(SKTypeface face, Rune rune)
        {
            using var font = Sized(face, MeasuringSize);
            var id = font.GetGlyph(rune.Value);
            return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize, IsColored(face));
        }
    }

    /// <summary>The Japanese font where it has the character, else the one that the system offers; emoji come in colour first.</summary>
    private static SKTypeface? FaceFor(Rune rune, Weight weight)
    {
        var face = FaceOf(weight) ?? SKTypeface.Default;
        var own = Has(face, rune.Value) ? face : null;
        return IsEmoji(rune)
            ? AnyWith(rune.Value, weight, EmojiLanguage) ?? own ?? AnyWith(rune.Value, weight, Japanese)
            : own ?? AnyWith(rune.Value, weight, Japanese);
    }

    /// <summary>Pictographs that are shown as emoji unless asked otherwise: faces, objects, animals, food, flags.</summary>
    private static bool IsEmoji(Rune rune) => rune.Value is >= 0x1F000 and <= 0x1FAFF;

    private static bool IsColored(SKTypeface face) => ColorFaces.GetOrAdd(face, static face =>
        face.GetTableTags().Any(tag => tag is Tag.Cbdt or Tag.Colr or Tag.Sbix or Tag.Svg));

    private static SKTypeface? FaceOf(Weight weight) => Faces.GetOrAdd(weight, static weight =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, StyleOf(weight))).FirstOrDefault(face => Has(face, 'あ'))
        ?? AnyWith('あ', weight, Japanese));

    /// <returns>Only a face that really has the character.</returns>
    private static SKTypeface? AnyWith(int character, Weight weight, string[] languages) =>
        SKFontManager.Default.MatchCharacter(null, StyleOf(weight), languages, character) is { } face && Has(face, character) ? face : null;

    private static bool Has(SKTypeface? face, int character)
    {
        using var font = face is null ? null : new SKFont(face);
        return font?.ContainsGlyph(character) == true;
    }

    private static SKFontStyle StyleOf(Weight weight) => new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    /// <summary>The tables that hold coloured glyphs, as their four letters read big-endian.</summary>
    private static class Tag
    {
        public const uint Cbdt = 0x43424454;
        public const uint Colr = 0x434F4C52;
        public const uint Sbix = 0x73626978;
        public const uint Svg = 0x53564720;
    }
}
