namespace Riddlebox.Engine;

/// <summary>Keeps the pointer from what lies beneath its node.</summary>
public sealed class Blocker : Component, IPointerHandler
{
    /// <summary>Blocks the whole screen, wherever the node is: for something that slides in.</summary>
    [Setting]
    public bool Everywhere { get; set; }

    public void OnPointer(PointerEvent pointerEvent) { }
}
