/*
 * Keeps one SDL window and a Skia surface that wraps the window's own pixel memory. The
 * constructor sizes the window, Show dresses and reveals it, and Present then fetches the surface,
 * lets the renderer draw and has SDL show the part that changed. Viewport tells pointer input
 * where the game lies. SDL owns the pixels, so the wrapper is renewed whenever they are replaced.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Riddlebox.Desktop;

/// <summary>A resizable portrait window, hidden at first. Skia draws straight into its pixels.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float UsualHeight = 960;
    private const float SmallestScale = 0.25f;

    /// <summary>Leaves room for the title bar.</summary>
    private const float ShareOfDisplay = 0.92f;

    private readonly SDL_Window* _window;
    private SKSurface? _surface;
    /// <summary>
    /// Describes the memory that _surface wraps, so that Surface can tell when SDL has moved or
    /// reshaped it.
    /// </summary>
    private (nint Address, SKImageInfo Info) _pixels;
    private SKColor _bars;

    public GameWindow(Display display)
    {
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

        // With 1040 usable units the height is 1040 * 0.92, cut to 956; with 1440 it stops at 960
        // for a content scale of 1. Fit then trims this room to the screen's shape.
        var room = display.UsableSize * ShareOfDisplay;
        var size = Viewport.Fit((int)room.X, (int)Math.Min(room.Y, UsualHeight * display.ContentScale)).Pixels;
        _window = SDL_CreateWindow("", size.Width, size.Height, Flags);
        if (_window is null)
            throw new CannotRunException($"the window could not be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(_window, (int)(Screen.Width * SmallestScale), (int)(Screen.Height * SmallestScale));
    }

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return Viewport.Fit(width, height, SDL_GetWindowPixelDensity(_window));
        }
    }

    public void Show(WindowLook look, ContentFolder content)
    {
        _bars = look.Bars.ToSkia(1);
        SDL_SetWindowTitle(_window, look.Title);
        if (content.Locate(look.Icon + ".png") is { } path)
        {
            var icon = SDL_LoadPNG(path);
            SDL_SetWindowIcon(_window, icon);
            SDL_DestroySurface(icon);
        }

        SDL_ShowWindow(_window);
    }

    /// <summary>Draws what has changed and shows it; the bars beside the screen are painted with every whole frame.</summary>
    public void Present(Renderer renderer)
    {
        var surface = Surface(out var replaced);
        // New memory holds nothing of earlier frames, so the renderer can't build on them.
        if (replaced)
            renderer.Forget();
        // Measured from the fetched pixels, so that it matches the surface even while the window
        // is being resized.
        var viewport = Viewport.Fit(_pixels.Info.Width, _pixels.Info.Height).Pixels;
        var drawn = renderer.Draw(surface, viewport);
        if (drawn == viewport)
        {
            var canvas = surface.Canvas;
            canvas.Save();
            // Leaves only the bars open to Clear. Without the Restore, this clip would keep later
            // frames from drawing the game.
            canvas.ClipRect(viewport, SKClipOperation.Difference);
            canvas.Clear(_bars);
            canvas.Restore();
            SDL_UpdateWindowSurface(_window);
        }
        else if (!drawn.IsEmpty)
        {
            var rect = new SDL_Rect { x = drawn.Left, y = drawn.Top, w = drawn.Width, h = drawn.Height };
            SDL_UpdateWindowSurfaceRects(_window, &rect, 1);
        }
    }

    public void Dispose()
    {
        // Goes first, because it points into pixels that end with the window.
        _surface?.Dispose();
        SDL_DestroyWindow(_window);
    }

    /// <summary>
    /// SDL names channels from the highest bits of a packed number, Skia by their order in memory:
    /// on a little-endian machine, XRGB 0x00112233 is stored as 33 22 11 00, blue first. Alpha and
    /// padding count alike, as the surface is opaque.
    /// </summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new CannotRunException($"the display's colour format {format} is not supported"),
    };

    /// <summary>SDL replaces the pixels whenever the window's size changes.</summary>
    private SKSurface Surface(out bool replaced)
    {
        var target = SDL_GetWindowSurface(_window);
        if (target is null)
            throw new CannotRunException($"the window can't be drawn in: {SDL_GetError()}");

        var info = new SKImageInfo(target->w, target->h, ColorTypeOf(target->format), SKAlphaType.Opaque);
        replaced = _surface is null || _pixels.Address != target->pixels || _pixels.Info != info;
        if (replaced)
        {
            _surface?.Dispose();
            (_surface, _pixels) = (SKSurface.Create(info, target->pixels, target->pitch), (target->pixels, info));
        }

        return _surface!;
    }
}
