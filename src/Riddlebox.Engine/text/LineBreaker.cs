using System.Globalization;
using System.Text;

namespace Riddlebox.Engine;

/// <summary>
/// Japanese line breaking, between clusters: anywhere but before closing marks and small kana, after opening marks, or in a
/// word of a script that spaces its words. Broken by phrases, a line ends where a phrase does, if the phrase that follows fits
/// a line of its own; only where none does is a word cut.
/// </summary>
internal static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！」』）］｝〉》】〕’”ー〜～…‥々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.!?:;)]}% ";
    private const string NeverLast = "「『（［｛〈《【〔‘“([{";

    /// <summary>Marks after which a phrase ends.</summary>
    private const string Closing = "、。，．・：；？！」』）］｝〉》】〕’”…‥,.!?:;)]}";

    /// <param name="firsts">The first character of each cluster.</param>
    /// <param name="advances">The width of each cluster.</param>
    /// <param name="phrases">Whether a line ends where a phrase does, where it can.</param>
    /// <param name="alone">The width of each cluster at the end of a line, if it differs.</param>
    /// <returns>The clusters of each line, without the line breaks.</returns>
    public static List<Range> Break(
        ReadOnlySpan<Rune> firsts, ReadOnlySpan<float> advances, float width, bool phrases = false, ReadOnlySpan<float> alone = default)
    {
        if (alone.IsEmpty)
            alone = advances;
        var lines = new List<Range>();
        var (start, used) = (0, 0f);
        for (var i = 0; i < firsts.Length; i++)
        {
            if (firsts[i].Value == '\n')
            {
                lines.Add(start..i);
                (start, used) = (i + 1, 0);
            }
            else if ((used += advances[i]) - advances[i] + alone[i] > width && i > start)
            {
                var next = (phrases ? PhraseEnd(firsts, advances, width, start, i) : null) ?? LastChance(firsts, start, i);
                lines.Add(start..next);
                (start, used, i) = (next, 0, next - 1);
            }
        }

        lines.Add(start..firsts.Length);
        return lines;
    }

    /// <summary>The latest cluster that may begin the next line; a run with no such cluster is cut where it overflows.</summary>
    private static int LastChance(ReadOnlySpan<Rune> firsts, int start, int overflow)
    {
        for (var i = overflow; i > start; i--)
        {
            if (MayBreak(firsts[i - 1], firsts[i]))
                return i;
        }

        return overflow;
    }

    /// <summary>Where the phrase that overflows begins, if it fits a line of its own.</summary>
    private static int? PhraseEnd(ReadOnlySpan<Rune> firsts, ReadOnlySpan<float> advances, float width, int start, int overflow)
    {
        for (var i = overflow; i > start; i--)
        {
            if (!MayBreak(firsts[i - 1], firsts[i]) || !EndsPhrase(firsts, i))
                continue;

            var length = 0f;
            for (var j = i; j < firsts.Length && firsts[j].Value != '\n' && (j == i || !EndsPhrase(firsts, j)); j++)
                length += advances[j];
            return length <= width ? i : null;
        }

        return null;
    }

    private static bool MayBreak(Rune before, Rune after) =>
        !IsIn(NeverLast, before) && !IsIn(NeverFirst, after) && !(IsWordLetter(before) && IsWordLetter(after));

    /// <summary>
    /// Whether a phrase ends before a character: after a space, a closing mark, an emoji or the particle を, before an opening
    /// mark, an emoji or a word of another script, and where a run of hiragana ends. The honorific お, ご or 御 before a kanji
    /// begins the word that it honours: the phrase ends before it, not after it.
    /// </summary>
    private static bool EndsPhrase(ReadOnlySpan<Rune> firsts, int at)
    {
        var (before, after) = (firsts[at - 1], firsts[at]);
        if (IsHonorific(firsts, at - 1))
            return false;

        return before.Value is ' ' or '　' or 'を' || IsIn(Closing, before) || IsIn(NeverLast, after)
            || Rune.GetUnicodeCategory(before) == UnicodeCategory.OtherSymbol || Rune.GetUnicodeCategory(after) == UnicodeCategory.OtherSymbol
            || (IsHiragana(before) && (!IsHiragana(after) || IsHonorific(firsts, at)))
            || (IsWordLetter(before) != IsWordLetter(after) && Rune.IsLetter(before) && Rune.IsLetter(after));
    }

    /// <summary>Whether a character is the honorific prefix of the kanji that follows it, as in お願い or ご協力.</summary>
    private static bool IsHonorific(ReadOnlySpan<Rune> firsts, int at) =>
        firsts[at].Value is 'お' or 'ご' or '御' && at + 1 < firsts.Length && IsKanji(firsts[at + 1]);

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    private static bool IsHiragana(Rune rune) => rune.Value is >= 0x3041 and <= 0x309F;

    private static bool IsKanji(Rune rune) => rune.Value is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
        or >= 0x20000 and <= 0x3FFFF;

    /// <summary>A letter or digit of a script that spaces its words, so that no line breaks between two of them.</summary>
    private static bool IsWordLetter(Rune rune) => Rune.IsLetterOrDigit(rune) && !IsCjk(rune);

    /// <summary>Kana, kanji, hangul and their full-width neighbours, which break anywhere.</summary>
    private static bool IsCjk(Rune rune) => rune.Value is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7AF
        or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x1B000 and <= 0x1B16F or >= 0x20000 and <= 0x3FFFF;
}
