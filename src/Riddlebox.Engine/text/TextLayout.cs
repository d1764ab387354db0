using SkiaSharp;

namespace Riddlebox.Engine;

public enum Align { Center, Left, Right }

/// <summary>Everything but the text that decides where its glyphs go.</summary>
internal readonly record struct TextStyle(float Size, Weight Weight, Align Align, float LineHeight, bool Wrap);

/// <summary>A text broken into lines for a width. It is measured at once, and turned into glyph runs only when it is drawn.</summary>
internal sealed class TextLayout : IDisposable
{
    /// <summary>How far below a line's middle its baseline lies, in font sizes; this centres kana and kanji.</summary>
    private const float BaselineDrop = 0.37f;

    private readonly List<Letter> _letters;
    private readonly TextStyle _style;
    private readonly float _width;
    private readonly float _scale;
    private readonly Glyph[] _glyphs;
    private readonly float[] _advances;
    private readonly List<Range> _lines;
    private List<(SKTextBlob Blob, Color? Color)>? _runs;

    /// <param name="scale">Multiplies every font size.</param>
    public TextLayout(List<Letter> letters, TextStyle style, float width, float scale)
    {
        (_letters, _style, _width, _scale) = (letters, style, width, scale);
        (_glyphs, _advances) = (new Glyph[letters.Count], new float[letters.Count]);
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].Rune.Value == '\n')
                continue;

            _glyphs[i] = Fonts.GlyphOf(letters[i].Rune, style.Weight);
            _advances[i] = _glyphs[i].Advance * SizeOf(i);
        }

        _lines = LineBreaker.Break(letters, _advances, style.Wrap ? width + 0.5f : float.MaxValue);
        foreach (var line in _lines)
            Size = new Vector2(Math.Max(Size.X, WidthOf(line)), Size.Y + LargestIn(line) * style.LineHeight);
    }

    public Vector2 Size { get; }

    public float FontSize => _style.Size * _scale;

    /// <summary>How many layouts have turned into glyph runs on this thread: the drawing of new texts counts them.</summary>
    [ThreadStatic]
    private static long t_built;

    public static long Built => t_built;

    /// <summary>Stretches of one colour, from the text's top left corner.</summary>
    public List<(SKTextBlob Blob, Color? Color)> Runs => _runs ??= BuildRuns();

    public void Dispose() => _runs?.ForEach(run => run.Blob.Dispose());

    private List<(SKTextBlob, Color?)> BuildRuns()
    {
        t_built++;
        var runs = new List<(SKTextBlob, Color?)>();
        using var builder = new SKTextBlobBuilder();
        var top = 0f;
        foreach (var line in _lines)
        {
            var (size, spare) = (LargestIn(line), _width - WidthOf(line));
            var baseline = top + size * (_style.LineHeight / 2 + BaselineDrop);
            var x = _style.Align switch { Align.Left => 0, Align.Right => spare, _ => spare / 2 };
            for (var start = line.Start.Value; start < line.End.Value;)
            {
                var end = EndOfRun(start, line.End.Value);
                using var font = Fonts.Sized(_glyphs[start].Face, SizeOf(start));
                var (ids, xs) = (new ushort[end - start], new float[end - start]);
                for (var i = start; i < end; x += _advances[i++])
                    (ids[i - start], xs[i - start]) = (_glyphs[i].Id, x);
                builder.AddHorizontalRun(ids, font, xs, baseline);
                runs.Add((builder.Build()!, _letters[start].Color));
                start = end;
            }

            top += size * _style.LineHeight;
        }

        return runs;
    }

    private int EndOfRun(int start, int limit)
    {
        var end = start + 1;
        while (end < limit && LookAlike(start, end))
            end++;
        return end;
    }

    private bool LookAlike(int a, int b) =>
        _glyphs[a].Face == _glyphs[b].Face && _letters[a] == _letters[b] with { Rune = _letters[a].Rune };

    private float SizeOf(int letter) => (_letters[letter].Size ?? _style.Size) * _scale;

    private float WidthOf(Range line)
    {
        var width = 0f;
        foreach (var advance in _advances.AsSpan(line))
            width += advance;
        return width;
    }

    private float LargestIn(Range line)
    {
        var size = FontSize;
        for (var i = line.Start.Value; i < line.End.Value; i++)
            size = Math.Max(size, SizeOf(i));
        return size;
    }
}
