namespace Riddlebox.Engine;

/// <summary>The standard button, whose handlers a scene file can bind.</summary>
public sealed class Button : Component, IPointerHandler
{
    private const float PressedShare = 0.92f;
    private const float PressSeconds = 0.1f;

    private Vector2 _restScale;
    private bool _held;

    [Setting]
    public Action? OnClick { get; set; }

    [Setting]
    public Action? OnDown { get; set; }

    /// <summary>Also runs when the press is lost, so that every <see cref="OnDown"/> has its end.</summary>
    [Setting]
    public Action? OnUp { get; set; }

    /// <summary>Gives way while it is pressed. Off for a picture or an area that takes taps.</summary>
    [Setting]
    public bool Squeeze { get; set; } = true;

    public void OnPointer(PointerEvent pointerEvent)
    {
        switch (pointerEvent)
        {
            case PointerEvent.Down:
                _held = true;
                ScaleTo(PressedShare, PressSeconds);
                OnDown?.Invoke();
                break;
            case PointerEvent.Up or PointerEvent.Cancel:
                LetGo(PressSeconds);
                break;
            case PointerEvent.Click:
                OnClick?.Invoke();
                break;
        }
    }

    protected internal override void Awake() => _restScale = Node.Scale;

    protected internal override void OnDisable() => LetGo(0);

    private void LetGo(float seconds)
    {
        if (!_held)
            return;

        _held = false;
        ScaleTo(1, seconds);
        OnUp?.Invoke();
    }

    private void ScaleTo(float share, float seconds)
    {
        if (Squeeze)
            Node.ScaleTo(_restScale * share, seconds);
    }
}
