using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>What the pointer moves through a text or a list that is taller than its view.</summary>
internal interface IScrollable
{
    bool CanScroll { get; }

    void Hold();

    void LetGo();

    /// <param name="pixels">Positive moves the content up.</param>
    void Drag(float pixels);

    /// <param name="notches">Positive turns towards the top.</param>
    void Wheel(float notches);
}

/// <summary>How a scrolled content moves: it follows a drag, keeps going for a while when flung, and jumps at a turn of the wheel.</summary>
internal sealed class Glide
{
    private const float PixelsPerNotch = 110;

    /// <summary>The share of its speed that a flung content keeps from one step to the next.</summary>
    private const float Inertia = 0.94f;
    private const float RestSpeed = 0.3f;
    private const float ThumbWidth = 8;
    private const float ShortestThumb = 48;

    private float _speed;
    private float _draggedThisStep;
    private bool _held;

    /// <summary>What a thumb and the gap beside it take from the width of a content that scrolls.</summary>
    public const float ThumbRoom = 14;

    public void Hold() => (_held, _speed, _draggedThisStep) = (true, 0, 0);

    public void LetGo() => _held = false;

    public void Stop() => _speed = 0;

    /// <returns>How far the content moves.</returns>
    public float Drag(float pixels)
    {
        _draggedThisStep += pixels;
        return pixels;
    }

    /// <inheritdoc cref="Drag"/>
    public float Wheel(float notches)
    {
        _speed = 0;
        return -notches * PixelsPerNotch;
    }

    /// <inheritdoc cref="Drag"/>
    public float Step()
    {
        if (_held)
            (_speed, _draggedThisStep) = (float.Lerp(_speed, _draggedThisStep, 0.5f), 0);
        else
            _speed = Math.Abs(_speed) > RestSpeed ? _speed * Inertia : 0;
        return _held ? 0 : _speed;
    }

    /// <summary>Shows along the right edge of a view which part of the content it shows.</summary>
    /// <param name="offset">Pixels of the content above the view, of <paramref name="range"/> at most.</param>
    public static void DrawThumb(in Brush brush, Color color, float offset, float range, float contentHeight)
    {
        var length = Math.Max(ShortestThumb, brush.Size.Y * brush.Size.Y / contentHeight);
        var thumb = SKRect.Create(brush.Size.X - ThumbWidth, (brush.Size.Y - length) * offset / range, ThumbWidth, length);
        brush.Canvas.DrawRoundRect(thumb, ThumbWidth / 2, ThumbWidth / 2, brush.Fill(color));
    }
}
