namespace Riddlebox.Engine;

/// <summary>The attributes of a node itself. Files measure from the parent's top left corner, y down, as a drawing program does.</summary>
internal sealed class Placement
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _sizeDelta;
    private Vector2 _center;
    private Vector2 _pivot = Middle;
    private Vector2 _scale = Vector2.One;
    private float _rotation;

    public bool Active { get; private set; } = true;

    /// <returns>False when the attribute isn't one of a node.</returns>
    public bool TrySet(string attribute, Written value)
    {
        switch (attribute)
        {
            case "box": SetBox(value); break;
            case "inset": SetInset(value); break;
            case "size": Pin(Middle, Literals.Vector(value)); break;
            case "at": _center = Literals.Vector(value); break;
            case "pivot": _pivot = Literals.Vector(value); break;
            case "scale": _scale = Literals.Vector(value); break;
            case "rotation": _rotation = Literals.Number(value); break;
            case "active": Active = Literals.Flag(value); break;
            default: return false;
        }

        return true;
    }

    public void ApplyTo(Node node)
    {
        (node.AnchorMin, node.AnchorMax, node.SizeDelta, node.Pivot) = (_anchorMin, _anchorMax, _sizeDelta, _pivot);
        (node.AnchoredPosition, node.Scale, node.Rotation) = (_center + (_pivot - Middle) * _sizeDelta, _scale, _rotation);
    }

    private void Pin(Vector2 anchor, Vector2 size) => (_anchorMin, _anchorMax, _sizeDelta, _center) = (anchor, anchor, size, Vector2.Zero);

    /// <summary>"left top width height". A "*" centres; a negative left or top is the distance from the opposite edge.</summary>
    private void SetBox(Written value)
    {
        if (Literals.Words(value) is not [var left, var top, var width, var height])
            throw value.Expected("\"left top width height\"");

        var size = new Vector2(Literals.Number(width), Literals.Number(height));
        var (x, y) = (Along(left, size.X), Along(top, size.Y));
        Pin(new Vector2(x.Anchor, 1 - y.Anchor), size);
        _center = new Vector2(x.Center, -y.Center);
    }

    private static (float Anchor, float Center) Along(Written edge, float length) => edge.Text switch
    {
        "*" => (0.5f, 0),
        ['-', ..] => (1, Literals.Number(edge) - length / 2),
        _ => (0, Literals.Number(edge) + length / 2),
    };

    /// <summary>"all", "sides ends" or "left top right bottom".</summary>
    private void SetInset(Written value)
    {
        var (left, top, right, bottom) = Literals.Edges(value) is var edges ? (edges.X, edges.Y, edges.Z, edges.W) : default;
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        (_sizeDelta, _center) = (new Vector2(-left - right, -top - bottom), new Vector2(left - right, bottom - top) / 2);
    }
}
