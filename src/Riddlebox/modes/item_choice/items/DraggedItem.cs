namespace Riddlebox;

/// <summary>A tray slot that follows the pointer, and is dropped when it is let go in contact with the stage picture.</summary>
public abstract class DraggedItem : Component, IUpdatable, IContactHandler
{
    private const float SlideBackSeconds = 0.6f;

    [Setting] private int _itemNumber;

    /// <summary>What a drop of this slot reports.</summary>
    public int ItemNumber => _itemNumber;

    /// <summary>Let go away from the picture, it slides back.</summary>
    [Setting] private bool _resetPosition = true;

    private ItemPlayScreen _screen = null!;
    private Node _stageImageObj = null!;
    private Vector2 _itemInitialPosition;
    private Vector2 _beganpos;
    private Tween? _slide;
    private bool isTouch;
    private bool isCollision;

    /// <summary>It was let go in this step, whose contacts decide what becomes of it.</summary>
    private bool useCollision;

    public void OnPointerDown()
    {
        _slide?.Kill();
        Node.BringToFront();
        (isTouch, _beganpos) = (true, Scene.Pointer.Position);
    }

    public void OnPointerUp()
    {
        if (!isTouch)
            return;

        // The pointer's last stretch may arrive together with its release.
        ScreenToLocalPosition(Scene.Pointer.Position);
        (isTouch, useCollision) = (false, true);
    }

    /// <summary>One drag step: the slot moves as far as the pointer has, and so stays held where it was gripped.</summary>
    public Vector2 ScreenToLocalPosition(Vector2 pos)
    {
        Node.AnchoredPosition += pos - _beganpos;
        _beganpos = pos;
        return Node.AnchoredPosition;
    }

    public void Update()
    {
        if (isTouch)
            ScreenToLocalPosition(Scene.Pointer.Position);
        else if (useCollision && _resetPosition)
            GoHome(SlideBackSeconds);
        useCollision = false;
    }

    public void OnContact(Contact contact, Node other)
    {
        var withPicture = other == _stageImageObj;
        if (withPicture && contact != Contact.Stay)
        {
            isCollision = contact == Contact.Begin;
            Log.Info(isCollision ? "On Collision Enter 2D" : "On Collision Exit 2D");
        }

        if (!useCollision || !isCollision || contact == Contact.End)
            return;

        useCollision = false;
        if (withPicture)
            _screen.Drop(_itemNumber, Node.Get<Image>()?.Sprite, Node.ScreenRect.Center);
        else
            GoHome(SlideBackSeconds);
    }

    protected override void Awake()
    {
        _screen = Node.GetAbove<ItemPlayScreen>() ?? throw new SceneFileException($"{Node.Path} must lie on an item play screen");
        _stageImageObj = _screen.Node.Child("StageImage");
        _itemInitialPosition = Node.LocalPosition;
    }

    /// <summary>The tray goes away at a drop and with its screen; it always comes back in order.</summary>
    protected override void OnDisable()
    {
        (isTouch, useCollision) = (false, false);
        GoHome(0);
    }

    private void GoHome(float seconds) => _slide = Node.MoveTo(_itemInitialPosition, seconds);
}

/// <summary>An item of the tool tray.</summary>
public sealed class Tool : DraggedItem;

/// <summary>An item of the diagnosis tray.</summary>
public sealed class ItemShinri : DraggedItem;
