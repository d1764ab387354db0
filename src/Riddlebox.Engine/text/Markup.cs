using System.Buffers;
using System.Text;

namespace Riddlebox.Engine;

/// <summary>A character with the colour and size that tags gave it, if any.</summary>
internal readonly record struct Letter(Rune Rune, Color? Color, float? Size);

/// <summary>
/// Reads <c>&lt;color=#ff1493&gt;</c> and <c>&lt;size=40&gt;</c> tags. Anything that isn't such a tag is text, but control
/// characters: of those, only the line break stays, and a tab stands as a space. Joiners and variation selectors stay for the
/// shaper, which joins and chooses glyphs by them, and draw nothing themselves.
/// </summary>
internal static class Markup
{
    private const int LongestTag = 20;
    private const int LargestSize = 200;

    public static List<Letter> Parse(ReadOnlySpan<char> text)
    {
        var letters = new List<Letter>(text.Length);
        var (colors, sizes) = (new Stack<Color?>([null]), new Stack<float?>([null]));
        while (!text.IsEmpty)
        {
            var tagEnd = text[0] == '<' ? text[..Math.Min(LongestTag, text.Length)].IndexOf('>') : -1;
            if (tagEnd > 0 && Apply(text[1..tagEnd], colors, sizes))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            // Half a surrogate pair, as typing leaves at the end of a text, is passed over.
            var whole = Rune.DecodeFromUtf16(text, out var rune, out var length) == OperationStatus.Done;
            if (whole && (rune.Value is '\n' or '\t' || !Rune.IsControl(rune)))
                letters.Add(new Letter(rune.Value == '\t' ? new Rune(' ') : rune, colors.Peek(), sizes.Peek()));
            text = text[length..];
        }

        return letters;
    }

    private static bool Apply(ReadOnlySpan<char> tag, Stack<Color?> colors, Stack<float?> sizes)
    {
        if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out var color))
            colors.Push(color);
        else if (tag.StartsWith("size=") && int.TryParse(tag["size=".Length..], out var size) && size is > 0 and <= LargestSize)
            sizes.Push(size);
        else if (tag is "/color" && colors.Count > 1)
            colors.Pop();
        else if (tag is "/size" && sizes.Count > 1)
            sizes.Pop();
        else
            return false;
        return true;
    }
}
