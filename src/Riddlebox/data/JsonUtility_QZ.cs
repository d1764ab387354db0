/*
 * Turns JSON text into plain maps and lists, and reads typed values out of such maps by key. The
 * generic GetData passes its type to the untyped one, which asks Read for a value or a problem
 * text. A problem turns into the type's default, a warning and a recursive dump of the whole map
 * in the current scene's log.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Riddlebox;

/// <summary>Typed reading of parsed JSON maps. A missing or mistyped value is reported with a dump, and never thrown.</summary>
public static class JsonUtility_QZ
{
    private static Log Log => Scene.Current.Log;

    /// <summary>Parses a JSON object into maps, lists, texts, flags and numbers (long where whole, else double).</summary>
    /// <returns>Null when the text is anything else.</returns>
    public static Dictionary<string, object?>? DecodeMap(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            // A root that is a list or a bare value fails this cast and gives null. Plain copies
            // everything, so the result outlives the disposed document.
            return Plain(json.RootElement) as Dictionary<string, object?>;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public static bool GetData<T>(IDictionary data, string key, out T? ret)
    {
        var found = GetData(typeof(T), data, key, out var value);
        ret = (T?)value;
        return found;
    }

    /// <param name="ret">The type's zero value after a failure.</param>
    public static bool GetData(Type t, IDictionary data, string key, out object? ret)
    {
        if (Read(t, data, key, out ret) is not { } problem)
            return true;

        // Read may leave the unconverted value in ret, such as the text "5" for an int, on which
        // the generic overload's cast would throw.
        ret = GetDefaultValue(t);
        Log.Warning("JsonUtility#GetData " + problem);
        Log.Info($"JsonUtility#GetData fail type={t}  key=[{key}]");
        DumpLog(data, "");
        return false;
    }

    public static object? GetDefaultValue(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    public static bool IsNullable(Type t) => Nullable.GetUnderlyingType(t) is not null;

    public static bool IsKeyData(IDictionary data, string key)
    {
        try
        {
            // A null key makes a Dictionary throw an ArgumentNullException, which is caught below
            // and counts as not found.
            return data.Contains(key);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"JsonUtility#GetData fail type= key=[{key}] e={e.Message}");
            return false;
        }
    }

    /// <param name="data">A map or a list.</param>
    /// <param name="left">Begins every line.</param>
    public static void DumpLog(ICollection data, string left)
    {
        Log.Info(left + (left == "" ? "===== START =========================" : "----- start -------------------------"));
        var entries = data is IDictionary map
            ? map.Keys.Cast<object>().Select(key => ($"key[{key}]", map[key]))
            : data.Cast<object?>().Select((value, position) => ($"{position}", value));
        foreach (var (name, value) in entries)
        {
            Log.Info($"{left}  {name} = [{value}] {value?.GetType().Name ?? "null"}");
            if (value is ICollection inner)
                DumpLog(inner, left + "    ");
        }

        Log.Info(left + (left == "" ? "====== END ========================" : "----- end -------------------------"));
    }

    /// <returns>What is wrong, or null.</returns>
    private static string? Read(Type t, IDictionary data, string key, out object? value)
    {
        value = null;
        if (!IsKeyData(data, key))
            return $"not found key=[{key}]";

        value = data[key];
        // Null is a valid value for a reference type or int?, but a problem for int.
        if (value is null)
            return t.IsValueType && !IsNullable(t) ? $"value is null. needType={t} key=[{key}]" : null;

        var target = Nullable.GetUnderlyingType(t) ?? t;
        // Only a primitive is converted to a primitive, so a long can become an int. Texts, enums
        // and decimals must already have the wanted type.
        if (!target.IsPrimitive || !value.GetType().IsPrimitive)
            return target.IsInstanceOfType(value) ? null : $"not match type. needType={t} valueType={value.GetType()} key=[{key}]";

        try
        {
            // Converting to a whole type rounds halves to even, so 2.5 gives 2 and 3.5 gives 4. A
            // long of 3000000000 overflows an int and is reported.
            value = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
            return null;
        }
        catch (Exception e) when (e is OverflowException or InvalidCastException)
        {
            return $"fail type={t} key=[{key}] e={e.Message}";
        }
    }

    /// <summary>
    /// Grouping lets the last of several equal names win, where ToDictionary alone would throw. 5
    /// becomes a long, but 5.0 a double.
    /// </summary>
    private static object? Plain(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().GroupBy(member => member.Name)
            .ToDictionary(same => same.Key, same => Plain(same.Last().Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(Plain).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.Null => null,
        _ => element.GetBoolean(),
    };
}
