using SkiaSharp;

namespace Riddlebox.Desktop.Tests;

/// <summary>A running game's window, used with a real mouse and watched through its pixels.</summary>
public sealed class RealWindow
{
    private readonly VirtualDisplay _display;
    private readonly GameProcess _game;
    private readonly string _id;

    public RealWindow(VirtualDisplay display, GameProcess game)
    {
        (_display, _game) = (display, game);
        game.WaitForLine("first frame");
        _id = display.Xdotool($"search --sync --onlyvisible --pid {game.Process.Id}");
    }

    public SKRectI Bounds
    {
        get
        {
            var geometry = _display.Xdotool($"getwindowgeometry --shell {_id}").Split('\n')
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }
    }

    public Screenshot Capture() => _display.Capture(Bounds);

    public void Resize(int width, int height) => _display.Xdotool($"windowmove {_id} 0 0 windowsize --sync {_id} {width} {height}");

    /// <summary>A window manager minimises a window by unmapping it.</summary>
    public void Minimise() => _display.Xdotool($"windowunmap --sync {_id}");

    public void Restore() => _display.Xdotool($"windowmap --sync {_id}");

    public void Click(SKPointI pixel) => _display.Xdotool($"mousemove --window {_id} {pixel.X} {pixel.Y} click 1");

    /// <summary>Presses at one pixel, moves to another in a few steps a frame or so apart, and lets go there.</summary>
    public void Drag(SKPointI from, SKPointI to)
    {
        const int Steps = 8;

        _display.Xdotool($"mousemove --window {_id} {from.X} {from.Y} mousedown 1");
        for (var step = 1; step <= Steps; step++)
        {
            Thread.Sleep(30);
            var (x, y) = (from.X + (to.X - from.X) * step / Steps, from.Y + (to.Y - from.Y) * step / Steps);
            _display.Xdotool($"mousemove --window {_id} {x} {y}");
        }

        Thread.Sleep(100);
        _display.Xdotool("mouseup 1");
    }

    /// <summary>The window's pixel at a point of the layouts, which count from the screen's upper left.</summary>
    public SKPointI PixelAt(int x, int y)
    {
        var area = ScreenAreaIn(Bounds);
        return new SKPointI(area.Left + x * area.Width / Screen.Width, area.Top + y * area.Height / Screen.Height);
    }

    public SKPointI? FindWayOn() => Capture().FindWayOn(narrowest: ScreenAreaIn(Bounds).Width / 3);

    /// <summary>Waits out the splash screen, and then for a button to be drawn.</summary>
    public SKPointI WaitForWayOn()
    {
        _game.WaitUntil(() => _game.Logged("screen: ").Count() > 1, "the title");
        SKPointI? button = null;
        _game.WaitUntil(() => (button = FindWayOn()) is not null, "an action-coloured button");
        return button!.Value;
    }

    /// <summary>Clicks the way on or, where there is none, the umbrella that answers the standard scene's first riddle.</summary>
    public void PlayUntil(Func<bool> there, string what) => _game.WaitUntil(() =>
    {
        if (there())
            return true;

        Click(FindWayOn() ?? PixelAt(627, 775));
        return false;
    }, what);

    private static SKRectI ScreenAreaIn(SKRectI bounds) => Viewport.Fit(bounds.Width, bounds.Height).Pixels;
}
