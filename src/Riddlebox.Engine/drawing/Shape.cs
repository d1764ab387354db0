using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>A flat rectangle with round corners, an outline and a solid lip below: every panel and button.</summary>
public sealed class Shape : Graphic
{
    /// <summary>Anything from half the shorter side up makes a pill or a circle.</summary>
    [Setting]
    public float Radius { get; set => Change(ref field, value); }

    /// <summary>The outline's width; it lies inside the rectangle.</summary>
    [Setting]
    public float Stroke { get; set => Change(ref field, value); }

    [Setting]
    public Color StrokeColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>How far the lip, in the outline's colour, shows below the rectangle.</summary>
    [Setting]
    public float Lip { get; set => Change(ref field, value); }

    internal override void Draw(in Brush brush)
    {
        var (canvas, bounds) = (brush.Canvas, SKRect.Inflate(brush.Bounds, -Stroke / 2, -Stroke / 2));
        var radius = Math.Clamp(Radius - Stroke / 2, 0, Math.Max(0, Math.Min(bounds.Width, bounds.Height) / 2));
        if (Lip > 0)
        {
            // Only the strip that shows: on a large panel the rest would be the frame's costliest fill.
            var outer = radius + Stroke / 2;
            var strip = new SKRect(0, brush.Size.Y - 2 * outer, brush.Size.X, brush.Size.Y + Lip);
            canvas.DrawRoundRect(strip, outer, outer, brush.Fill(StrokeColor));
        }

        if (Color.A > 0)
            canvas.DrawRoundRect(bounds, radius, radius, brush.Fill(Color));
        if (Stroke > 0)
            canvas.DrawRoundRect(bounds, radius, radius, brush.Stroke(StrokeColor, Stroke));
    }
}
