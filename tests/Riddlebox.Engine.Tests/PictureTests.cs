/*
 * Checks how pictures are found, cached, drawn late and replaced, mostly by reading the colour of
 * one pixel inside the image "a". Shown sets the sprite and captures a whole frame, which already
 * contains the picture, whereas the live Renderer may draw before a picture is made. Ready goes
 * past the drawing and asks the cache for a cut directly, waiting until it has been made.
 */
using SkiaSharp;
using static SkiaSharp.SKColors;

namespace Riddlebox.Engine.Tests;

public sealed class PictureTests : IDisposable
{
    private readonly Rig _rig = new Rig().Start("""<Image name="a" box="0 0 100 100"/>""");

    private Pictures Pictures => _rig.Scene.Pictures;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_scenes_own_picture_comes_first_and_an_enlarged_one_uses_its_sharper_copy()
    {
        _rig.Write("common/both.png", Rig.Png(100, 100, Red));
        _rig.Write("own/both.png", Rig.Png(100, 100, Blue));
        _rig.Write("common/small.png", Rig.Png(50, 50, Red));
        _rig.Write("common/small@2x.png", Rig.Png(100, 100, Lime));

        Assert.Equal([Blue, Lime], [Shown("both"), Shown("small")]);
        Assert.Equal(new Vector2(50), Pictures.SizeOf("small"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("text")]
    [InlineData("cut")]
    [InlineData("../secret")]
    [InlineData("folder/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("ROOT/secret")]
    [InlineData("nul\0")]
    public void A_picture_that_is_missing_broken_or_outside_is_logged_once_and_draws_nothing(string name)
    {
        var whole = Rig.Png(100, 100, Red);
        // This is a valid red picture just outside both content folders, so a name that escaped
        // from them would show red instead of black.
        _rig.Write("secret.png", whole);
        // Makes "folder" exist, so that "folder/../../secret" is a path the file system could
        // really follow.
        _rig.Write("own/folder/other.png", whole);
        _rig.Write("own/text.png", "no picture");
        _rig.Write("own/cut.png", whole[..(whole.Length / 2)]);
        // The folder's path is known only at run time, so the attribute holds a placeholder; the
        // result is an absolute path.
        name = name.Replace("ROOT", _rig.PathOf(""));

        Assert.Equal([Black, Black], [Shown(name), Shown(name)]);
        Assert.Contains(name, Assert.Single(_rig.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void The_cache_is_bounded_and_keeps_what_is_in_use()
    {
        _rig.Write("own/big.png", Rig.Png(10, 10, Red));
        var backdrop = Ready(CutOf(500));
        var early = Ready(CutOf(499));

        // At four bytes a pixel these cuts take 640,000 bytes and more each, so fifty of them far
        // exceed the limit of 8 << 20. The backdrop is asked for in each round and must survive;
        // the 499 cut isn't, and has to be made anew.
        for (var side = 400; side < 450; side++)
        {
            Ready(CutOf(side));
            Assert.Same(backdrop, Ready(CutOf(500)));
            Assert.InRange(Pictures.Bytes, 1, 8 << 20);
        }

        Assert.NotSame(early, Ready(CutOf(499)));

        static Cut CutOf(int side) => new("big", side, side, Cover: false, Radius: 0, Color.White);
    }

    [Theory]
    [InlineData(0, true, false)] // shown at once, without the picture
    [InlineData(60_000, true, true)] // held back, and the window keeps its frame
    [InlineData(60_000, false, false)] // on a screen that stays, as in a list that scrolls, frames go on
    public void A_live_frame_shows_a_picture_that_isnt_made_yet_in_a_later_step(int waitMilliseconds, bool appears, bool heldBack)
    {
        _rig.Write("own/slow.png", Rig.Png(100, 100, Red));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        // The surface draws straight into the bitmap's memory, so GetPixel sees what the renderer
        // drew.
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        using var renderer = new Renderer(_rig.Scene) { PictureWait = TimeSpan.FromMilliseconds(waitMilliseconds) };
        renderer.Draw(surface, bitmap.Info.Rect);
        // Off and on again makes the node appear anew; when appears is false, both lines leave it
        // active.
        _rig["a"].Active = !appears;
        _rig["a"].Active = true;
        _rig.Scene.Root.SetSprite("a", "slow");
        // Blue marks an untouched frame: if the renderer holds back, it survives.
        surface.Canvas.Clear(Blue);

        var drawn = renderer.Draw(surface, bitmap.Info.Rect);
        Assert.True(Pictures.AreComing);
        Assert.Equal(heldBack, drawn.IsEmpty);
        Assert.Equal(heldBack, bitmap.GetPixel(50, 5) == Blue);
        Assert.Equal(heldBack, _rig.Scene.NeedsDraw);

        // The picture is handed over at the start of a step, which then draws it.
        SpinWait.SpinUntil(() => !_rig.Step().Scene.Pictures.AreComing, TimeSpan.FromSeconds(10));
        Assert.True(_rig.Scene.NeedsDraw);
        renderer.Draw(surface, bitmap.Info.Rect);
        Assert.Equal(Red, bitmap.GetPixel(50, 5));
    }

    [Fact]
    public void An_added_picture_replaces_the_one_on_the_screen_unless_it_is_broken()
    {
        Assert.True(Pictures.Add("shot", Rig.Png(10, 10, Red)));
        Assert.Equal(Red, Shown("shot"));
        // Cleared by hand, so that the check below can only pass if Add asks for a new frame.
        _rig.Scene.NeedsDraw = false;

        Assert.True(Pictures.Add("shot", Rig.Png(10, 10, Blue)));
        Assert.False(Pictures.Add("shot", [1, 2, 3]));

        Assert.True(_rig.Scene.NeedsDraw);
        Assert.Equal(Blue, Shown("shot"));
    }

    /// <summary>A cut, once it has been made.</summary>
    private SKImage? Ready(in Cut cut) => Pictures.Get(cut) ?? (Pictures.Receive(Timeout.InfiniteTimeSpan) ? Pictures.Get(cut) : null);

    private SKColor Shown(string sprite)
    {
        _rig.Scene.Root.SetSprite("a", sprite);
        using var frame = _rig.Frame();
        return frame.GetPixel(50, 5);
    }
}
