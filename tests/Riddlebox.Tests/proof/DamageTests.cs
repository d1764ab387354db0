using SkiaSharp;

namespace Riddlebox.Tests.Proof;

/// <summary>The window draws again only where something changed. What it shows must be what a whole frame would.</summary>
public class DamageTests
{
    /// <summary>The window's usual size, whose scale from the screen is no whole number.</summary>
    private static readonly SKImageInfo Window = new(540, 960, SKColorType.Bgra8888, SKAlphaType.Opaque);

    [Theory]
    [InlineData("etoki")] // the time bar, the mosaic opening, class dialogs
    [InlineData("novel")] // typed text, story dialogs
    [InlineData("nitaku")] // the wipe, choices, confirm panels
    [InlineData("tool")] // dragging
    public void Every_frame_drawn_where_it_changed_equals_the_whole_frame(string scene)
    {
        using var kept = new SKBitmap(Window);
        using var whole = new SKBitmap(Window);
        using var keptCanvas = new SKCanvas(kept);
        using var wholeCanvas = new SKCanvas(whole);
        Renderer? partly = null;
        var (frames, partial) = (0, 0);

        using var game = new Game(new GameSetup(scene) { Step = Step });
        new Player(game).PlayToEnd();
        Assert.True(partial > frames / 4, $"only {partial} of {frames} frames were drawn in part");

        void Step(Scene stepped)
        {
            partly ??= new Renderer(stepped) { KeepsFrame = true };
            var drawn = SKRectI.Empty;

            stepped.Step(() => drawn = partly.Draw(keptCanvas, Window.Rect));
            if (drawn.IsEmpty)
                return;

            frames++;
            partial += drawn == Window.Rect ? 0 : 1;
            using (var renderer = new Renderer(stepped))
                renderer.Draw(wholeCanvas, Window.Rect);
            if (Stale(kept, whole) is not { } pixel)
                return;

            var path = Path.Combine(GameSetup.Artifacts, $"damage-{scene}-{stepped.Steps}.png");
            using (var file = File.Create(path))
                kept.Encode(file, SKEncodedImageFormat.Png, 100);
            using (var file = File.Create(path.Replace(".png", "-whole.png")))
                whole.Encode(file, SKEncodedImageFormat.Png, 100);
            Assert.Fail($"Step {stepped.Steps} on {LayerManager.Instance.Current?.Node.Name} drew {drawn} but left {pixel} stale, as {path} shows.");
        }
    }

    /// <summary>A pixel must be as in the whole frame, but for a shade: where the clip cuts a curve, its smoothing comes out a little apart.</summary>
    private static SKPointI? Stale(SKBitmap kept, SKBitmap whole)
    {
        const int Shade = 80;
        for (var y = 0; y < kept.Height; y++)
        {
            var a = kept.GetPixelSpan().Slice(y * kept.RowBytes, kept.RowBytes);
            var b = whole.GetPixelSpan().Slice(y * whole.RowBytes, whole.RowBytes);
            if (a.SequenceEqual(b))
                continue;

            for (var x = 0; x < kept.Width * 4; x++)
            {
                if (Math.Abs(a[x] - b[x]) > Shade)
                    return new SKPointI(x / 4, y);
            }
        }

        return null;
    }
}
