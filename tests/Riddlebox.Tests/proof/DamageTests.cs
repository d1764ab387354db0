using SkiaSharp;

namespace Riddlebox.Tests.Proof;

/// <summary>The window draws again only where something changed. What it shows must be what a whole frame would.</summary>
public class DamageTests
{
    /// <summary>The window's usual size, whose scale from the screen is no whole number.</summary>
    private static readonly SKImageInfo Window = new(540, 960, SKColorType.Bgra8888, SKAlphaType.Opaque);

    /// <summary>
    /// Where the clip cuts a curve or an edge, Skia smooths it a little apart from a whole frame, so within what was drawn
    /// a pixel may differ by this much. Outside it nothing may have changed at all.
    /// </summary>
    private const int Shade = 96;

    [Theory]
    [InlineData("etoki")] // the time bar, the mosaic opening, class dialogs
    [InlineData("novel")] // typed text, story dialogs
    [InlineData("nitaku")] // the reveal, choices, confirm panels
    [InlineData("tool")] // dragging
    public void Every_frame_drawn_in_part_covers_all_that_changed_and_draws_it_as_the_whole_frame_would(string scene)
    {
        using var kept = new SKBitmap(Window);
        using var keptSurface = Over(kept);
        var (before, now) = (new SKBitmap(Window), new SKBitmap(Window));
        Renderer? partly = null;
        var (frames, partial) = (0, 0);

        using (var game = new Game(new GameSetup(scene) { Step = Step }))
            new Player(game).PlayToEnd();
        before.Dispose();
        now.Dispose();
        Assert.True(partial > frames / 4, $"only {partial} of {frames} frames were drawn in part");

        void Step(Scene stepped)
        {
            partly ??= new Renderer(stepped) { KeepsFrame = true };
            var drawn = SKRectI.Empty;
            stepped.Step(() => drawn = partly.Draw(keptSurface, Window.Rect));
            if (drawn.IsEmpty)
                return;

            frames++;
            partial += drawn == Window.Rect ? 0 : 1;
            using (var surface = Over(now))
            using (var renderer = new Renderer(stepped) { Threads = 1 })
                renderer.Draw(surface, Window.Rect);

            var stale = frames == 1 ? null : Outside(before, now, drawn);
            var wrong = Inside(kept, now, drawn, Shade);
            if ((stale ?? wrong) is { } pixel)
            {
                var path = Path.Combine(GameSetup.Artifacts, $"damage-{scene}-{stepped.Steps}.png");
                using (var file = File.Create(path))
                    kept.Encode(file, SKEncodedImageFormat.Png, 100);
                using (var file = File.Create(path.Replace(".png", "-whole.png")))
                    now.Encode(file, SKEncodedImageFormat.Png, 100);
                Assert.Fail(stale is not null
                    ? $"Step {stepped.Steps} on {LayerManager.Instance.Current?.Node.Name} drew {drawn}, but {pixel} changed too; {path} shows it."
                    : $"Step {stepped.Steps} on {LayerManager.Instance.Current?.Node.Name} drew {pixel} unlike a whole frame, within {drawn}; {path} shows it.");
            }

            (before, now) = (now, before);
        }
    }

    private static SKSurface Over(SKBitmap bitmap) => SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);

    /// <summary>The first pixel outside an area in which two frames differ at all.</summary>
    private static SKPointI? Outside(SKBitmap one, SKBitmap other, SKRectI area)
    {
        for (var y = 0; y < one.Height; y++)
        {
            var a = Row(one, y);
            var b = Row(other, y);
            var (left, right) = y >= area.Top && y < area.Bottom ? (area.Left * 4, area.Right * 4) : (a.Length, a.Length);
            var x = FirstDifference(a[..left], b[..left], shade: 0);
            x = x >= 0 ? x : FirstDifference(a[right..], b[right..], shade: 0) is var after and >= 0 ? right + after : -1;
            if (x >= 0)
                return new SKPointI(x / 4, y);
        }

        return null;
    }

    /// <summary>The first pixel inside an area in which two frames differ by more than a shade.</summary>
    private static SKPointI? Inside(SKBitmap one, SKBitmap other, SKRectI area, int shade)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var a = Row(one, y)[(area.Left * 4)..(area.Right * 4)];
            var b = Row(other, y)[(area.Left * 4)..(area.Right * 4)];
            if (FirstDifference(a, b, shade) is var x and >= 0)
                return new SKPointI(area.Left + x / 4, y);
        }

        return null;
    }

    private static ReadOnlySpan<byte> Row(SKBitmap bitmap, int y) => bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.Width * 4);

    /// <returns>The index of the first byte that differs by more than the shade, or -1.</returns>
    private static int FirstDifference(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, int shade)
    {
        var index = a.CommonPrefixLength(b);
        for (; index < a.Length; index++)
        {
            if (Math.Abs(a[index] - b[index]) > shade)
                return index;
        }

        return -1;
    }
}
