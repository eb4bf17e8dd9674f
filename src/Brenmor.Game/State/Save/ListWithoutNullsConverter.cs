using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Brenmor.Engine;

namespace Brenmor;

/// <summary>
/// Reads a stored list without its null entries. A null card or hero would crash its first reader, and a
/// null in a list of numbers would make the whole record unreadable. Writes the list as usual.
/// </summary>
internal sealed class ListWithoutNullsConverter<T> : JsonConverter<List<T>>
{
    public override List<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"A list of {typeof(T).Name} is not an array.");
        var item = Item(options);
        var list = new List<T>();
        var dropped = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.Null) dropped++;
            else list.Add(JsonSerializer.Deserialize(ref reader, item)!);
        }
        if (dropped > 0) Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Dropped null entries ({dropped}) from a saved list of {typeof(T).Name}."));
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
    {
        var item = Item(options);
        writer.WriteStartArray();
        foreach (var v in value) JsonSerializer.Serialize(writer, v, item);
        writer.WriteEndArray();
    }

    private static JsonTypeInfo<T> Item(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
