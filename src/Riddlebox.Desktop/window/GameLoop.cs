using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Riddlebox.Desktop;

/// <summary>Steps a scene in real time and sleeps in between. While the window is minimised, the scene and its sound stand still.</summary>
internal sealed unsafe class GameLoop(Scene scene, GameWindow window, Speaker speaker, Renderer renderer)
{
    /// <summary>How soon a paused game notices a signal.</summary>
    private const int PausedWaitMilliseconds = 200;

    // Waking costs more than a step does. So after a while with no event and no frame, steps are taken three at a time.
    private const int StepsBeforeDozing = Scene.StepsPerSecond;
    private const int DozeMilliseconds = 50;

    private readonly PointerInput _input = new(scene.Pointer, window);
    private readonly StepClock _clock = new();

    // It stops during a pause, which so leaves nothing to catch up on.
    private readonly Stopwatch _time = Stopwatch.StartNew();
    private long _lastStir;
    private bool _closed;

    /// <summary>Plays until the window is closed or a signal comes, and then lets the scene save.</summary>
    public void Run(QuitSignals signals)
    {
        var present = Present;
        try
        {
            while (!_closed && !signals.Received)
                Turn(present);
        }
        finally
        {
            scene.Quit();
        }
    }

    private void Turn(Action present)
    {
        Sleep();
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);

        // Of the steps that catch up, only the last is drawn.
        for (var due = _time.IsRunning ? _clock.TakeDue(_time.Elapsed) : 0; due > 0; due--)
            scene.Step(due == 1 ? present : null);
    }

    private void Sleep()
    {
        if (!_time.IsRunning)
            SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
        else if (scene.Steps - _lastStir > StepsBeforeDozing)
            SDL_WaitEventTimeout(null, DozeMilliseconds);
        else
            SDL_DelayNS((ulong)_clock.UntilNext(_time.Elapsed).TotalNanoseconds);
    }

    private void Present()
    {
        _lastStir = scene.Steps;
        window.Present(renderer);
    }

    private void Handle(in SDL_Event e)
    {
        _lastStir = scene.Steps;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                scene.NeedsDraw = true;
                break;
            default:
                if (_time.IsRunning)
                    _input.Handle(e);
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused)
            _time.Stop();
        else
            _time.Start();
        speaker.SetPaused(paused);
        scene.SetPaused(paused);
        scene.Log.Info(paused ? "paused" : "resumed");
    }
}
