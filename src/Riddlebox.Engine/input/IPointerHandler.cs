namespace Riddlebox.Engine;

public enum PointerEvent
{
    Enter,
    Down,

    /// <summary>The press that began on this target has ended, wherever the pointer is.</summary>
    Up,

    /// <summary>Follows <see cref="Up"/> when the pointer is still on the target.</summary>
    Click,
    Exit,

    /// <summary>Comes in place of <see cref="Up"/> when the press became a scroll or was lost.</summary>
    Cancel,
}

/// <summary>Makes its node a target of the pointer, which then reaches nothing beneath it.</summary>
public interface IPointerHandler
{
    /// <summary>False while the node lets the pointer through, as a text that has nothing to scroll does.</summary>
    bool IsTarget => true;

    void OnPointer(PointerEvent pointerEvent);
}
