using System.Text.Json.Serialization;

namespace Riddlebox;

/// <summary>The records that are read from JSON. Members match by their exact names.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata, Converters = [typeof(WholeIntConverter), typeof(WholeLongConverter)])]
[JsonSerializable(typeof(RemoteData))]
[JsonSerializable(typeof(EditorSettingData))]
[JsonSerializable(typeof(AdvertisementData))]
[JsonSerializable(typeof(QZAttConfig))]
[JsonSerializable(typeof(InputJson))]
internal sealed partial class GameJson : JsonSerializerContext;
