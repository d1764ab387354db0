using SDL;
using static SDL.SDL3;

namespace Riddlebox.Desktop;

/// <summary>Hands the left button, the wheel and the first finger (which SDL reports as a mouse) to a scene's pointer.</summary>
internal sealed class PointerInput(Pointer pointer, GameWindow window)
{
    private static readonly Vector2 Nowhere = -Vector2.One;

    // The pointer's own state lags behind by what it has queued.
    private bool _held;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                pointer.Move(window.Viewport.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                _held = true;
                pointer.Press(window.Viewport.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                _held = false;
                pointer.Release(window.Viewport.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointer.Wheel(window.Viewport.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;

            // A held button captures the mouse, so it only leaves the window when that capture is lost.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when _held:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                _held = false;
                pointer.Cancel();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                pointer.Move(Nowhere);
                break;
        }
    }
}
