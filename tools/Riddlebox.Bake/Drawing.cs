using SkiaSharp;
using Svg.Skia;

namespace Riddlebox.Bake;

/// <summary>Turns a self-contained SVG into a PNG that is quick to decode.</summary>
public static class Drawing
{
    public static byte[] Render(string svg, int scale)
    {
        using var source = new SKSvg();
        var picture = source.FromSvg(svg) ?? throw new InvalidDataException("the drawing is empty");
        var size = picture.CullRect.Size;
        using var bitmap = new SKBitmap((int)MathF.Round(size.Width) * scale, (int)MathF.Round(size.Height) * scale);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }

        // Without an alpha channel the game copies a picture instead of blending it; without filters it decodes fastest.
        using var pixels = bitmap.PeekPixels();
        using var stored = pixels.ComputeIsOpaque() ? pixels.WithAlphaType(SKAlphaType.Opaque) : pixels.WithAlphaType(pixels.AlphaType);
        using var png = stored.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 6))!;
        return png.ToArray();
    }
}
