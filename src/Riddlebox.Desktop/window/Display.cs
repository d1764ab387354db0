using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Riddlebox.Desktop;

/// <summary>The connection to the desktop that windows are shown on.</summary>
internal sealed class Display : IDisposable
{
    /// <exception cref="CannotRunException">There is none.</exception>
    public Display()
    {
        SDL_SetAppMetadata("Riddlebox", typeof(Display).Assembly.GetName().Version?.ToString(3), "riddlebox");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Merely trying Wayland where there is none makes its library print an error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With nothing better, SDL falls back on a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new CannotRunException("there is no display to open a window on; start the game from a desktop session") { NoDisplay = true };

        if (SDL_GetCurrentVideoDriver() != "x11")
            return;

        // X11 shows pixels from memory by itself, and loading OpenGL for that would double the time to the first frame.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        OutliveFailedX11Requests();
    }

    /// <summary>The room for a window, in the window's own coordinates.</summary>
    public unsafe Vector2 UsableSize
    {
        get
        {
            SDL_Rect bounds;
            return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &bounds) ? new Vector2(bounds.w, bounds.h) : Screen.Size;
        }
    }

    /// <summary>How much larger than usual the player has asked things to be.</summary>
    public float ContentScale => Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));

    public static void CopyToClipboard(string text) => SDL_SetClipboardText(text);

    /// <summary>Says in a window of its own why the game can't start, and waits until the player has read it.</summary>
    public static unsafe void ShowFailure(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    public static bool OpenInBrowser(string url) => SDL_OpenURL(url);

    public void Dispose() => SDL_Quit();

    /// <summary>Xlib would end the process on any failed request, such as handing the clipboard to a window that has gone.</summary>
    private static unsafe void OutliveFailedX11Requests()
    {
        if (NativeLibrary.TryLoad("libX11.so.6", out var xlib))
        {
            var export = NativeLibrary.GetExport(xlib, "XSetErrorHandler");
            var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)export;
            setHandler(&Ignore);
        }

        [UnmanagedCallersOnly]
        static int Ignore(nint display, nint error) => 0;
    }
}
