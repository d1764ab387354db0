using System.Text.Json;

namespace Riddlebox;

/// <summary>Members in the order in which they are written: integers, booleans, texts, lists and further records.</summary>
public sealed class SaveRecord : OrderedDictionary<string, object>;

/// <summary>One section of the save file.</summary>
public interface ISaveable
{
    string SaveId { get; }

    /// <returns>Null until the section has read its stored state, which is then written back as it was.</returns>
    SaveRecord? Save();
}

/// <summary>Reads the members of a saved record; one that is missing or of another kind is 0, false or nothing.</summary>
internal static class SavedMembers
{
    public static int Number(this JsonElement record, string name) =>
        record.Member(name, JsonValueKind.Number) is { } member && member.TryGetInt32(out var number) ? number : 0;

    public static bool Flag(this JsonElement record, string name) => record.Member(name, JsonValueKind.True) is not null;

    public static string? Text(this JsonElement record, string name) => record.Member(name, JsonValueKind.String)?.GetString();

    public static IEnumerable<JsonElement> Items(this JsonElement record, string name) =>
        record.Member(name, JsonValueKind.Array)?.EnumerateArray() ?? Enumerable.Empty<JsonElement>();

    public static JsonElement? Member(this JsonElement record, string name, JsonValueKind kind) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(name, out var member) && member.ValueKind == kind ? member : null;
}
