namespace Riddlebox.Engine;

/// <summary>A text. It shrinks until it fits its node or, with <see cref="Grow"/>, makes the node as tall as it needs.</summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.95f;
    private const float SmallestSize = 8;

    /// <summary>The sizes at which a scaled text is drawn, as steps of its own size.</summary>
    private const float ScaleSteps = 48;

    /// <summary>A text so near its own size is drawn as it is.</summary>
    private const float Unscaled = 1e-3f;

    private TextLayout? _layout;
    private (string? Text, TextStyle Style, Vector2 Room) _laidOutFor;

    [Setting]
    public string? Text
    {
        get;
        set
        {
            if (Change(ref field, value) && IsRunning)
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

    /// <summary>How far the outline reaches beyond the glyphs.</summary>
    [Setting]
    public float Outline { get; set => Change(ref field, value); }

    [Setting]
    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>How far a copy of the outline shows below the text.</summary>
    [Setting]
    public float Lip { get; set => Change(ref field, value); }

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => LayOut(Node.Size).FontSize;

    protected internal override void OnEnable() => GrowNode();

    protected internal override void OnDisable() => DropLayout();

    internal override void Draw(in Brush brush)
    {
        if (string.IsNullOrEmpty(Text))
            return;

        var layout = LayOut(brush.Size);
        var top = Top ? 0 : (brush.Size.Y - layout.Size.Y) / 2;
        brush.Canvas.Save();
        SnapScale(brush);
        if (Outline > 0)
        {
            var stroke = brush.Stroke(OutlineColor, 2 * Outline);
            foreach (var (blob, _) in layout.Runs)
            {
                if (Lip > 0)
                    brush.Canvas.DrawText(blob, 0, top + Lip, stroke);
                brush.Canvas.DrawText(blob, 0, top, stroke);
            }
        }

        foreach (var (blob, color) in layout.Runs)
            brush.Canvas.DrawText(blob, 0, top, brush.Fill(color ?? Color));
        brush.Canvas.Restore();
    }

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

    private void GrowNode()
    {
        if (Grow)
            ScrollView.SetHeight(Node, LayOut(Node.Size).Size.Y);
    }

    private TextLayout LayOut(Vector2 room)
    {
        var style = new TextStyle(FontSize, Weight, Align, LineHeight, Wrap);
        room = Vector2.Round(Grow ? room with { Y = float.MaxValue } : room);
        if (_layout is not null && _laidOutFor == (Text, style, room))
            return _layout;

        DropLayout();
        _laidOutFor = (Text, style, room);
        var letters = Markup.Parse(Text);
        for (var scale = 1f; ; scale *= ShrinkStep)
        {
            _layout = new TextLayout(letters, style, room.X, scale);
            if ((_layout.Size.X <= room.X + 1 && _layout.Size.Y <= room.Y + 1) || _layout.FontSize <= SmallestSize)
                return _layout;
        }
    }

    private void DropLayout()
    {
        _layout?.Dispose();
        _layout = null;
    }
}
