using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Riddlebox;

/// <summary>
/// A whole number however it is written: 330, 330.0 and 3.3e2 alike, as spreadsheets and many writers of JSON put it. A fraction, or a
/// number beyond the field's range, is refused.
/// </summary>
internal abstract class WholeNumberConverter<T> : JsonConverter<T>
    where T : IBinaryInteger<T>, IMinMaxValue<T>
{
    private static readonly decimal Least = decimal.CreateChecked(T.MinValue);
    private static readonly decimal Most = decimal.CreateChecked(T.MaxValue);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetDecimal(out var number) && decimal.IsInteger(number) &&
            number >= Least && number <= Most)
        {
            return T.CreateChecked(number);
        }

        throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(long.CreateChecked(value));
}

internal sealed class WholeIntConverter : WholeNumberConverter<int>;

internal sealed class WholeLongConverter : WholeNumberConverter<long>;
