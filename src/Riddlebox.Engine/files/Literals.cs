/*
 * Converts the text of an attribute into a typed value, or throws a mistake that quotes the text
 * and its place. Read picks the parser by the target type, and the other parsers also serve
 * callers that know which type they need. Those for several numbers split the text first and parse
 * each piece as a value of its own.
 */
using System.Globalization;
using System.Reflection;

namespace Riddlebox.Engine;

/// <summary>Reads the plain values of a scene file.</summary>
internal static class Literals
{
    /// <summary>
    /// The first match wins, so the last arm receives only types that aren't enums and have no
    /// parser of their own.
    /// </summary>
    public static object Read(Type type, Written value) => type switch
    {
        _ when type == typeof(string) => value.Text.Replace("\\n", "\n"),
        _ when type == typeof(bool) => Flag(value),
        _ when type == typeof(float) => Number(value),
        _ when type == typeof(int) => int.TryParse(value.Text, out var whole) ? whole : throw value.Expected("a whole number"),
        _ when type == typeof(Vector2) => Vector(value),
        _ when type == typeof(Vector4) => Edges(value),
        _ when type == typeof(Color) => Color.TryParse(value.Text, out var color) ? color : throw value.Expected("#RRGGBB or #RRGGBBAA"),
        { IsEnum: true } => Choice(type, value),
        _ => WellKnown(type, value),
    };

    public static bool Flag(Written value) =>
        value.Text switch { "true" => true, "false" => false, _ => throw value.Expected("true or false") };

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine, while "1,5" is refused. The
    /// check for finite numbers turns away "NaN", which would otherwise parse.
    /// </summary>
    public static float Number(Written value) =>
        float.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw value.Expected("a number");

    /// <summary>
    /// "3" gives (3, 3) and "3 4" gives (3, 4); blank text has no words and is a mistake.
    /// </summary>
    public static Vector2 Vector(Written value) => Words(value) switch
    {
        [var both] => new Vector2(Number(both)),
        [var x, var y] => new Vector2(Number(x), Number(y)),
        _ => throw value.Expected("one or two numbers"),
    };

    /// <summary>Distances from the four edges of a rectangle, as left, top, right and bottom: "all", "sides ends" or all four.</summary>
    public static Vector4 Edges(Written value) => Array.ConvertAll(Words(value), Number) switch
    {
        [var all] => new Vector4(all),
        [var sides, var ends] => new Vector4(sides, ends, sides, ends),
        [var left, var top, var right, var bottom] => new Vector4(left, top, right, bottom),
        _ => throw value.Expected("one, two or four numbers"),
    };

    public static Written[] Words(Written value) => Split(value, ' ');

    /// <summary>
    /// Each piece keeps the place of the whole, so an error quotes just the bad piece: "4 x"
    /// complains of "x". Repeated separators leave no empty pieces.
    /// </summary>
    public static Written[] Split(Written value, char separator) => Array.ConvertAll(
        value.Text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
        piece => value with { Text = piece });

    /// <summary>
    /// TryParse also accepts numbers that no member has, such as "9" for Contact; IsDefined rejects
    /// those.
    /// </summary>
    private static object Choice(Type type, Written value) =>
        Enum.TryParse(type, value.Text, ignoreCase: true, out var choice) && Enum.IsDefined(type, choice)
            ? choice
            : throw value.Expected("one of " + string.Join(", ", Enum.GetNames(type)));

    /// <summary>Any other type offers its values as static properties.</summary>
    private static object WellKnown(Type type, Written value)
    {
        var known = Array.FindAll(type.GetProperties(BindingFlags.Public | BindingFlags.Static), property => property.PropertyType == type);
        // Unlike the names of enums, these must match in case. A property that returns null is
        // reported like an unknown name.
        return Array.Find(known, property => property.Name == value.Text)?.GetValue(null)
            ?? throw value.Expected("one of " + string.Join(", ", known.Select(property => property.Name)));
    }
}
