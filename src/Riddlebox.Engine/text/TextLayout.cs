using SkiaSharp;

namespace Riddlebox.Engine;

public enum Align { Center, Left, Right }

/// <summary>Everything but the text that decides where its glyphs go.</summary>
internal readonly record struct TextStyle(float Size, Weight Weight, Align Align, float LineHeight, bool Wrap);

/// <summary>Glyphs of one font and colour, placed from the text's top left corner.</summary>
/// <param name="Colored">Drawn in the glyphs' own colours, so that neither the fill nor the outline applies.</param>
internal readonly record struct Run(SKTextBlob Blob, Color? Color, bool Colored);

/// <summary>A text broken into lines for a width. It is measured at once, and turned into glyph runs only when it is drawn.</summary>
internal sealed class TextLayout : IDisposable
{
    /// <summary>How far below a line's middle its baseline lies, in font sizes; this centres kana and kanji.</summary>
    private const float BaselineDrop = 0.37f;

    private static readonly Letter Ellipsis = new(new('…'), null, null);

    private readonly List<Letter> _letters;
    private readonly TextStyle _style;
    private readonly float _width;
    private readonly float _scale;
    private readonly Glyph[] _glyphs;
    private readonly float[] _advances;
    private readonly List<Range> _lines;
    private List<Run>? _runs;
    private int _runsShow;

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
            Size = new Vector2(Math.Max(Size.X, WidthOf(line)), Size.Y + HeightOf(line));
    }

    public Vector2 Size { get; }

    public float FontSize => _style.Size * _scale;

    /// <summary>The text of each line.</summary>
    public List<string> Lines => _lines.ConvertAll(line => string.Concat(_letters[line].Select(letter => letter.Rune)));

    /// <summary>How many letters there are, line breaks included.</summary>
    public int Count => _letters.Count;

    /// <summary>How many layouts have turned into glyph runs on this thread: the drawing of new texts counts them.</summary>
    [ThreadStatic]
    private static long t_built;

    public static long Built => t_built;

    /// <summary>Whether it lies within a room, give or take a pixel.</summary>
    public bool Fits(Vector2 room) => Size.X <= room.X + 1 && Size.Y <= room.Y + 1;

    /// <summary>Stretches of one font and colour of the first letters.</summary>
    public List<Run> RunsOf(int shown)
    {
        shown = Math.Clamp(shown, 0, Count);
        if (_runs is null || _runsShow != shown)
        {
            DisposeRuns();
            (_runs, _runsShow) = (BuildRuns(shown), shown);
        }

        return _runs;
    }

    /// <summary>How far down the bottom of the line that holds a letter lies.</summary>
    public float BottomOf(int letter)
    {
        var bottom = 0f;
        foreach (var line in _lines)
        {
            bottom += HeightOf(line);
            if (letter < line.End.Value)
                break;
        }

        return bottom;
    }

    /// <summary>
    /// The same text in the lines that a height holds, at least one, each as wide as the room allows: a line that is cut, and
    /// the last when some are left out, end in "…".
    /// </summary>
    public TextLayout Shortened(Vector2 room)
    {
        var (letters, height) = (new List<Letter>(_letters.Count), 0f);
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            height += HeightOf(line);
            var last = i == _lines.Count - 1 || height + HeightOf(_lines[i + 1]) > room.Y + 1;
            var cut = WidthOf(line) > room.X + 1 || (last && i < _lines.Count - 1);
            if (letters.Count > 0)
                letters.Add(new Letter(new('\n'), null, null));

            var end = line.End.Value;
            if (cut)
            {
                var ellipsis = Fonts.GlyphOf(Ellipsis.Rune, _style.Weight).Advance * FontSize;
                while (end > line.Start.Value && WidthOf(line.Start..end) + ellipsis > room.X + 0.5f)
                    end--;
            }

            letters.AddRange(_letters[line.Start..end]);
            if (cut)
                letters.Add(Ellipsis with { Color = end > line.Start.Value ? _letters[end - 1].Color : null });
            if (last)
                break;
        }

        return new TextLayout(letters, _style with { Wrap = false }, _width, _scale);
    }

    public void Dispose() => DisposeRuns();

    private void DisposeRuns() => _runs?.ForEach(run => run.Blob.Dispose());

    private List<Run> BuildRuns(int shown)
    {
        t_built++;
        var runs = new List<Run>();
        using var builder = new SKTextBlobBuilder();
        var top = 0f;
        foreach (var line in _lines)
        {
            var (size, spare) = (LargestIn(line), _width - WidthOf(line));
            var baseline = top + size * (_style.LineHeight / 2 + BaselineDrop);
            var x = _style.Align switch { Align.Left => 0, Align.Right => spare, _ => spare / 2 };
            for (var start = line.Start.Value; start < Math.Min(line.End.Value, shown);)
            {
                var end = EndOfRun(start, Math.Min(line.End.Value, shown));
                using var font = Fonts.Sized(_glyphs[start].Face, SizeOf(start));
                var (ids, xs) = (new ushort[end - start], new float[end - start]);
                for (var i = start; i < end; x += _advances[i++])
                    (ids[i - start], xs[i - start]) = (_glyphs[i].Id, x);
                builder.AddHorizontalRun(ids, font, xs, baseline);
                runs.Add(new Run(builder.Build()!, _letters[start].Color, _glyphs[start].Colored));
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

    private float HeightOf(Range line) => LargestIn(line) * _style.LineHeight;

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
