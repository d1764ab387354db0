using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Riddlebox.Engine;

public enum Weight { Medium = 500, Bold = 800 }

/// <summary>A font as the shaper reads it, with the size of its units.</summary>
internal sealed record ShapingFont(Font Font, float UnitsPerEm);

/// <summary>The system's Japanese font, with any other font standing in for a character that it lacks.</summary>
public static class Fonts
{
    /// <summary>Stands in for a character that no font of the machine has: the mark that Japanese type has long used for one.</summary>
    internal const char Missing = '〓';

    /// <summary>Asks for the character before it to be shown as an emoji.</summary>
    private const int EmojiPresentation = 0xFE0F;

    /// <summary>Makes a keycap emoji of the digit before it.</summary>
    private const int Keycap = 0x20E3;

    private static readonly string[] Families = ["M PLUS 2", "Hiragino Sans", "Yu Gothic UI", "Noto Sans CJK JP"];

    /// <summary>Where emoji are asked for by language, as fontconfig does, this one finds the colour font before a plain one.</summary>
    private static readonly string[] EmojiLanguage = ["und-Zsye"];
    private static readonly string[] Japanese = ["ja"];

    private static readonly ConcurrentDictionary<Weight, SKTypeface?> Faces = [];
    private static readonly ConcurrentDictionary<(int Character, bool Emoji, Weight Weight), SKTypeface?> FacesFor = [];
    private static readonly ConcurrentDictionary<SKTypeface, bool> ColorFaces = [];
    private static readonly ConcurrentDictionary<SKTypeface, Lazy<ShapingFont>> ShapingFonts = [];

    /// <summary>Whether the machine has any font with kana.</summary>
    public static bool HasJapanese => FaceOf(Weight.Bold) is not null;

    /// <summary>Whether the Japanese font itself has a character, so that it shows on a machine with no other.</summary>
    public static bool Covers(Rune rune) => Has(FaceOf(Weight.Bold), rune.Value);

    /// <summary>The family of the font that draws a character, or null where none of the machine's fonts has it.</summary>
    public static string? FamilyFor(Rune rune, Weight weight = Weight.Medium) => FaceFor(rune, IsEmoji(rune), weight)?.FamilyName;

    /// <summary>The font that draws a cluster: the one for its first character, in colour where the cluster is an emoji.</summary>
    /// <returns>Null where no font of the machine has that character.</returns>
    internal static SKTypeface? FaceFor(ReadOnlySpan<Rune> cluster, Weight weight)
    {
        var emoji = false;
        foreach (var rune in cluster)
            emoji |= IsEmoji(rune) || rune.Value is EmojiPresentation or Keycap;
        return FacesFor.GetOrAdd((cluster[0].Value, emoji, weight), static key => FaceFor(new Rune(key.Character), key.Emoji, key.Weight));
    }

    /// <summary>The Japanese font itself, which also draws the mark for a missing character.</summary>
    internal static SKTypeface JapaneseFace(Weight weight) => FaceOf(weight) ?? SKTypeface.Default;

    internal static bool IsColored(SKTypeface face) => ColorFaces.GetOrAdd(face, static face =>
        face.GetTableTags().Any(tag => tag is Tag.Cbdt or Tag.Colr or Tag.Sbix or Tag.Svg));

    /// <summary>Read once for each font, and kept: the shaper reads its tables from the font's own file.</summary>
    internal static ShapingFont ShapingFontOf(SKTypeface face) => ShapingFonts.GetOrAdd(face, static face => new(() =>
    {
        var blob = face.OpenStream(out var index).ToHarfBuzzBlob();
        var hbFace = new Face(blob, index);
        var font = new Font(hbFace);
        return new ShapingFont(font, hbFace.UnitsPerEm);
    })).Value;

    /// <summary>Unhinted, so that a text breaks at the same places in a window of any size.</summary>
    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    /// <summary>The Japanese font where it has the character, else the one that the system offers; emoji come in colour first.</summary>
    private static SKTypeface? FaceFor(Rune rune, bool emoji, Weight weight)
    {
        var face = JapaneseFace(weight);
        var own = Has(face, rune.Value) ? face : null;
        return emoji
            ? AnyWith(rune.Value, weight, EmojiLanguage) ?? own ?? AnyWith(rune.Value, weight, Japanese)
            : own ?? AnyWith(rune.Value, weight, Japanese);
    }

    /// <summary>Pictographs that are shown as emoji unless asked otherwise: faces, objects, animals, food, flags.</summary>
    private static bool IsEmoji(Rune rune) => rune.Value is >= 0x1F000 and <= 0x1FAFF;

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
