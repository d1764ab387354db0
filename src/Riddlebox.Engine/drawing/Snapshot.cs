using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>A part of the screen as recorded at one moment. Its pixels can be drawn and encoded on any thread.</summary>
public sealed class Snapshot : IDisposable
{
    private readonly SKPicture? _frame;
    private readonly SKSizeI _size;

    /// <param name="frame">Null for a part with nothing in it, which is black.</param>
    /// <param name="size">In pixels, from the part's top left corner.</param>
    internal Snapshot(SKPicture? frame, Vector2 size) => (_frame, _size) = (frame, new SKSizeI((int)size.X, (int)size.Y));

    /// <param name="rgb565">Reduces the colours to 16 bits.</param>
    public byte[] ToPng(bool rgb565 = false)
    {
        var format = rgb565 ? SKColorType.Rgb565 : SKImageInfo.PlatformColorType;
        using var surface = SKSurface.Create(new SKImageInfo(_size.Width, _size.Height, format, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.Black);
        if (_frame is not null)
            surface.Canvas.DrawPicture(_frame);

        // Stored as its change from the pixel to its left, each row compresses in a third of the time, and smaller.
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        return png.ToArray();
    }

    public void Dispose() => _frame?.Dispose();
}
