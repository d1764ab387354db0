using SkiaSharp;

namespace Riddlebox.Desktop.Tests;

public class DragTests : ExecutableTest
{
    /// <summary>A dialog's slide, and then some.</summary>
    private const int SlideMilliseconds = 800;

    /// <summary>The single tool of the first predicament, in the tray's middle slot.</summary>
    private static readonly (int X, int Y) Mirror = (375, 1025);

    /// <summary>Ten pixels inside the lower left corner of the place where the mirror is right; the picture starts at (45, 218).</summary>
    private static readonly (int X, int Y) NearTheCorner = (45 + 30, 218 + 630);

    [LinuxTheory]
    [InlineData(1200, 700)]
    [InlineData(360, 1040)]
    public void A_dragged_tool_lands_under_the_pointer_at_any_window_size(int width, int height)
    {
        var game = Start("tool");
        var window = new RealWindow(Display, game);
        window.WaitForWayOn();
        window.Resize(width, height);
        window.PlayUntil(() => game.Log.Contains("dialog: QuestionDialog"), "the first question");

        // The stage's plate lies over the question, and a tap anywhere takes it away.
        game.WaitUntil(() => window.FindWayOn() is not null || Tap(window.PixelAt(375, 150)), "the question");
        Thread.Sleep(SlideMilliseconds);
        game.WaitUntil(() => window.FindWayOn() is not { } button || Tap(button), "the question to close");
        Thread.Sleep(SlideMilliseconds);

        window.Drag(window.PixelAt(Mirror.X, Mirror.Y), window.PixelAt(NearTheCorner.X, NearTheCorner.Y));
        window.Click(window.WaitForWayOn());
        game.WaitUntil(() => game.Logged("screen: ").Last() != "screen: ToolPlayLayer", "the verdict");

        Assert.Equal("screen: ToolClearLayer", game.Logged("screen: ").Last());
        Assert.Empty(game.Complaints);

        bool Tap(SKPointI pixel)
        {
            window.Click(pixel);
            return false;
        }
    }
}
