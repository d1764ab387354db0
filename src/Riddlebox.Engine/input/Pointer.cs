namespace Riddlebox.Engine;

/// <summary>
/// The one mouse or finger. The host queues what it does, in screen pixels; each step takes the queue up to one press or release,
/// so that the two never land in the same step.
/// </summary>
public sealed class Pointer
{
    /// <summary>Pixels that a press must travel before it scrolls.</summary>
    private const float DragThreshold = 14;

    private readonly Queue<Input> _queue = [];
    private readonly Node _root;
    private readonly Log _log;
    private Node? _hovered;
    private Node? _pressed;
    private IScrollable? _scroll;
    private Vector2 _pressedAt;
    private bool _scrolling;

    internal Pointer(Node root, Log log) => (_root, _log) = (root, log);

    private enum Kind { Move, Press, Release, Wheel }

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Pressed in this step.</summary>
    public bool WentDown { get; private set; }

    /// <summary>Released in this step.</summary>
    public bool WentUp { get; private set; }

    public void Move(Vector2 position) => _queue.Enqueue(new(Kind.Move, position));

    public void Press(Vector2 position) => _queue.Enqueue(new(Kind.Press, position));

    public void Release(Vector2 position) => _queue.Enqueue(new(Kind.Release, position));

    /// <param name="notches">Positive turns towards the top of a list.</param>
    public void Wheel(Vector2 position, float notches) => _queue.Enqueue(new(Kind.Wheel, position, notches));

    /// <summary>The node that a press at a screen pixel would reach.</summary>
    public Node? TargetAt(Vector2 position) => Node.WholeScreen.Contains(position) ? HitTest.TargetAt(_root, position) : null;

    /// <summary>Gives up the press in hand without a click, as when the window loses the pointer.</summary>
    public void Cancel()
    {
        _root.Scene.MakeCurrent();
        _queue.Clear();
        Send(EndPress(), PointerEvent.Cancel);
    }

    internal void Step()
    {
        (WentDown, WentUp) = (false, false);
        var before = Position;
        while (!WentDown && !WentUp && _queue.TryDequeue(out var input))
        {
            Follow(input.Position);
            if (input.Kind == Kind.Press && !IsDown)
                OnPress();
            else if (input.Kind == Kind.Release && IsDown)
                OnRelease();
            else if (input.Kind == Kind.Wheel)
                TargetAt(Position)?.GetAbove<IScrollable>()?.Wheel(input.Notches);
        }

        if (Position != before)
            Hover(TargetAt(Position));
    }

    private void Follow(Vector2 position)
    {
        var moved = position.Y - Position.Y;
        Position = position;
        if (_scroll is not { CanScroll: true })
            return;

        if (!_scrolling && Math.Abs(position.Y - _pressedAt.Y) > DragThreshold)
        {
            Send(_pressed, PointerEvent.Cancel);
            (_scrolling, _pressed) = (true, null);
        }

        if (_scrolling)
            _scroll.Drag(moved);
    }

    private void OnPress()
    {
        (IsDown, WentDown, _pressedAt) = (true, true, Position);
        _pressed = TargetAt(Position);
        _scroll = _pressed?.GetAbove<IScrollable>();
        _scroll?.Hold();
        Hover(_pressed);
        Send(_pressed, PointerEvent.Down);
    }

    private void OnRelease()
    {
        WentUp = true;
        var pressed = EndPress();
        var clicked = pressed is not null && pressed == TargetAt(Position);
        Send(pressed, PointerEvent.Up);
        if (clicked)
            Send(pressed, PointerEvent.Click);
    }

    private Node? EndPress()
    {
        var pressed = _pressed;
        _scroll?.LetGo();
        (IsDown, _scrolling, _pressed, _scroll) = (false, false, null, null);
        return pressed;
    }

    private void Hover(Node? target)
    {
        if (target == _hovered)
            return;

        Send(_hovered, PointerEvent.Exit);
        _hovered = target;
        Send(target, PointerEvent.Enter);
    }

    private void Send(Node? target, PointerEvent pointerEvent)
    {
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            if (component.IsRunning && component is IPointerHandler handler)
                Guard.Run(_log, (handler, pointerEvent), static call => call.handler.OnPointer(call.pointerEvent));
        }
    }

    private readonly record struct Input(Kind Kind, Vector2 Position, float Notches = 0);
}
