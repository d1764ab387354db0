/*
 * Turns the pointer events of a node into bound actions, at most one for each type, with a scale
 * animation alongside. Actions are registered first; OnPointer then maps an event to its type and
 * usual animation, plays that, and runs the action if there is one. The _shrunk flag records that
 * a press has scaled the node, so that a release, a cancel, the lock or disabling can undo it.
 */
namespace Riddlebox;

/// <summary>A tappable element: one action for each pointer event, and a squeeze while it is pressed. The button lock holds it.</summary>
public class CustomClickEvent : GameComponent, IPointerHandler
{
    private const float ShrinkBy = 0.1f;
    private const float AnimationSeconds = 0.1f;

    private readonly Dictionary<CallbackType, (Action Action, Animation Animation)> _clickActionCallback = [];
    private Vector2 _originalScale;
    private bool _shrunk;

    public enum CallbackType { PointerEnter, PointerDown, PointerUp, PointerClick, PointerExit }

    public enum Animation { Shrink, Original, None, Default }

    /// <summary>Lets a scene file bind the click.</summary>
    [Setting]
    private Action OnClick
    {
        set => RegisterCallback(CallbackType.PointerClick, value, Animation.Default);
    }

    public bool IsBound => _clickActionCallback.Count > 0;

    public void RegisterCallback(CallbackType type, Action action, Animation animation)
    {
        // The first action for a type stays, and a second is dropped, so rebinding needs
        // DeleteCallback first, which clears all types at once.
        if (!_clickActionCallback.TryAdd(type, (action, animation)))
            Log.Error($"{Node.Path} already has an action for {type}");
    }

    public void DeleteCallback() => _clickActionCallback.Clear();

    public void OnPointer(PointerEvent pointerEvent)
    {
        if (UI.ButtonLock || pointerEvent == PointerEvent.Cancel)
        {
            Restore(AnimationSeconds);
            return;
        }

        var (type, usual) = pointerEvent switch
        {
            PointerEvent.Down => (CallbackType.PointerDown, Animation.Shrink),
            PointerEvent.Up => (CallbackType.PointerUp, Animation.Original),
            PointerEvent.Click => (CallbackType.PointerClick, Animation.None),
            PointerEvent.Enter => (CallbackType.PointerEnter, Animation.None),
            _ => (CallbackType.PointerExit, Animation.None),
        };
        var bound = _clickActionCallback.TryGetValue(type, out var entry);
        // The test of bound matters: a failed lookup leaves entry at its default, whose Animation
        // is Shrink, the enum's first value, so an unbound event would squeeze the node.
        Play(bound && entry.Animation != Animation.Default ? entry.Animation : usual);
        entry.Action?.Invoke();
    }

    protected override void Awake() => _originalScale = Node.Scale;

    protected override void OnDisable() => Restore(0);

    private void Play(Animation animation)
    {
        if (animation == Animation.Original)
        {
            Restore(AnimationSeconds);
        }
        else if (animation == Animation.Shrink)
        {
            _shrunk = true;
            // Subtracted on each axis, not multiplied: a scale of 1 goes to 0.9, one of 0.5 to
            // 0.4.
            Node.ScaleTo(_originalScale - new Vector2(ShrinkBy), AnimationSeconds);
        }
    }

    private void Restore(float seconds)
    {
        // With no press to undo, the node's scale is left as it is.
        if (_shrunk)
            Node.ScaleTo(_originalScale, seconds);
        _shrunk = false;
    }
}

/// <summary>Gives the press feedback, and does nothing else.</summary>
public sealed class QZ_Button : CustomClickEvent
{
    public void OnPointerClick() { }

    public void OnPointerDown() { }

    public void OnPointerEnter() { }

    public void OnPointerExit() { }

    public void OnPointerUp() { }

    protected override void Start()
    {
        // The empty actions take all five types, so IsBound turns true, while Default keeps the
        // usual animations.
        RegisterCallback(CallbackType.PointerClick, OnPointerClick, Animation.Default);
        RegisterCallback(CallbackType.PointerDown, OnPointerDown, Animation.Default);
        RegisterCallback(CallbackType.PointerEnter, OnPointerEnter, Animation.Default);
        RegisterCallback(CallbackType.PointerExit, OnPointerExit, Animation.Default);
        RegisterCallback(CallbackType.PointerUp, OnPointerUp, Animation.Default);
    }
}
