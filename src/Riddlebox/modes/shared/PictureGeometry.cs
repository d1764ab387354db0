namespace Riddlebox;

/// <summary>Converts between the screen and the pixels of a picture, which count from its top left corner.</summary>
/// <remarks>Without a picture, the element's size counts as its pixel size.</remarks>
public readonly struct PictureGeometry(Image picture)
{
    private Vector2 Pixels => PixelsOf(picture.Sprite, picture.Node);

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

    /// <summary>What keeps every tap on a picture of this size from hitting the section's rectangle.</summary>
    /// <returns>The member of the section, and why; null when some tap hits.</returns>
    public static (string Member, string Why)? Misses(Section section, Vector2 pixels)
    {
        var (halfWidth, halfHeight) = (section.AnswerW / 2, section.AnswerH / 2);
        if (halfWidth <= 0)
            return (nameof(Section.AnswerW), "leaves the answer rectangle no area");
        if (halfHeight <= 0)
            return (nameof(Section.AnswerH), "leaves the answer rectangle no area");
        if ((long)section.AnswerX + halfWidth <= 0 || (long)section.AnswerX - halfWidth >= pixels.X)
            return (nameof(Section.AnswerX), "puts the answer rectangle wholly outside the picture");
        if ((long)section.AnswerY + halfHeight <= 0 || (long)section.AnswerY - halfHeight >= pixels.Y)
            return (nameof(Section.AnswerY), "puts the answer rectangle wholly outside the picture");
        return null;
    }

    /// <summary>The size in pixels of a picture on this element.</summary>
    public static Vector2 PixelsOf(string? sprite, Node element) => element.Scene.Pictures.SizeOf(sprite) ?? element.Size;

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
