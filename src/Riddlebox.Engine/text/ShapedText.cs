using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Riddlebox.Engine;

/// <summary>
/// What a reader takes for one character (a grapheme cluster: a letter with its marks, an emoji sequence, a flag), drawn as
/// the glyphs of one font.
/// </summary>
/// <param name="Letters">Its characters, among the text's.</param>
/// <param name="Glyphs">Its glyphs, among the text's, in the order in which they stand from left to right; none where a glyph
/// of the cluster before draws it too, as a ligature does.</param>
/// <param name="Advance">Its width at a font size of 1.</param>
/// <param name="Level">How deep it lies in right-to-left text: odd where it reads right to left, and even where it reads left to
/// right, as the bidirectional algorithm counts.</param>
/// <param name="Base">The level of its paragraph: 1 where the paragraph begins in a right-to-left script, else 0.</param>
/// <param name="First">Its first character, which decides where a line may break around it.</param>
/// <param name="Alone">Its width at a font size of 1 where no cluster follows it, as at the end of a line: a pair that the
/// font kerns, as "/s", draws the first of them wider there.</param>
internal readonly record struct Cluster(
    Range Letters, Range Glyphs, float Advance, SKTypeface Face, byte Level, byte Base, Rune First, Color? Color, float? Size, float Alone = 0)
{
    public bool IsLineBreak => First.Value == '\n';

    public bool HasGlyphs => Glyphs.End.Value > Glyphs.Start.Value;
}

/// <summary>A glyph, placed from the start of its cluster on the baseline, at a font size of 1, with y downwards.</summary>
internal readonly record struct PlacedGlyph(ushort Id, float X, float Y);

/// <summary>
/// A text cut into clusters and shaped: one run for each stretch of one font, script, direction and size, and each glyph
/// placed. Shaping knows no size, so a text is shaped once for all the sizes that it is tried at.
/// </summary>
internal sealed class ShapedText
{
    /// <summary>Texts shaped lately. When it holds more, it starts afresh, so that it never grows beyond that.</summary>
    private const int Kept = 1024;

    private static readonly ConcurrentDictionary<(string Text, Weight Weight), ShapedText> Shaped = [];
    private static readonly Language Japanese = new("ja");

    private ShapedText(List<Letter> letters, Cluster[] clusters, PlacedGlyph[] glyphs) =>
        (Letters, Clusters, Glyphs) = (letters, clusters, glyphs);

    public List<Letter> Letters { get; }

    public Cluster[] Clusters { get; }

    public PlacedGlyph[] Glyphs { get; }

    /// <summary>A text with its tags read, shaped, as it was the last time that it was asked for.</summary>
    public static ShapedText Of(string? text, Weight weight)
    {
        text ??= "";
        if (Shaped.TryGetValue((text, weight), out var shaped))
            return shaped;

        if (Shaped.Count >= Kept)
            Shaped.Clear();
        return Shaped[(text, weight)] = Shape(Markup.Parse(text), weight);
    }

    /// <summary>The text of some clusters, line breaks included and tags left out.</summary>
    public string TextOf(Range clusters)
    {
        var (start, count) = clusters.GetOffsetAndLength(Clusters.Length);
        return count == 0 ? "" : string.Concat(Letters[LettersOf(start..(start + count))].Select(letter => letter.Rune));
    }

    /// <summary>The letters of some clusters.</summary>
    public Range LettersOf(Range clusters)
    {
        var (start, count) = clusters.GetOffsetAndLength(Clusters.Length);
        return count == 0 ? 0..0 : Clusters[start].Letters.Start..Clusters[start + count - 1].Letters.End;
    }

    public static ShapedText Shape(List<Letter> letters, Weight weight)
    {
        var (text, letterAt) = Join(letters);
        var clusters = Cut(text, letterAt, letters, weight);
        var (scripts, levels) = (ScriptsOf(clusters), LevelsOf(clusters));
        var glyphs = new List<PlacedGlyph>(letters.Count);
        var letterStarts = new int[letters.Count + 1];
        for (var i = 0; i < letters.Count; i++)
            letterStarts[i + 1] = letterStarts[i] + letters[i].Rune.Utf16SequenceLength;

        for (var start = 0; start < clusters.Count;)
        {
            var end = start + 1;
            while (end < clusters.Count && OneRun(clusters[start], clusters[end], scripts[start], scripts[end], levels[start], levels[end]))
                end++;

            var from = clusters[start].Letters.Start.Value;
            var to = clusters[end - 1].Letters.End.Value;
            ShapeRun(clusters, start, end, text, letterStarts[from], letterStarts[to] - letterStarts[from], letterAt, scripts[start], levels[start], glyphs);
            start = end;
        }

        for (var i = 0; i < clusters.Count; i++)
            clusters[i] = clusters[i] with { Level = levels[i].Level, Base = levels[i].Base };
        return new ShapedText(letters, [.. clusters], [.. glyphs]);
    }

    /// <summary>The text as the shaper reads it, and for each of its UTF-16 units the letter that it belongs to.</summary>
    private static (string Text, int[] LetterAt) Join(List<Letter> letters)
    {
        var text = new StringBuilder(letters.Count);
        var letterAt = new List<int>(letters.Count);
        for (var i = 0; i < letters.Count; i++)
        {
            text.Append(letters[i].Rune.ToString());
            for (var unit = 0; unit < letters[i].Rune.Utf16SequenceLength; unit++)
                letterAt.Add(i);
        }

        return (text.ToString(), [.. letterAt]);
    }

    /// <summary>The grapheme clusters, each with its font; a cluster that no font has stands as the missing mark.</summary>
    private static List<Cluster> Cut(string text, int[] letterAt, List<Letter> letters, Weight weight)
    {
        var clusters = new List<Cluster>();
        var runes = new List<Rune>();
        for (var at = 0; at < text.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text, at);
            var (first, last) = (letterAt[at], letterAt[at + length - 1]);
            runes.Clear();
            for (var i = first; i <= last; i++)
                runes.Add(letters[i].Rune);

            var rune = runes[0];
            var face = rune.Value == '\n' ? Fonts.JapaneseFace(weight) : Fonts.FaceFor(CollectionsMarshal.AsSpan(runes), weight);
            if (face is null)
                (face, rune) = (Fonts.JapaneseFace(weight), new Rune(Fonts.Missing));
            clusters.Add(new Cluster(first..(last + 1), default, 0, face, 0, 0, rune, letters[first].Color, letters[first].Size));
            at += length;
        }

        return clusters;
    }

    /// <summary>Each cluster's script; characters common to all scripts, as spaces and digits, take their neighbours'.</summary>
    private static Script[] ScriptsOf(List<Cluster> clusters)
    {
        var scripts = new Script[clusters.Count];
        var last = Script.Invalid;
        for (var i = 0; i < clusters.Count; i++)
        {
            var script = ScriptOf(clusters[i].First);
            scripts[i] = IsCommon(script) ? last : last = script;
        }

        // The first common ones take the script that follows them.
        var next = Script.Common;
        for (var i = clusters.Count - 1; i >= 0; i--)
        {
            if (scripts[i] == Script.Invalid)
                scripts[i] = next;
            else if (!IsCommon(ScriptOf(clusters[i].First)))
                next = scripts[i];
        }

        return scripts;
    }

    private static Script ScriptOf(Rune rune) => UnicodeFunctions.Default.GetScript((uint)rune.Value);

    private static bool IsCommon(Script script) => script == Script.Common || script == Script.Inherited || script == Script.Unknown;

    private static bool OneRun(in Cluster a, in Cluster b, Script scriptA, Script scriptB, (byte Level, byte Base) levelA, (byte Level, byte Base) levelB) =>
        a.Face == b.Face && scriptA == scriptB && levelA.Level == levelB.Level && a.Size == b.Size
        && !a.IsLineBreak && !b.IsLineBreak && a.First.Value != Fonts.Missing && b.First.Value != Fonts.Missing;

    private static void ShapeRun(
        List<Cluster> clusters, int start, int end, string text, int offset, int length, int[] letterAt, Script script,
        (byte Level, byte Base) level, List<PlacedGlyph> glyphs)
    {
        var first = clusters[start];
        if (first.IsLineBreak)
        {
            clusters[start] = first with { Glyphs = glyphs.Count..glyphs.Count };
            return;
        }

        using var buffer = new Buffer
        {
            Direction = level.Level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight,
            Script = script,
            Language = script == Script.Han || script == Script.Hiragana || script == Script.Katakana || IsCommon(script) ? Japanese : Language.Default,
        };
        if (first.First.Value == Fonts.Missing)
            buffer.AddUtf16(Fonts.Missing.ToString());
        else
            buffer.AddUtf16(text.AsSpan(), offset, length);

        var font = Fonts.ShapingFontOf(first.Face);
        font.Font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();

        // Each glyph to its cluster, kept in the shaper's order within it: a counting sort by cluster.
        var counts = new int[end - start + 1];
        var owners = new int[infos.Length];
        for (var i = 0; i < infos.Length; i++)
        {
            owners[i] = first.First.Value == Fonts.Missing ? 0 : ClusterOf(clusters, start, end, letterAt[(int)infos[i].Cluster]) - start;
            counts[owners[i] + 1]++;
        }

        for (var i = 1; i < counts.Length; i++)
            counts[i] += counts[i - 1];
        var order = new int[infos.Length];
        var placed = (int[])counts.Clone();
        for (var i = 0; i < infos.Length; i++)
            order[placed[owners[i]]++] = i;

        var scale = 1 / font.UnitsPerEm;
        for (var k = start; k < end; k++)
        {
            var (from, pen, alone) = (glyphs.Count, 0f, 0f);
            for (var j = counts[k - start]; j < counts[k - start + 1]; j++)
            {
                var (info, position) = (infos[order[j]], positions[order[j]]);
                glyphs.Add(new PlacedGlyph((ushort)info.Codepoint, (pen + position.XOffset) * scale, -position.YOffset * scale));
                pen += position.XAdvance;
                alone = Math.Max(alone, pen - position.XAdvance + position.XOffset + font.Font.GetHorizontalGlyphAdvance(info.Codepoint));
            }

            clusters[k] = clusters[k] with { Glyphs = from..glyphs.Count, Advance = pen * scale, Alone = Math.Max(pen, alone) * scale };
        }
    }

    /// <summary>The cluster among some that holds a letter.</summary>
    private static int ClusterOf(List<Cluster> clusters, int start, int end, int letter)
    {
        var (low, high) = (start, end - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (clusters[middle].Letters.Start.Value <= letter)
                low = middle;
            else
                high = middle - 1;
        }

        return low;
    }

    /// <summary>
    /// The bidirectional levels, as far as plain text needs them: each paragraph takes the direction of its first letter,
    /// a right-to-left script reads right to left and the others left to right, numbers read left to right in either, and
    /// spaces and marks between two stretches of one direction take it. Explicit embeddings, isolates and bracket pairs are
    /// not followed.
    /// </summary>
    private static (byte Level, byte Base)[] LevelsOf(List<Cluster> clusters)
    {
        var levels = new (byte, byte)[clusters.Count];
        var readings = clusters.ConvertAll(cluster => ReadingOf(cluster.First));
        for (var start = 0; start < clusters.Count;)
        {
            var end = start;
            while (end < clusters.Count && !clusters[end].IsLineBreak)
                end++;
            Resolve(readings, start, end, levels);
            start = end + 1;
        }

        return levels;
    }

    private static void Resolve(List<Reading> readings, int start, int end, (byte Level, byte Base)[] levels)
    {
        var first = readings.Skip(start).Take(end - start).FirstOrDefault(reading => reading is Reading.LeftToRight or Reading.RightToLeft);
        var paragraph = first == Reading.RightToLeft ? Reading.RightToLeft : Reading.LeftToRight;
        var (level, strongLevel) = paragraph == Reading.RightToLeft ? ((byte)1, (byte)2) : ((byte)0, (byte)0);

        // A number reads as the letters before it, for the spaces around it.
        var reads = new Reading[end - start];
        var strong = paragraph;
        for (var i = start; i < end; i++)
        {
            var reading = readings[i];
            if (reading is Reading.LeftToRight or Reading.RightToLeft)
                strong = reading;
            reads[i - start] = reading == Reading.Number ? strong : reading;
            levels[i] = (reading switch
            {
                Reading.RightToLeft => 1,
                Reading.LeftToRight => strongLevel,
                Reading.Number => strong == Reading.RightToLeft || paragraph == Reading.RightToLeft ? (byte)2 : (byte)0,
                _ => level,
            }, level);
        }

        for (var i = start; i < end; i++)
        {
            if (reads[i - start] != Reading.Neither)
                continue;

            var after = i;
            while (after < end && reads[after - start] == Reading.Neither)
                after++;
            var before = i == start ? paragraph : reads[i - start - 1];
            var next = after == end ? paragraph : reads[after - start];
            var neutral = before != next ? level : before == Reading.RightToLeft ? (byte)1 : strongLevel;
            for (; i < after; i++)
                levels[i] = (neutral, level);
        }
    }

    private enum Reading : byte { Neither, LeftToRight, RightToLeft, Number }

    private static Reading ReadingOf(Rune rune)
    {
        if (rune.Value is RightToLeftMark or ArabicLetterMark)
            return Reading.RightToLeft;
        if (rune.Value == LeftToRightMark)
            return Reading.LeftToRight;
        if (Rune.IsDigit(rune))
            return Reading.Number;

        var script = ScriptOf(rune);
        if (script.HorizontalDirection == Direction.RightToLeft)
            return Reading.RightToLeft;
        return Rune.IsLetter(rune) || !IsCommon(script) ? Reading.LeftToRight : Reading.Neither;
    }

    private const int LeftToRightMark = 0x200E;
    private const int RightToLeftMark = 0x200F;
    private const int ArabicLetterMark = 0x061C;
}
