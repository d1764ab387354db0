using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>What a graphic draws with. The canvas has its origin at the node's top left corner, and y down.</summary>
/// <param name="ViewScale">Device pixels to one screen pixel.</param>
internal readonly record struct Brush(SKCanvas Canvas, SKPaint Paint, Vector2 Size, float Opacity, float ViewScale)
{
    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    public SKPaint Fill(Color color)
    {
        (Paint.Color, Paint.Style) = (color.ToSkia(Opacity), SKPaintStyle.Fill);
        return Paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        (Paint.Color, Paint.Style, Paint.StrokeWidth) = (color.ToSkia(Opacity), SKPaintStyle.Stroke, width);
        return Paint;
    }
}
