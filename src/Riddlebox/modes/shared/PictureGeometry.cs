namespace Riddlebox;

/// <summary>Converts between the screen and the pixels of a picture, which count from its top left corner.</summary>
/// <remarks>Without a picture, the element's size counts as its pixel size.</remarks>
public readonly struct PictureGeometry(Image picture)
{
    private Vector2 Pixels => picture.NativeSize ?? picture.Node.Size;

    /// <summary>Units of the picture's element to one pixel, with y turned over.</summary>
    private Vector2 Magnification
    {
        get
        {
            var fit = picture.Node.Size / Pixels;
            return new Vector2(1, -1) * Math.Min(fit.X, fit.Y);
        }
    }

    /// <summary>The hit rule: the rectangle's halves are whole numbers, and its edges belong to it.</summary>
    public static bool Hits(Section section, Vector2 pixel) =>
        Within(pixel.X, section.AnswerX, section.AnswerW / 2) && Within(pixel.Y, section.AnswerY, section.AnswerH / 2);

    public Vector2 ToPixel(Vector2 screenPoint) =>
        (picture.Node.ScreenToLocal(screenPoint) - picture.Node.Rect.Center) / Magnification + Pixels / 2;

    public Vector2 ToScreen(Vector2 pixel) => picture.Node.LocalToScreen(ToLocal(pixel));

    /// <summary>Lays a child of the picture over a section's answer rectangle.</summary>
    public void Cover(Node child, Section section)
    {
        child.Size = Vector2.Truncate(Vector2.Abs(Magnification) * new Vector2(section.AnswerW, section.AnswerH));
        child.LocalPosition = Vector2.Truncate(ToLocal(new Vector2(section.AnswerX, section.AnswerY)));
    }

    private static bool Within(double value, long centre, long half) => centre - half <= value && value <= centre + half;

    private Vector2 ToLocal(Vector2 pixel) => (pixel - Pixels / 2) * Magnification + picture.Node.Rect.Center;
}
