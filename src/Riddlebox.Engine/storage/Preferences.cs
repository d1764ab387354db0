/*
 * Holds settings in memory and stores them as one JSON object through a main and a backup file.
 * The constructor reads them once; after that, lookups touch only the dictionary. Changes just
 * raise a flag, and WritePending later writes the whole set if that flag, or a retry after a
 * failure, calls for it.
 */
using System.Buffers;
using System.Text.Json;

namespace Riddlebox.Engine;

/// <summary>Integers and texts by key. Every change is written at the end of its frame, so there is nothing to flush.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    public const string BackupFileName = "preferences_backup.json";

    private readonly BackedFile _file;
    /// <summary>
    /// Holds only int and string values; the cast in WritePending relies on this.
    /// </summary>
    private readonly Dictionary<string, object> _values;
    private bool _changed;
    private bool _lastWriteFailed;

    internal Preferences(IStorage storage, Log log)
    {
        _file = new BackedFile(storage, log, FileName, BackupFileName);
        _values = _file.Read(Parse) ?? [];
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The keys stored now, as a copy that may be changed while it is read.</summary>
    public IReadOnlyList<string> Keys => [.. _values.Keys];

    /// <returns>0 when absent.</returns>
    public int GetInt(string key) => _values.GetValueOrDefault(key) as int? ?? 0;

    /// <summary>
    /// A value of the other type reads as absent.
    /// </summary>
    public string? GetString(string key) => _values.GetValueOrDefault(key) as string;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key) => _changed |= _values.Remove(key);

    /// <param name="retry">Also tries again what failed to be written earlier.</param>
    internal void WritePending(bool retry)
    {
        if (!_changed && !(retry && _lastWriteFailed))
            return;

        // Cleared even if the write below fails: _lastWriteFailed then remembers it, so only a
        // retry or a new change writes again.
        _changed = false;
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, which must happen before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }

            json.WriteEndObject();
        }

        _lastWriteFailed = !_file.Write(buffer.WrittenSpan);
    }

    private void Set(string key, object value)
    {
        // Setting 5 over 5 changes nothing; 5 over "5", or over an absent key, does.
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    /// <summary>
    /// One member such as 1.5 or true rejects the whole file, so that BackedFile turns to the
    /// backup.
    /// </summary>
    private static Dictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            using var json = JsonDocument.Parse(bytes);
            var values = new Dictionary<string, object>();
            foreach (var member in json.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetInt32();
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
