using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>How a picture meets a rectangle of other proportions.</summary>
public enum Fit { Contain, Cover, Stretch }

/// <summary>Shows a picture, tinted by <see cref="Graphic.Color"/>. Without one it draws nothing.</summary>
public sealed class Image : Graphic
{
    /// <summary>The side of a mosaic tile, in screen pixels, at the full effect.</summary>
    private const float LargestTile = 18;

    /// <summary>Finer tiles, in device pixels, would look all but sharp, and they would cost the most to make.</summary>
    private const float SmallestTile = 2;

    /// <summary>A halving with up to so many pixels to a tile, across, gives each tile its nearest pixel.</summary>
    private const float NearEnough = 1.5f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // The mosaic samples halvings of the picture, made once, so that a frame of the effect needn't average the whole picture again.
    private readonly List<SKImage> _halvings = [];
    private SKImage? _halved;

    /// <summary>The picture's name, without ".png".</summary>
    [Setting]
    public string? Sprite { get; set => Change(ref field, value); }

    [Setting]
    public Fit Fit { get; set => Change(ref field, value); }

    [Setting]
    public float Radius { get; set => Change(ref field, value); }

    /// <summary>"_EffectAmount": at 1 the picture is a coarse mosaic, at 0 it is sharp.</summary>
    public float EffectAmount { get; set => Change(ref field, value); }

    /// <summary>The picture's size in its own pixels; null without a picture.</summary>
    public Vector2? NativeSize => Scene.Pictures.SizeOf(Sprite);

    public void SetNativeSize() => Node.Size = NativeSize ?? Node.Size;

    protected internal override void OnDisable() => DropHalvings();

    internal override void Draw(in Brush brush)
    {
        if (NativeSize is not { } native)
            return;

        var size = Fit == Fit.Contain ? native * Math.Min(brush.Size.X / native.X, brush.Size.Y / native.Y) : brush.Size;
        var pixels = Vector2.Round(size * brush.ViewScale);
        var cut = new Cut(Sprite!, (int)pixels.X, (int)pixels.Y, Fit == Fit.Cover, Radius * brush.ViewScale, Color with { A = 255 });
        if (Scene.Pictures.Get(cut) is not { } picture)
            return;

        var (canvas, paint) = (brush.Canvas, brush.Fill(Color));
        var area = SKRect.Create((brush.Size.X - size.X) / 2, (brush.Size.Y - size.Y) / 2, size.X, size.Y);
        canvas.Save();
        if (EffectAmount * LargestTile * brush.ViewScale >= SmallestTile)
        {
            DrawMosaic(canvas, picture, area, paint);
        }
        else
        {
            DropHalvings();
            DrawSharp(canvas, picture, area, paint);
        }
        canvas.Restore();
    }

    /// <summary>A picture at rest is copied onto whole pixels; only one that is scaled or turned is resampled.</summary>
    private static void DrawSharp(SKCanvas canvas, SKImage picture, SKRect area, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var device = matrix.MapRect(area);
        var upright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (upright && Math.Abs(device.Width - picture.Width) < 1.5f && Math.Abs(device.Height - picture.Height) < 1.5f)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(picture, MathF.Round(device.Left), MathF.Round(device.Top), SKSamplingOptions.Default, paint);
        }
        else
        {
            canvas.DrawImage(picture, area, Smooth, paint);
        }
    }

    private void DrawMosaic(SKCanvas canvas, SKImage picture, SKRect area, SKPaint paint)
    {
        var tile = EffectAmount * LargestTile;
        var info = new SKImageInfo((int)MathF.Ceiling(area.Width / tile), (int)MathF.Ceiling(area.Height / tile));
        using var surface = SKSurface.Create(info);
        var halving = HalvedFor(picture, picture.Width / (float)info.Width);

        // A halving that has about a pixel for each tile is as good as averaged already, and taking its nearest pixel is
        // quicker by far once the tiles are small and many.
        var sampling = halving.Width < NearEnough * info.Width ? SKSamplingOptions.Default : Smooth;
        surface.Canvas.DrawImage(halving, info.Rect, sampling);
        using var tiles = surface.Snapshot();
        canvas.DrawImage(tiles, area, SKSamplingOptions.Default, paint);
    }

    /// <summary>The smallest halving that is still no smaller than a reduction by the given factor needs.</summary>
    private SKImage HalvedFor(SKImage picture, float factor)
    {
        if (!ReferenceEquals(_halved, picture))
            DropHalvings();
        _halved = picture;

        var level = picture;
        for (var index = 0; 2 << index <= factor; index++)
        {
            if (index == _halvings.Count)
                _halvings.Add(Halve(level));
            level = _halvings[index];
        }

        return level;
    }

    /// <summary>Linear filtering at exactly half the size averages each square of four pixels.</summary>
    private static SKImage Halve(SKImage image)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2)));
        surface.Canvas.DrawImage(image, surface.Canvas.DeviceClipBounds, Smooth);
        return surface.Snapshot();
    }

    private void DropHalvings()
    {
        foreach (var halving in _halvings)
            halving.Dispose();
        _halvings.Clear();
        _halved = null;
    }
}
