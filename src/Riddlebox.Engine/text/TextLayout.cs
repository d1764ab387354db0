using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Riddlebox.Engine;

public enum Align { Center, Left, Right }

/// <summary>Everything but the text that decides where its glyphs go.</summary>
/// <param name="Smallest">The size that no letter is scaled below, unless it is set smaller itself.</param>
internal readonly record struct TextStyle(float Size, Weight Weight, Align Align, float LineHeight, bool Wrap, float Smallest = 0);

/// <summary>Glyphs of one font and colour, placed from the text's top left corner.</summary>
/// <param name="Colored">Drawn in the glyphs' own colours, so that neither the fill nor the outline applies.</param>
internal readonly record struct Run(SKTextBlob Blob, Color? Color, bool Colored);

/// <summary>
/// A shaped text broken into lines for a width. It is measured at once, and turned into glyph runs only when it is drawn.
/// Its clusters count as its letters.
/// </summary>
internal sealed class TextLayout : IDisposable
{
    /// <summary>How far below a line's middle its baseline lies, in font sizes; this centres kana and kanji.</summary>
    private const float BaselineDrop = 0.37f;

    /// <summary>A paragraph of so many lines at most, as on a button or in a dialog, breaks between phrases where it can.</summary>
    private const int ShortText = 3;

    private const string Ellipsis = "…";

    private readonly ShapedText _text;
    private readonly TextStyle _style;
    private readonly float _width;
    private readonly float _scale;
    private readonly float[] _advances;
    private readonly float[] _alone;
    private readonly List<Range> _lines;
    private List<Run>? _runs;
    private int _runsShow;

    /// <param name="scale">Multiplies every font size, down to the smallest.</param>
    public TextLayout(ShapedText text, TextStyle style, float width, float scale)
    {
        (_text, _style, _width, _scale) = (text, style, width, scale);
        var clusters = text.Clusters;
        (_advances, _alone) = (new float[clusters.Length], new float[clusters.Length]);
        var firsts = new Rune[clusters.Length];
        for (var i = 0; i < clusters.Length; i++)
            (firsts[i], _advances[i], _alone[i]) = (clusters[i].First, clusters[i].Advance * SizeOf(i), Math.Max(clusters[i].Advance, clusters[i].Alone) * SizeOf(i));

        _lines = LineBreaker.Break(firsts, _advances, style.Wrap ? width + 0.5f : float.MaxValue, alone: _alone);
        if (style.Wrap && _lines.Count > 1)
            _lines = ByPhrases(firsts, _lines, LineBreaker.Break(firsts, _advances, width + 0.5f, phrases: true, alone: _alone));
        foreach (var line in _lines)
            Size = new Vector2(Math.Max(Size.X, WidthOf(line)), Size.Y + HeightOf(line));
    }

    public Vector2 Size { get; }

    /// <summary>The lines of each paragraph broken by phrases where they are few, else anywhere.</summary>
    private static List<Range> ByPhrases(Rune[] firsts, List<Range> anywhere, List<Range> byPhrases)
    {
        var lines = new List<Range>(anywhere.Count);
        for (var (a, p) = (0, 0); a < anywhere.Count; a++, p++)
        {
            var (fromA, fromP) = (a, p);
            while (!EndsParagraph(anywhere[a]))
                a++;
            while (!EndsParagraph(byPhrases[p]))
                p++;
            lines.AddRange(p - fromP < ShortText ? byPhrases[fromP..(p + 1)] : anywhere[fromA..(a + 1)]);
        }

        return lines;

        bool EndsParagraph(Range line) => line.End.Value == firsts.Length || firsts[line.End.Value].Value == '\n';
    }

    public float FontSize => Scaled(_style.Size);

    /// <summary>What the text's own font size is multiplied by.</summary>
    public float Scale => _style.Size > 0 ? FontSize / _style.Size : _scale;

    /// <summary>The text of each line.</summary>
    public List<string> Lines => _lines.ConvertAll(_text.TextOf);

    /// <summary>How many letters there are, line breaks included.</summary>
    public int Count => _text.Clusters.Length;

    /// <summary>How many layouts have turned into glyph runs on this thread: the drawing of new texts counts them.</summary>
    [ThreadStatic]
    private static long t_built;

    public static long Built => t_built;

    /// <summary>Whether it lies within a room, give or take half a pixel across, as lines break, and a pixel down.</summary>
    public bool Fits(Vector2 room) => Size.X <= room.X + 0.5f && Size.Y <= room.Y + 1;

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
        var kept = new List<(Range Line, bool Cut)>();
        var (height, ellipsis) = (0f, ShapedText.Of(Ellipsis, _style.Weight).Clusters[0].Advance * FontSize);
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            height += HeightOf(line);
            var last = i == _lines.Count - 1 || height + HeightOf(_lines[i + 1]) > room.Y + 1;
            var (start, end) = (line.Start.Value, line.End.Value);
            var cut = WidthOf(line) > room.X + 0.5f || (last && i < _lines.Count - 1);
            while (cut && end > start && WidthOf(start..end) + ellipsis > room.X + 0.5f)
                end--;
            kept.Add((start..end, cut));
            if (last)
                break;
        }

        // Shaped apart from what followed them, the letters before a cut may take other forms, as Arabic letters at the end of
        // a word do, and so grow wider: such a line is cut again until it fits.
        while (true)
        {
            var layout = new TextLayout(ShapedText.Shape(LettersOf(kept), _style.Weight), _style with { Wrap = false }, _width, _scale);
            var wide = false;
            for (var i = 0; i < kept.Count; i++)
            {
                var (line, cut) = kept[i];
                if (layout.WidthOf(layout._lines[i]) <= room.X + 0.5f || line.End.Value == line.Start.Value)
                    continue;
                kept[i] = (line.Start..(line.End.Value - (cut ? 1 : 0)), true);
                wide = true;
            }

            if (!wide)
                return layout;
            layout.Dispose();
        }
    }

    /// <summary>The letters of some lines, one to a line, a line that is cut ending in "…".</summary>
    private List<Letter> LettersOf(List<(Range Line, bool Cut)> lines)
    {
        var letters = new List<Letter>(_text.Letters.Count);
        var ellipsis = ShapedText.Of(Ellipsis, _style.Weight).Letters[0];
        for (var i = 0; i < lines.Count; i++)
        {
            var (line, cut) = lines[i];
            if (i > 0)
                letters.Add(new Letter(new('\n'), null, null));
            letters.AddRange(_text.Letters[_text.LettersOf(line)]);
            if (cut)
                letters.Add(ellipsis with { Color = line.End.Value > line.Start.Value ? _text.Clusters[line.End.Value - 1].Color : null });
        }

        return letters;
    }

    public void Dispose() => DisposeRuns();

    private void DisposeRuns() => _runs?.ForEach(run => run.Blob.Dispose());

    private List<Run> BuildRuns(int shown)
    {
        t_built++;
        var runs = new List<Run>();
        using var builder = new SKTextBlobBuilder();
        Place(shown, (cluster, font, ids, points) =>
        {
            builder.AddPositionedRun(ids, font, points);
            runs.Add(new Run(builder.Build()!, _text.Clusters[cluster].Color, Fonts.IsColored(_text.Clusters[cluster].Face)));
        });
        return runs;
    }

    /// <summary>
    /// Where the ink of the first letters lies, from the text's top left corner: the bounds of their outlines, or of the pictures
    /// of those that have none, as emoji. The font gives a picture's bounds in whole pixels, up to one beyond its ink, so they are
    /// read at a size so large that a pixel there is nothing here.
    /// </summary>
    public SKRect InkBounds(int shown)
    {
        const float Large = 2048;
        var ink = SKRect.Empty;
        Place(shown, (_, font, ids, points) =>
        {
            var bounds = new SKRect[ids.Length];
            using var large = Fonts.Sized(font.Typeface, Large);
            large.GetGlyphWidths(ids, [], bounds, null);
            for (var i = 0; i < ids.Length; i++)
            {
                using var outline = font.GetGlyphPath(ids[i]);
                var scale = font.Size / Large;
                var bound = outline is { IsEmpty: false } ? outline.Bounds
                    : new SKRect(bounds[i].Left * scale, bounds[i].Top * scale, bounds[i].Right * scale, bounds[i].Bottom * scale);
                var glyph = SKRect.Create(points[i] + bound.Location, bound.Size);
                if (!bound.IsEmpty)
                    ink = ink.IsEmpty ? glyph : SKRect.Union(ink, glyph);
            }
        });
        return ink;
    }

    private delegate void RunOfGlyphs(int cluster, SKFont font, ReadOnlySpan<ushort> ids, ReadOnlySpan<SKPoint> points);

    /// <summary>Places the glyphs of the first letters, line by line from left to right, and hands them on as runs of one look.</summary>
    private void Place(int shown, RunOfGlyphs run)
    {
        var (ids, points) = (new List<ushort>(), new List<SKPoint>());
        var clusters = _text.Clusters;
        var top = 0f;
        foreach (var line in _lines)
        {
            var (size, spare) = (LargestIn(line), _width - WidthOf(line));
            var baseline = top + size * (_style.LineHeight / 2 + BaselineDrop);
            var x = _style.Align switch { Align.Left => 0, Align.Right => spare, _ => spare / 2 };
            var drawn = -1;
            foreach (var i in VisualOrder(line))
            {
                if (i < shown && clusters[i].HasGlyphs)
                {
                    if (drawn >= 0 && !LookAlike(drawn, i))
                        Flush(drawn);
                    var glyphSize = SizeOf(i);
                    foreach (var glyph in _text.Glyphs.AsSpan(clusters[i].Glyphs))
                    {
                        ids.Add(glyph.Id);
                        points.Add(new SKPoint(x + glyph.X * glyphSize, baseline + glyph.Y * glyphSize));
                    }

                    drawn = i;
                }

                x += _advances[i];
            }

            if (drawn >= 0)
                Flush(drawn);
            top += size * _style.LineHeight;
        }

        void Flush(int cluster)
        {
            using var font = Fonts.Sized(clusters[cluster].Face, SizeOf(cluster));
            run(cluster, font, CollectionsMarshal.AsSpan(ids), CollectionsMarshal.AsSpan(points));
            ids.Clear();
            points.Clear();
        }
    }

    /// <summary>
    /// The clusters of a line from left to right: stretches of right-to-left text turned round, deepest first, as the
    /// bidirectional algorithm orders them. Spaces at the line's end read as their paragraph does.
    /// </summary>
    internal int[] VisualOrder(Range line)
    {
        var clusters = _text.Clusters;
        var (start, count) = line.GetOffsetAndLength(clusters.Length);
        var order = new int[count];
        var levels = new byte[count];
        var deepest = 0;
        for (var i = 0; i < count; i++)
        {
            (order[i], levels[i]) = (start + i, clusters[start + i].Level);
            deepest = Math.Max(deepest, levels[i]);
        }

        for (var i = count - 1; i >= 0 && Rune.IsWhiteSpace(clusters[start + i].First); i--)
            levels[i] = clusters[start + i].Base;
        for (var level = deepest; level >= 1; level--)
        {
            for (var i = 0; i < count;)
            {
                if (levels[i] < level)
                {
                    i++;
                    continue;
                }

                var end = i;
                while (end < count && levels[end] >= level)
                    end++;
                order.AsSpan(i, end - i).Reverse();
                levels.AsSpan(i, end - i).Reverse();
                i = end;
            }
        }

        return order;
    }

    private bool LookAlike(int a, int b)
    {
        var (one, other) = (_text.Clusters[a], _text.Clusters[b]);
        return one.Face == other.Face && one.Color == other.Color && one.Size == other.Size;
    }

    private float SizeOf(int cluster) => Scaled(_text.Clusters[cluster].Size ?? _style.Size);

    /// <summary>A size multiplied by the scale, but no smaller than the smallest, nor than it is set.</summary>
    private float Scaled(float size) => Math.Max(size * _scale, Math.Min(size, _style.Smallest));

    private float HeightOf(Range line) => LargestIn(line) * _style.LineHeight;

    /// <summary>How wide a line is: its last cluster as wide as it is drawn there.</summary>
    private float WidthOf(Range line)
    {
        var width = 0f;
        foreach (var advance in _advances.AsSpan(line))
            width += advance;
        var (start, count) = line.GetOffsetAndLength(_advances.Length);
        return count == 0 ? width : width - _advances[start + count - 1] + _alone[start + count - 1];
    }

    private float LargestIn(Range line)
    {
        var size = FontSize;
        for (var i = line.Start.Value; i < line.End.Value; i++)
            size = Math.Max(size, SizeOf(i));
        return size;
    }
}
