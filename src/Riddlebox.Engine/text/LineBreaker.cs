using System.Text;

namespace Riddlebox.Engine;

/// <summary>Japanese line breaking: anywhere but before closing marks and small kana, after opening marks, or in a Latin word.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！」』）］｝〉》】〕’”ー〜～…‥々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.!?:;)]}% ";
    private const string NeverLast = "「『（［｛〈《【〔‘“([{";

    /// <returns>The letters of each line, without the line breaks.</returns>
    public static List<Range> Break(List<Letter> letters, ReadOnlySpan<float> advances, float width)
    {
        var lines = new List<Range>();
        var (start, used) = (0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].Rune.Value == '\n')
            {
                lines.Add(start..i);
                (start, used) = (i + 1, 0);
            }
            else if ((used += advances[i]) > width && i > start)
            {
                var next = LastChance(letters, start, i);
                lines.Add(start..next);
                (start, used, i) = (next, 0, next - 1);
            }
        }

        lines.Add(start..letters.Count);
        return lines;
    }

    /// <summary>The latest letter that may begin the next line; a run with no such letter is cut where it overflows.</summary>
    private static int LastChance(List<Letter> letters, int start, int overflow)
    {
        for (var i = overflow; i > start; i--)
        {
            var (before, after) = (letters[i - 1].Rune, letters[i].Rune);
            if (!IsIn(NeverLast, before) && !IsIn(NeverFirst, after) && !(IsWordLetter(before) && IsWordLetter(after)))
                return i;
        }

        return overflow;
    }

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    private static bool IsWordLetter(Rune rune) => rune.IsAscii && Rune.IsLetterOrDigit(rune);
}
