namespace Riddlebox.Engine;

/// <summary>
/// Lets the pointer move through the text of a label set to scroll, while its node can't hold it all. It takes the pointer only
/// then, so a text that fits lets taps through to what lies beneath.
/// </summary>
internal sealed class TextScroll : Component, IPointerHandler, IScrollable, IUpdatable
{
    private readonly Glide _glide = new();

    public Label Label { get; set; } = null!;

    public bool CanScroll => Label.ScrollRange > 0;

    public bool IsTarget => CanScroll;

    public void OnPointer(PointerEvent pointerEvent) { }

    // Also at rest: the text may have become shorter.
    public void Update() => MoveTo(Label.ScrollOffset + _glide.Step());

    public void Hold() => _glide.Hold();

    public void LetGo() => _glide.LetGo();

    public void Drag(float pixels) => MoveTo(Label.ScrollOffset + _glide.Drag(pixels));

    public void Wheel(float notches) => MoveTo(Label.ScrollOffset + _glide.Wheel(notches));

    public void ToTop()
    {
        _glide.Stop();
        Label.ScrollOffset = 0;
    }

    /// <summary>Scrolls down as far as needed for a line to show, as when a typed text reaches it.</summary>
    public void Follow(float bottom) => MoveTo(Math.Max(Label.ScrollOffset, bottom - Node.Size.Y));

    protected internal override void OnDisable() => _glide.Stop();

    private void MoveTo(float offset) => Label.ScrollOffset = Math.Clamp(offset, 0, Label.ScrollRange);
}
