using SkiaSharp;

namespace Riddlebox.Desktop;

/// <summary>Where the game's screen lies in a window: as large as fits, centred, on whole pixels.</summary>
/// <param name="Pixels">In device pixels from the window's upper left.</param>
/// <param name="Density">Device pixels to one unit of the window's own coordinates.</param>
public readonly record struct Viewport(SKRectI Pixels, float Density)
{
    public static Viewport Fit(int pixelWidth, int pixelHeight, float density = 1)
    {
        var scale = Math.Min((float)pixelWidth / Screen.Width, (float)pixelHeight / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Viewport(SKRectI.Create((pixelWidth - width) / 2, (pixelHeight - height) / 2, width, height), density);
    }

    /// <summary>The screen pixel under a point of the window. A point on a bar lies outside the screen.</summary>
    public Vector2 ToScreen(float x, float y) =>
        new Vector2((x * Density - Pixels.Left) / Pixels.Width, (Pixels.Bottom - y * Density) / Pixels.Height) * Screen.Size;
}
