using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Riddlebox;

/// <summary>The JSON files that ship with a build.</summary>
internal static class Assets
{
    /// <summary>Reads an asset once a scene. A missing or broken one is logged, and has no values.</summary>
    public static T Load<T>(string name, JsonTypeInfo<T> type) where T : class, new()
    {
        var scene = Scene.Current;
        return scene.Services.Find<T>() ?? scene.Services.Set(Read(scene, name, type) ?? new T());
    }

    /// <summary>Editors and servers like to put one before UTF-8 text; JSON readers refuse it.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(this byte[] text) =>
        text.AsMemory(text.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0);

    /// <summary>A scene's own copy of an object asset need hold only the members in which it differs from the common one.</summary>
    private static T? Read<T>(Scene scene, string name, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            var copies = scene.Content.ReadEach(name).ToList();
            if (copies.Count == 0)
                throw new JsonException("there is no such file");
            if (copies.Count == 1)
                return JsonSerializer.Deserialize(copies[0].WithoutByteOrderMark().Span, type);

            var merged = new JsonObject();
            foreach (var copy in Enumerable.Reverse(copies))
            {
                var members = JsonNode.Parse(copy.WithoutByteOrderMark().Span) as JsonObject ?? throw new JsonException("a copy of it isn't an object");
                foreach (var (key, value) in members.ToList())
                {
                    members.Remove(key);
                    merged[key] = value;
                }
            }

            return merged.Deserialize(type);
        }
        catch (JsonException e)
        {
            scene.Log.Error($"the asset \"{name}\" can't be read: {e.Message}");
            return null;
        }
    }
}
