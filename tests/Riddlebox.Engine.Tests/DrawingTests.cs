/*
 * Checks the renderer by the colours it leaves at chosen pixels, and by the work it leaves out.
 * Tests start a scene from a few elements through the rig, then draw it with the rig's own frame
 * or with a renderer on a surface they hold. Those that hold a renderer can draw repeatedly, and
 * so also test what carries over from one frame to the next. On a surface smaller than the screen
 * the scene shrinks, so box coordinates and probed pixels differ by that scale.
 */
using SkiaSharp;
using static SkiaSharp.SKColors;

namespace Riddlebox.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly Rig _rig = new();

    /// <summary>
    /// The left half is red and the right half blue, so a probe shows which part of the picture
    /// landed there, and whether it was turned or cropped.
    /// </summary>
    public DrawingTests() => _rig.Write("common/flag.png", Rig.Png(200, 100, Red, Blue));

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Probes sit on both sides of an edge, to catch a shift of one pixel. Nested alphas multiply:
    /// 0.5 × 0.5 of 255 is about 64, hex 40. The 200×100 flag in a 100×100 box shrinks to 100×50
    /// and is centred, from y 25 to 74; with Cover it keeps its size and loses 50 pixels at either
    /// side.
    /// </summary>
    [Theory]
    [InlineData("""<Shape name="a" box="100 100 100 100"/>""", "100,100=ffffff 199,199=ffffff 99,100=000000 200,199=000000 150,200=000000")]
    [InlineData(
        """<Shape name="a" box="100 100 100 100" radius="30" stroke="5" strokeColor="#FF0000" lip="7"/>""",
        "101,101=000000 150,102=ff0000 150,106=ffffff 150,205=ff0000 150,208=000000")]
    [InlineData("""<Shape name="a"/><Shape name="b" color="#FF0000"/><Shape name="c" active="false"/>""", "9,9=ff0000")]
    [InlineData("""<CanvasGroup name="a" alpha="0.5"><Shape name="b" alpha="0.5"/></CanvasGroup>""", "9,9=404040")]
    [InlineData("""<Clip name="a" box="0 0 50 50"><Shape name="b" box="0 0 99 99"/></Clip><Shape name="c" box="60 0 9 9"/>""",
        "49,49=ffffff 51,49=000000 65,5=ffffff")]
    [InlineData("""<Image name="a" box="0 0 100 100" sprite="flag"/>""", "5,24=000000 5,25=ff0000 95,74=0000ff 95,75=000000")]
    [InlineData("""<Image name="a" box="0 0 100 100" sprite="flag" fit="Cover" radius="20"/>""", "1,1=000000 40,1=ff0000 60,98=0000ff")]
    [InlineData("""<Image name="a" box="0 0 200 100" sprite="flag" color="#80FFFF"/>""", "99,50=800000 100,50=0000ff")]
    [InlineData("""<Image name="a" box="0.4 0 200 100" sprite="flag"/>""", "99,50=ff0000 100,50=0000ff")]
    [InlineData("""<Image name="a" box="0 100 200 100" sprite="flag" rotation="90"/>""", "100,60=0000ff 100,240=ff0000 10,150=000000")]
    [InlineData("""<Label name="a" box="0 0 200 100" fontSize="70" text="■&lt;color=#ff0000>■"/>""",
        "65,50=ffffff 135,50=ff0000 10,50=000000")]
    public void Pixels(string elements, string expected)
    {
        using var frame = _rig.Start(elements).Frame();

        // Rebuilds the expected string with the colours found, so a failure shows the probes side
        // by side. The slice drops the "#" and the two alpha digits: "#ffff0000" becomes "ff0000".
        Assert.Equal(expected, string.Join(' ', expected.Split(' ').Select(probe => probe.Split(',', '=')).Select(at =>
            $"{at[0]},{at[1]}={frame.GetPixel(int.Parse(at[0]), int.Parse(at[1])).ToString()[3..]}")));
    }

    [Fact]
    public void A_capture_is_the_asked_part()
    {
        _rig.Start("""<Image name="a" box="100 200 200 100" sprite="flag"/>""");

        using var part = SKBitmap.Decode(Renderer.Capture(_rig.Scene, _rig["a"].ScreenRect));

        Assert.Equal((200, 100), (part.Width, part.Height));
        // The outermost columns are probed, since a capture shifted sideways would lose one of the
        // two colours.
        Assert.Equal([Red, Blue], [part.GetPixel(0, 0), part.GetPixel(199, 99)]);
    }

    /// <summary>
    /// Taking a capture must not use up the scene's note that something moved, or the window would
    /// keep the old square.
    /// </summary>
    [Fact]
    public void A_capture_between_two_frames_leaves_the_window_to_clear_what_moved()
    {
        _rig.Start("""<Shape name="a" box="0 0 100 100" color="#FF0000"/>""");
        using var window = SKSurface.Create(new SKImageInfo(75, 133));
        using var renderer = new Renderer(_rig.Scene) { KeepsFrame = true };
        renderer.Draw(window, SKRectI.Create(75, 133));

        _rig["a"].AnchoredPosition += new Vector2(300, 0);
        Renderer.Capture(_rig.Scene, _rig["a"].ScreenRect);
        Assert.True(_rig.Scene.NeedsDraw);
        renderer.Draw(window, SKRectI.Create(75, 133));

        using var shown = window.Snapshot();
        using var pixels = SKBitmap.FromImage(shown);
        // The window is a tenth of the scene's size: the square moved from x 0–10 to 30–40, so 5
        // must be cleared and 35 painted.
        Assert.Equal([Black, Red], [pixels.GetPixel(5, 5), pixels.GetPixel(35, 5)]);
    }

    [Theory]
    [InlineData(true, true)] // made beside the main thread first
    [InlineData(false, false)] // a text that changes in place, as a count does, goes on at once
    public void A_live_frame_that_is_the_first_to_show_a_text_where_nodes_came_is_held_back_while_its_letters_are_made(
        bool switched, bool heldBack)
    {
        _rig.Start("""<Label name="t" box="0 0 300 100" fontSize="80" text="■"/>""");
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        // The wait is far longer than the 10-second limits below, so a held frame can't pass by
        // the renderer giving up.
        using var renderer = new Renderer(_rig.Scene) { PictureWait = TimeSpan.FromSeconds(60), KeepsFrame = true };
        // An empty result means that nothing was drawn, so this repeats until the first text is
        // up.
        Assert.True(SpinWait.SpinUntil(() => !renderer.Draw(surface, bitmap.Info.Rect).IsEmpty, TimeSpan.FromSeconds(10)));
        // When switched, the node goes and comes back; otherwise both assignments leave it active,
        // and only the text changes.
        _rig["t"].Active = !switched;
        _rig["t"].Active = true;
        _rig["t"].Get<Label>()!.Text = "■ ■";
        // Blue occurs nowhere in the scene, so it marks pixels not yet painted over.
        surface.Canvas.Clear(Blue);

        Assert.Equal(heldBack, renderer.Draw(surface, bitmap.Info.Rect).IsEmpty);
        // If the draw above already painted, the first condition ends the wait without another
        // draw. The probe at 150 lies in the gap between the squares, which turns from blue to the
        // background.
        Assert.True(SpinWait.SpinUntil(() => bitmap.GetPixel(150, 50) != Blue || !renderer.Draw(surface, bitmap.Info.Rect).IsEmpty, TimeSpan.FromSeconds(10)));
        Assert.Equal(White, bitmap.GetPixel(90, 50));
        Assert.False(_rig.Scene.NeedsDraw);
    }

    [Fact]
    public void A_scaled_text_is_drawn_at_the_nearest_of_its_sizes_around_its_middle()
    {
        // At font size 40 the scales ask for 60.4, 60 and 61.2: the first must snap to 60, and the
        // last must not.
        var (snapped, exact, further) = (Text("1.51"), Text("1.5"), Text("1.53"));

        Assert.Equal(exact, snapped);
        Assert.NotEqual(exact, further);

        static string Text(string scale)
        {
            using var rig = new Rig().Start($"""<Label name="a" box="200 200 200 100" fontSize="40" text="■■" scale="{scale}"/>""");
            using var frame = rig.Frame();
            // Comparing the whole frame also catches a text of the right size in a slightly
            // different place.
            return Convert.ToHexString(frame.Bytes);
        }
    }

    [Fact]
    public void The_screen_fills_its_viewport_and_nothing_spills_out()
    {
        _rig.Start("""<Shape name="a" inset="-100"/><Shape name="b" box="0 0 100 100" color="#FF0000"/>""");
        using var window = new SKBitmap(600, 667);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        using var renderer = new Renderer(_rig.Scene);
        surface.Canvas.Clear(Black);

        renderer.Draw(surface, SKRectI.Create(100, 0, 375, 667));

        // The viewport starts at x 100 and halves the scene, so the red box covers 100 to 149 and
        // the white shape runs to 474. Its overhang must not colour 99 or 475.
        Assert.Equal([Black, Red, Red, White, White, Black], new[] { 99, 100, 149, 150, 474, 475 }.Select(x => window.GetPixel(x, 49)));
    }

    [Fact]
    public void A_still_scene_draws_and_allocates_nothing()
    {
        _rig.Start("""
            <Image name="picture" sprite="flag"><Button/><BoxCollider/></Image>
            <ScrollView name="view" size="99" content="rows"><Column name="rows"><Label name="a" size="500" text="あ"/></Column></ScrollView>
            <Shape name="hidden" active="false"/><ParticleEmitter name="confetti"/>
            """);
        // This timer stays pending throughout, to show that waiting alone causes no drawing or
        // allocation.
        _rig["picture"].Get<Image>()!.Invoke(() => { }, seconds: 1000);
        using var surface = SKSurface.Create(new SKImageInfo(75, 133));
        using var renderer = new Renderer(_rig.Scene);
        var frames = 0;
        // Created once, ahead of the measurement, so that the delegate's own allocation isn't
        // counted.
        var draw = () =>
        {
            frames++;
            renderer.Draw(surface, SKRectI.Create(75, 133));
        };
        // Lets the first frame and its one-time allocations pass before measuring.
        Run(5);
        // Setting the same text again, or turning a hidden node, must not cause a draw.
        _rig["view"].SetText("rows/a", "あ");
        _rig["hidden"].Rotation = 5;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The one frame is from the settling steps; the 600 measured steps added none.
        Assert.Equal(1, frames);

        _rig["view"].SetText("rows/a", "い");
        Run(5);
        // A text that really differs costs exactly one more frame over five steps.
        Assert.Equal(2, frames);

        void Run(int steps)
        {
            while (steps-- > 0)
                _rig.Scene.Step(draw);
        }
    }

    [Fact]
    public void What_lies_outside_the_screen_or_a_clip_is_not_even_loaded()
    {
        _rig.Start("""
            <Image name="a" box="0 2000 100 100" sprite="flag"/>
            <Clip name="b" box="0 0 100 100"><Image name="c" box="0 500 100 100" sprite="flag"/></Clip>
            """).Frame().Dispose();

        // Pictures load when drawn, so zero bytes after a frame shows that both images were
        // skipped: one lies below the screen, the other below its clip.
        Assert.Equal(0, _rig.Scene.Pictures.Bytes);
    }
}
