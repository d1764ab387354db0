/*
 * Box arithmetic on two corners that are stored unchecked, so a Min beyond Max is a legal value
 * that counts as empty.
 */
namespace Riddlebox.Engine;

/// <summary>An upright rectangle, by its lowest and highest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    /// <summary>Holds no point; the union with it is the other rectangle.</summary>
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>
    /// Edges count as inside, whereas Overlaps is strict: rectangles that only share an edge don't
    /// overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => other.Min.X >= Min.X && other.Max.X <= Max.X && other.Min.Y >= Min.Y && other.Max.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Rectangles that lie apart give crossed corners: spans 0 to 2 and 5 to 8 give Min 5, Max 2,
    /// which IsEmpty reports.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => IsEmpty ? other : other.IsEmpty ? this : new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest upright rectangle around the transformed one.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var (center, half) = (Vector2.Transform(Center, matrix), Size / 2);
        // Signs are dropped so the half sides add up: a quarter turn makes half sides (2, 1) reach
        // (1, 2).
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        return new Rect(center - reach, center + reach);
    }
}
