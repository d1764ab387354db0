/*
 * Turns a tree of maps, lists and plain values into JSON text in a single StringBuilder.
 * AppendValue calls itself for each nested member and item and writes a comma after each, and
 * Close drops the last comma before the closing bracket. The quote mark is chosen once at the
 * entry and handed down through the recursion.
 */
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Riddlebox;

/// <summary>The save file's own JSON writer: no white space, members in their order.</summary>
public static class Utilities
{
    /// <param name="addQuoteEscapes">Writes the quotes around keys and texts with a backslash before them.</param>
    public static string ConvertToJsonString(object data, bool addQuoteEscapes) =>
        new StringBuilder().AppendValue(data, addQuoteEscapes ? "\\\"" : "\"").ToString();

    private static StringBuilder AppendValue(this StringBuilder json, object? value, string quote)
    {
        // The order of the cases matters: a string is also an IEnumerable of characters, and a map
        // an IEnumerable of entries, so both must be matched before the list case.
        switch (value)
        {
            case string text:
                return json.Append(quote).AppendEscaped(text).Append(quote);
            case bool flag:
                return json.Append(flag ? "true" : "false");
            case JsonElement stored:
                return json.Append(stored.GetRawText());
            case IDictionary map:
                json.Append('{');
                foreach (DictionaryEntry member in map)
                    json.AppendValue(member.Key, quote).Append(':').AppendValue(member.Value, quote).Append(',');
                return json.Close('}');
            case IEnumerable list:
                json.Append('[');
                foreach (var item in list)
                    json.AppendValue(item, quote).Append(',');
                return json.Close(']');
            default:
                return json.Append(value);
        }
    }

    private static StringBuilder AppendEscaped(this StringBuilder json, string text)
    {
        foreach (var character in text)
        {
            if (character < ' ')
                json.Append($"\\u{(int)character:x4}");
            else
                json.Append(character is '"' or '\\' ? "\\" : "").Append(character);
        }

        return json;
    }

    private static StringBuilder Close(this StringBuilder json, char bracket)
    {
        // An empty collection still ends in its opening bracket, so nothing is cut: "[1,2,"
        // becomes "[1,2]", and "[" becomes "[]".
        if (json[^1] == ',')
            json.Length--;
        return json.Append(bracket);
    }
}
