/*
 * Checks where Viewport.Fit places the 750 by 1334 screen in a window, and that window points map
 * back to the same screen point at any size and density.
 */
using SkiaSharp;

namespace Riddlebox.Desktop.Tests;

public class ViewportTests
{
    [Theory]
    [InlineData(750, 1334, 1, 0, 0, 750, 1334)]
    [InlineData(540, 960, 1, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 1, 656, 0, 607, 1080)]
    [InlineData(375, 1000, 1, 0, 166, 375, 667)]
    [InlineData(3840, 2160, 2, 1313, 0, 1214, 2160)]
    [InlineData(900, 2000, 1.5f, 0, 199, 900, 1601)]
    [InlineData(0, 0, 1, 0, 0, 1, 1)]
    public void The_screen_is_letterboxed_and_a_tap_is_the_same_at_any_size(
        int windowWidth, int windowHeight, float density, int left, int top, int width, int height)
    {
        var viewport = Viewport.Fit(windowWidth, windowHeight, density);

        Assert.Equal(SKRectI.Create(left, top, width, height), viewport.Pixels);
        // Screen y counts up from the bottom: 0.2 × 750 = 150 across, and 1334 - 0.25 × 1334 =
        // 1000.5.
        Assert.InRange(Vector2.Distance(new Vector2(150, 1000.5f), At(0.2f, 0.25f)), 0, 0.01f);
        Assert.True(At(-0.01f, 0.5f).X < 0 && At(0.5f, 1.01f).Y < 0);

        // Pixels are divided by the density, since ToScreen takes window units.
        Vector2 At(float across, float down) => viewport.ToScreen((left + width * across) / density, (top + height * down) / density);
    }
}
