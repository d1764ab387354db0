using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>Shows part of a taller content, which a drag or the wheel moves. While there is more to see it draws a thumb.</summary>
public sealed class ScrollView : Graphic, IClip, IPointerHandler, IUpdatable
{
    private const float PixelsPerNotch = 110;

    /// <summary>The share of its speed that a flung content keeps from one step to the next.</summary>
    private const float Inertia = 0.94f;
    private const float RestSpeed = 0.3f;
    private const float ThumbWidth = 8;
    private const float ShortestThumb = 48;

    private float _offset;
    private float _speed;
    private float _draggedThisStep;
    private bool _held;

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

    private float Range => Math.Max(0, Content.Size.Y - Node.Size.Y);

    public void ScrollToTop() => (_speed, Offset) = (0, 0);

    /// <summary>Scrolls so that a node of the content is as near the middle as it can be.</summary>
    public void Reveal(Node node) =>
        (_speed, Offset) = (0, Content.Rect.Max.Y - Content.ScreenToLocal(node.ScreenRect.Center).Y - Node.Size.Y / 2);

    public void OnPointer(PointerEvent pointerEvent) { }

    public void Update()
    {
        if (_held)
            (_speed, _draggedThisStep) = (float.Lerp(_speed, _draggedThisStep, 0.5f), 0);
        else
            _speed = Math.Abs(_speed) > RestSpeed ? _speed * Inertia : 0;

        // Also at rest: the content may have changed its height.
        Offset += _held ? 0 : _speed;
    }

    /// <summary>Gives a node a height. If it is the content of a view, its top stays in place even within this frame.</summary>
    internal static void SetHeight(Node node, float height)
    {
        node.Size = node.Size with { Y = height };
        if (node.GetAbove<ScrollView>() is { } view && view.Content == node)
            view.Offset = view._offset;
    }

    internal void Hold() => (_held, _speed, _draggedThisStep) = (true, 0, 0);

    internal void LetGo() => _held = false;

    internal void Drag(float pixels) => (_draggedThisStep, Offset) = (_draggedThisStep + pixels, Offset + pixels);

    internal void Wheel(float notches) => (_speed, Offset) = (0, Offset - notches * PixelsPerNotch);

    protected internal override void OnDisable() => _speed = 0;

    internal override void Draw(in Brush brush)
    {
        if (!CanScroll)
            return;

        var length = Math.Max(ShortestThumb, brush.Size.Y * brush.Size.Y / Content.Size.Y);
        var thumb = SKRect.Create(brush.Size.X - ThumbWidth, (brush.Size.Y - length) * _offset / Range, ThumbWidth, length);
        brush.Canvas.DrawRoundRect(thumb, ThumbWidth / 2, ThumbWidth / 2, brush.Fill(Color));
    }
}
