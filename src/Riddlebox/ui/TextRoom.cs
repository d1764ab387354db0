namespace Riddlebox;

/// <summary>Lets a text reach up into the room of what stands above it, whenever none of that is shown.</summary>
public sealed class TextRoom : Component, IUpdatable
{
    [Setting] private Node[] _above = [];

    private Vector2 _size;
    private Vector2 _position;

    public void Update()
    {
        var gain = 0f;
        if (!Array.Exists(_above, static node => node.Active))
            gain = _above[0].LocalPosition.Y + _above[0].Rect.Max.Y - (_position.Y + _size.Y / 2);
        Node.Size = _size + new Vector2(0, gain);
        Node.LocalPosition = _position + new Vector2(0, gain / 2);
    }

    protected override void Awake() => (_size, _position) = (Node.Size, Node.LocalPosition);
}
