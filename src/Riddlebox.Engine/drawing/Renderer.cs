using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>Draws a scene, for the window, the tests and the screen capture alike.</summary>
public sealed class Renderer(Scene scene) : IDisposable
{
    /// <summary>How far a graphic may reach beyond its node, with a lip or an outline.</summary>
    private const float Overhang = 24;

    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private SKCanvas _canvas = null!;
    private Matrix3x2 _screenToDevice;

    /// <summary>How long a frame of the live game waits for the pictures that it is the first to show; later ones come with a later frame.</summary>
    public static TimeSpan LiveWait { get; } = TimeSpan.FromMilliseconds(8);

    /// <summary>How long a frame waits for its pictures. By default it waits until it has them all, as a test or a capture wants.</summary>
    public TimeSpan PictureWait { get; set; } = Timeout.InfiniteTimeSpan;

    /// <summary>Draws the whole screen into a part of a canvas, given in device pixels.</summary>
    public void Draw(SKCanvas canvas, SKRectI viewport)
    {
        DrawOnce(canvas, viewport);
        if (scene.Pictures.AreComing && scene.Pictures.Receive(PictureWait))
            DrawOnce(canvas, viewport);
    }

    private void DrawOnce(SKCanvas canvas, SKRectI viewport)
    {
        scene.NeedsDraw = false;
        _canvas = canvas;
        _screenToDevice = new Matrix3x2(
            (float)viewport.Width / Screen.Width, 0, 0, (float)-viewport.Height / Screen.Height, viewport.Left, viewport.Bottom);
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(viewport);
        DrawNode(scene.Root, Node.WholeScreen, Matrix3x2.Identity, Node.WholeScreen, opacity: 1);
        canvas.RestoreToCount(saved);
    }

    /// <summary>A part of the screen as a PNG.</summary>
    /// <param name="area">In screen pixels.</param>
    /// <param name="rgb565">Reduces the colours to 16 bits.</param>
    public static byte[] Capture(Scene scene, Rect area, bool rgb565 = false)
    {
        var format = rgb565 ? SKColorType.Rgb565 : SKImageInfo.PlatformColorType;
        using var bitmap = new SKBitmap((int)area.Size.X, (int)area.Size.Y, format, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer(scene);
        var needsDraw = scene.NeedsDraw;
        canvas.Clear(SKColors.Black);
        renderer.Draw(canvas, SKRectI.Create(-(int)area.Min.X, (int)area.Max.Y - Screen.Height, Screen.Width, Screen.Height));
        scene.NeedsDraw = needsDraw;

        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 1))!;
        return png.ToArray();
    }

    public void Dispose() => _paint.Dispose();

    private void DrawNode(Node node, in Rect parent, in Matrix3x2 parentToScreen, Rect visible, float opacity)
    {
        if (!node.IsLive || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var (rect, toScreen) = (node.RectWithin(parent), node.ToParent(parent) * parentToScreen);
        var onScreen = rect.Transform(toScreen);

        // A node without an area only holds children, which may be anywhere.
        if (rect.Size != Vector2.Zero && !onScreen.Inflate(Overhang).Overlaps(visible))
            return;

        opacity *= node.Get<CanvasGroup>()?.Alpha ?? 1;
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true } graphic && opacity * graphic.Alpha > 0)
            {
                Enter(rect, toScreen);
                graphic.Draw(new Brush(_canvas, _paint, rect.Size, opacity * graphic.Alpha, _screenToDevice.M11));
            }
        }

        var clips = node.Get<IClip>() is not null;
        if (clips)
        {
            _canvas.Save();
            Enter(rect, toScreen);
            _canvas.ClipRect(SKRect.Create(rect.Size.X, rect.Size.Y));
            visible = visible.Intersect(onScreen);
        }

        foreach (var child in node.ChildList)
            DrawNode(child, rect, toScreen, visible, opacity);
        if (clips)
            _canvas.Restore();
    }

    private void Enter(in Rect rect, in Matrix3x2 toScreen)
    {
        var m = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * toScreen * _screenToDevice;
        _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }
}
