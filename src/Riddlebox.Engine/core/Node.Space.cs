namespace Riddlebox.Engine;

// A node's own space has its origin at the pivot, and y up. A new node fills its parent.
public sealed partial class Node
{
    /// <summary>The corners that the rectangle follows, as fractions of the parent's.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); }

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Vector2.One;

    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => SizeWithin(ParentRect);
        set => SizeDelta += value - Size;
    }

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => PositionWithin(ParentRect);
        set => AnchoredPosition = value - AnchorWithin(ParentRect);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => RectWithin(ParentRect);

    /// <summary>The rectangle in screen pixels.</summary>
    public Rect ScreenRect => Rect.Transform(ToScreen);

    internal Matrix3x2 ToScreen => ToParent(ParentRect) * (Parent?.ToScreen ?? Matrix3x2.Identity);

    internal static Rect WholeScreen => new(Vector2.Zero, Screen.Size);

    private Rect ParentRect => Parent?.Rect ?? WholeScreen;

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    /// <summary>A screen pixel in the node's own space; not a number when the node is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        Matrix3x2.Invert(ToScreen, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    /// <summary>Puts the pivot on a screen pixel.</summary>
    public void PlaceAtScreen(Vector2 point) => LocalPosition = Parent?.ScreenToLocal(point) ?? point;

    internal Rect RectWithin(in Rect parent)
    {
        var size = SizeWithin(parent);
        return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
    }

    internal Matrix3x2 ToParent(in Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = PositionWithin(parent);
        return matrix;
    }

    private Vector2 SizeWithin(in Rect parent) => parent.Size * (AnchorMax - AnchorMin) + SizeDelta;

    private Vector2 PositionWithin(in Rect parent) => AnchorWithin(parent) + AnchoredPosition;

    private Vector2 AnchorWithin(in Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
}
