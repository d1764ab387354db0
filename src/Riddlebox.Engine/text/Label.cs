using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>What a text that the smallest size doesn't fit into its node does.</summary>
public enum Overflow
{
    /// <summary>Shows the lines that fit, the last ending in "…".</summary>
    Ellipsis,

    /// <summary>Shows all of it, to be dragged or wheeled through. For a label that stands alone, not on a button.</summary>
    Scroll,
}

/// <summary>
/// A text. One that doesn't fit its node wraps, then shrinks as far as the smallest size that can be read, and then ends in "…" or
/// scrolls. With <see cref="Grow"/>, for the content of a scroll view, it shrinks as far to fit the view, and then makes its node as
/// tall as it needs.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>No text shrinks below this size, in screen pixels, unless it is set smaller itself.</summary>
    public const float SmallestSize = 22;

    private const float ShrinkStep = 0.95f;

    /// <summary>
    /// How far an outline reaches at most, and its lip lies below, in font sizes: beyond that, they would fill the gaps between
    /// the strokes of a dense kanji.
    /// </summary>
    private const float WidestOutline = 0.035f;

    private const float DeepestLip = 0.04f;

    /// <summary>The sizes at which a scaled text is drawn, as steps of its own size.</summary>
    private const float ScaleSteps = 48;

    /// <summary>A text so near its own size is drawn as it is.</summary>
    private const float Unscaled = 1e-3f;

    private TextLayout? _layout;
    private (string? Text, TextStyle Style, Vector2 Room, bool Scrolls, Vector2 Reach) _laidOutFor;
    private TextScroll? _scroll;

    [Setting]
    public string? Text
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;

            _scroll?.ToTop();
            if (IsRunning)
                GrowNode();
        }
    }

    [Setting]
    public float FontSize { get; set => Change(ref field, value); } = 32;

    [Setting]
    public Weight Weight { get; set => Change(ref field, value); } = Weight.Medium;

    [Setting]
    public Align Align { get; set => Change(ref field, value); }

    /// <summary>Starts at the top of the node instead of standing in its middle.</summary>
    [Setting]
    public bool Top { get; set => Change(ref field, value); }

    /// <summary>In font sizes.</summary>
    [Setting]
    public float LineHeight { get; set => Change(ref field, value); } = 1.3f;

    [Setting]
    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>For the content of a scroll view.</summary>
    [Setting]
    public bool Grow { get; set; }

    [Setting]
    public Overflow Overflow { get; set => Change(ref field, value); }

    /// <summary>How far the outline reaches beyond the glyphs.</summary>
    [Setting]
    public float Outline { get; set => Change(ref field, value); }

    [Setting]
    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>How far a copy of the outline shows below the text.</summary>
    [Setting]
    public float Lip { get; set => Change(ref field, value); }

    /// <summary>How far the text keeps from the edges of its node, as an inset: left, top, right and bottom.</summary>
    [Setting]
    public Vector4 Margin { get; set => Change(ref field, value); }

    /// <summary>How many of the letters show, as a text is typed; all of them when null. The layout is that of the whole text.</summary>
    public int? Shown
    {
        get;
        set
        {
            if (Change(ref field, value) && value is { } shown && _scroll is not null)
                _scroll.Follow(LayOut(Node.Size).BottomOf(shown - 1));
        }
    }

    /// <summary>The text as far as it shows.</summary>
    public string? ShownText => Shown is { } shown ? ShapedText.Of(Text, Weight).TextOf(..Math.Clamp(shown, 0, LetterCount)) : Text;

    /// <summary>
    /// The letters of the text, line breaks included and tags left out: each is what a reader takes for one, a letter with its
    /// accents or an emoji made of several characters.
    /// </summary>
    public int LetterCount => ShapedText.Of(Text, Weight).Clusters.Length;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => LayOut(Node.Size).FontSize;

    /// <summary>Whether the text reaches beyond its node: only where even one line or one letter is too large for it.</summary>
    public bool Overflows => !string.IsNullOrEmpty(Text) && ScrollRange == 0
        && LayOut(Node.Size) is var layout && !layout.Fits((Grow ? Room(Node.Size) with { Y = float.MaxValue } : Room(Node.Size)) - ReachAt(layout.Scale));

    /// <summary>The text of each line as it is laid out.</summary>
    internal List<string> Lines => LayOut(Node.Size).Lines;

    /// <summary>Pixels of the text that can lie above the node.</summary>
    internal float ScrollRange => _scroll is null ? 0 : Math.Max(0, LayOut(Node.Size).Size.Y - (Node.Size.Y - Margins.Y));

    /// <summary>Pixels of the text that lie above the node.</summary>
    internal float ScrollOffset { get; set => Change(ref field, value); }

    protected internal override void Awake()
    {
        if (Overflow == Overflow.Scroll && !Grow)
            (_scroll = Node.GetOrAdd<TextScroll>()).Label = this;
    }

    protected internal override void OnEnable() => GrowNode();

    protected internal override void OnDisable() => DropLayout();

    internal override void Draw(in Brush brush)
    {
        if (string.IsNullOrEmpty(Text))
            return;

        var layout = LayOut(brush.Size);
        var runs = layout.RunsOf(Shown ?? layout.Count);
        var (scrolls, offset) = (ScrollRange > 0, Math.Min(ScrollOffset, ScrollRange));
        var (outline, lip) = DecorationAt(layout.Scale);
        var top = TopOf(layout, brush.Size);
        brush.Canvas.Save();
        if (scrolls)
            brush.Canvas.ClipRect(brush.Bounds);
        SnapScale(brush);
        brush.Canvas.Translate(Margin.X + outline, Margin.Y);
        if (outline > 0)
        {
            var stroke = brush.Stroke(OutlineColor, 2 * outline);
            foreach (var run in runs.Where(run => !run.Colored))
            {
                if (lip > 0)
                    brush.Canvas.DrawText(run.Blob, 0, top + lip, stroke);
                brush.Canvas.DrawText(run.Blob, 0, top, stroke);
            }
        }

        foreach (var run in runs)
            brush.Canvas.DrawText(run.Blob, 0, top, brush.Fill(run.Colored ? Color.White : run.Color ?? Color));
        brush.Canvas.Restore();
        if (scrolls)
            Glide.DrawThumb(brush, Color with { A = (byte)(Color.A / 2) }, offset, ScrollRange, layout.Size.Y);
    }

    /// <summary>
    /// Where the ink of the text lies in its node, outline and lip included, from the node's top left corner: where the glyphs
    /// that show are drawn, as far as they reach.
    /// </summary>
    internal SKRect InkBounds
    {
        get
        {
            var layout = LayOut(Node.Size);
            var ink = layout.InkBounds(Shown ?? layout.Count);
            if (ink.IsEmpty)
                return ink;

            var (outline, lip) = DecorationAt(layout.Scale);
            ink.Offset(Margin.X + outline, Margin.Y + TopOf(layout, Node.Size));
            return new SKRect(ink.Left - outline, ink.Top - outline, ink.Right + outline, ink.Bottom + outline + lip);
        }
    }

    /// <summary>Where the text's first line begins, below the top of its node.</summary>
    private float TopOf(TextLayout layout, Vector2 size) => ScrollRange > 0 ? -Math.Min(ScrollOffset, ScrollRange)
        : Top ? 0 : (size.Y - Margins.Y - layout.Size.Y - DecorationAt(layout.Scale).Lip) / 2;

    /// <summary>
    /// While its node is scaled in passing, as by a pulse or a spring, a text is drawn at the nearest of some sizes, around its
    /// middle: its letters are then made once for each size, rather than again in every frame.
    /// </summary>
    private static void SnapScale(in Brush brush)
    {
        var matrix = brush.Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
            return;

        var (x, y) = (matrix.ScaleX / brush.ViewScale, matrix.ScaleY / brush.ViewScale);
        if (Math.Abs(x - 1) < Unscaled && Math.Abs(y - 1) < Unscaled)
            return;

        var middle = brush.Size / 2;
        brush.Canvas.Scale(Snapped(x) / x, Snapped(y) / y, middle.X, middle.Y);

        static float Snapped(float scale) => Math.Max(1, MathF.Round(scale * ScaleSteps)) / ScaleSteps;
    }

    internal void GrowNode()
    {
        if (Grow)
            ScrollView.SetHeight(Node, LayOut(Node.Size).Size.Y + Margins.Y);
    }

    private Vector2 Margins => new(Margin.X + Margin.Z, Margin.Y + Margin.W);

    /// <summary>
    /// What the text and its outline shrink to fit: its node within the margin, or for one that grows, the view that it scrolls
    /// in.
    /// </summary>
    private Vector2 Room(Vector2 size) =>
        Whole(Grow ? size with { Y = ScrollView.HeightAround(Node) ?? float.MaxValue } : size) - Margins;

    /// <summary>The whole pixels of a size, so that a text reaches no further than its node, and breaks alike in a node a little larger.</summary>
    private static Vector2 Whole(Vector2 size) => new(MathF.Floor(size.X), MathF.Floor(size.Y));

    /// <summary>
    /// How far the outline reaches beyond the glyphs, and its lip below them, at a scale of the text: they shrink with the text's
    /// own size, as far as it does, and never so far as to close the gaps between a kanji's strokes.
    /// </summary>
    private (float Outline, float Lip) DecorationAt(float scale)
    {
        if (Outline <= 0)
            return (0, 0);
        scale = Math.Max(scale, Math.Min(1, SmallestSize / FontSize));
        return (Math.Min(Outline, WidestOutline * FontSize) * scale, Math.Min(Lip, DeepestLip * FontSize) * scale);
    }

    /// <summary>How much wider and taller the outline and its lip make the text.</summary>
    private Vector2 ReachAt(float scale) => DecorationAt(scale) is var (outline, lip) ? new Vector2(2 * outline, 2 * outline + lip) : default;

    /// <summary>The largest size down to the smallest that fits, and then what the overflow does. Kept until something changes.</summary>
    private TextLayout LayOut(Vector2 size)
    {
        var style = new TextStyle(FontSize, Weight, Align, LineHeight, Wrap, SmallestSize);
        var room = Room(size);
        var scrolls = _scroll is not null;
        if (_layout is not null && _laidOutFor == (Text, style, room, scrolls, ReachAt(1)))
            return _layout;

        DropLayout();
        _laidOutFor = (Text, style, room, scrolls, ReachAt(1));
        var letters = ShapedText.Of(Text, Weight);
        var smallest = Math.Min(1, SmallestSize / LargestSize(letters));
        for (var scale = 1f; ; scale = Math.Max(smallest, scale * ShrinkStep))
        {
            _layout = new TextLayout(letters, style, room.X - ReachAt(scale).X, scale);
            if (_layout.Fits(room - ReachAt(scale)))
                return _layout;
            if (scale <= smallest)
                break;
            _layout.Dispose();
        }

        var (full, tall) = (_layout, room with { Y = float.MaxValue });
        _layout = scrolls && Wrap ? new TextLayout(letters, style, room.X - Glide.ThumbRoom, smallest)
            : Grow && full.Fits(tall) ? full
            : full.Shortened((Grow ? tall : room) - ReachAt(smallest));
        if (_layout != full)
            full.Dispose();
        return _layout;
    }

    /// <summary>
    /// The size of the largest letters: the text shrinks until they are as small as they may be, the others staying at the
    /// smallest size when they reach it.
    /// </summary>
    private float LargestSize(ShapedText letters)
    {
        var largest = FontSize;
        foreach (var cluster in letters.Clusters)
            largest = Math.Max(largest, cluster.Size ?? 0);
        return largest;
    }

    private void DropLayout()
    {
        _layout?.Dispose();
        _layout = null;
    }
}
