namespace Riddlebox.Engine;

/// <summary>Shows part of a taller content, which a drag or the wheel moves. While there is more to see it draws a thumb.</summary>
public sealed class ScrollView : Graphic, IClip, IPointerHandler, IScrollable, IUpdatable
{
    private readonly Glide _glide = new();
    private float _offset;

    /// <summary>The view's height when its content last fitted itself to it.</summary>
    private float _height;

    [Setting]
    public Node Content { get; set; } = null!;

    /// <summary>A content that is shorter than the view stands in its middle.</summary>
    [Setting]
    public bool Centered { get; set; }

    /// <summary>Pixels of the content that lie above the view.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0, Range);
            var gap = Centered ? Math.Max(0, Node.Size.Y - Content.Size.Y) / 2 : 0;
            var tooHigh = Content.LocalPosition.Y + Content.Rect.Max.Y - Content.Parent!.Rect.Max.Y - _offset + gap;
            if (Math.Abs(tooHigh) > 0.01f)
                Content.AnchoredPosition -= new Vector2(0, tooHigh);
        }
    }

    public bool CanScroll => Range > 0;

    /// <summary>A text that is said to fit may reach a pixel beyond its room, which is nothing to scroll for.</summary>
    private float Range => Content.Size.Y - Node.Size.Y is var over && over > 1 ? over : 0;

    public void ScrollToTop()
    {
        _glide.Stop();
        Offset = 0;
    }

    /// <summary>Scrolls so that a node of the content is as near the middle as it can be.</summary>
    public void Reveal(Node node)
    {
        _glide.Stop();
        Offset = Content.Rect.Max.Y - Content.ScreenToLocal(node.ScreenRect.Center).Y - Node.Size.Y / 2;
    }

    public void OnPointer(PointerEvent pointerEvent) { }

    // Also at rest: the content may have changed its height, or the view its own, which a text that it holds fits itself to.
    public void Update()
    {
        if (Math.Abs(Node.Size.Y - _height) > 0.01f)
        {
            _height = Node.Size.Y;
            if (Content.Get<Label>() is { IsRunning: true } text)
                text.GrowNode();
        }

        Offset += _glide.Step();
    }

    /// <summary>Gives a node a height. If it is the content of a view, its top stays in place even within this frame.</summary>
    /// <returns>The height of the view that a node is the content of, or null where it is none's.</returns>
    internal static float? HeightAround(Node node) =>
        node.Parent?.Get<ScrollView>() is { } view && view.Content == node ? view.Node.Size.Y : null;

    internal static void SetHeight(Node node, float height)
    {
        node.Size = node.Size with { Y = height };
        if (node.GetAbove<ScrollView>() is { } view && view.Content == node)
            view.Offset = view._offset;
    }

    void IScrollable.Hold() => _glide.Hold();

    void IScrollable.LetGo() => _glide.LetGo();

    void IScrollable.Drag(float pixels) => Offset += _glide.Drag(pixels);

    void IScrollable.Wheel(float notches) => Offset += _glide.Wheel(notches);

    protected internal override void OnDisable() => _glide.Stop();

    internal override void Draw(in Brush brush)
    {
        if (CanScroll)
            Glide.DrawThumb(brush, Color, _offset, Range, Content.Size.Y);
    }
}
