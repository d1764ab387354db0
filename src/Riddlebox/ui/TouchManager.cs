/*
 * Polls the scene's pointer into a touch flag, a position and a phase. update() takes the sample,
 * and getTouch() hands out a separate copy that later samples leave unchanged.
 */
namespace Riddlebox;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A sample of the pointer. Without a touch, position and phase keep their last values.</summary>
public sealed class TouchManager(bool flag = false, Vector2? position = null, TouchPhase phase = TouchPhase.Began)
{
    public bool _touch_flag { get; private set; } = flag;

    /// <summary>In screen pixels.</summary>
    public Vector2 _touch_position { get; private set; } = position ?? Vector2.Zero;

    public TouchPhase _touch_phase { get; private set; } = phase;

    public void update()
    {
        var pointer = Scene.Current.Pointer;
        // The release still counts as a touch, or Ended would never be reported.
        _touch_flag = pointer.IsDown || pointer.WentUp;
        if (!_touch_flag)
            return;

        _touch_position = pointer.Position;
        // The press is tested first, so a pointer that went down and up between two samples gives
        // Began.
        _touch_phase = pointer.WentDown ? TouchPhase.Began : pointer.WentUp ? TouchPhase.Ended : TouchPhase.Moved;
    }

    public TouchManager getTouch() => new(_touch_flag, _touch_position, _touch_phase);
}
