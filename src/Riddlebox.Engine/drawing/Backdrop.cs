using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>
/// The root's first children, drawn over the whole viewport in device pixels and kept while none of them changes.
/// Its pixels are made once for a size of window and drawn again in place.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private SKBitmap? _pixels;
    private SKSurface? _surface;
    private SKImage? _image;
    private bool _drawn;

    /// <summary>The children that it shows or is being drawn with, in drawing order; none while it shows nothing.</summary>
    public Node[] Under { get; private set; } = [];

    public SKRectI Viewport { get; private set; }

    /// <summary>Null while it shows nothing, or is still being drawn.</summary>
    public SKImage? Image => Under.Length > 0 && _drawn ? _image : null;

    /// <summary>Whether the root's first children are still the ones that it shows, in this order.</summary>
    public bool Lies(List<Node> children)
    {
        if (children.Count < Under.Length)
            return false;

        for (var i = 0; i < Under.Length; i++)
        {
            if (!ReferenceEquals(children[i], Under[i]))
                return false;
        }

        return true;
    }

    /// <summary>A surface to draw it in, from the canvas's corner to the viewport's far one, as the frame is drawn.</summary>
    public SKSurface Surface(SKRectI viewport)
    {
        Under = [];
        var info = new SKImageInfo(viewport.Right, viewport.Bottom, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        if (_pixels?.Info != info)
        {
            Dispose();
            _pixels = new SKBitmap(info);
            _surface = SKSurface.Create(info, _pixels.GetPixels(), _pixels.RowBytes);
            using var pixmap = _pixels.PeekPixels();
            _image = SKImage.FromPixels(pixmap);
        }

        return _surface!;
    }

    /// <summary>What is being drawn in the surface shows these children.</summary>
    public void Keep(Node[] under, SKRectI viewport) => (Under, Viewport, _drawn) = (under, viewport, false);

    /// <summary>The surface has been drawn in.</summary>
    public void Arrive() => _drawn = true;

    public void Drop() => Under = [];

    public void Dispose()
    {
        Under = [];
        _image?.Dispose();
        _surface?.Dispose();
        _pixels?.Dispose();
        (_image, _surface, _pixels) = (null, null, null);
    }
}
