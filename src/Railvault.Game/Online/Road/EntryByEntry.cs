using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Railvault.Online;

/// <summary>
/// Reads a reply's lists and arrays of objects one entry at a time: an entry that cannot be read, such as one whose number is too large
/// for its member, is left out, and the rest of the list is read as ever.
/// </summary>
public sealed class EntryByEntry : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        EntryOf(typeToConvert) is { IsValueType: false } entry && entry != typeof(string);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)
            Activator.CreateInstance(
                (typeToConvert.IsArray ? typeof(ArrayReader<>) : typeof(ListReader<>)).MakeGenericType(EntryOf(typeToConvert)!)
            )!;

    private static Type? EntryOf(Type type) =>
        type.IsArray && type.GetArrayRank() == 1 ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    /// <summary>The entries that could be read; null for a JSON null.</summary>
    /// <exception cref="JsonException">The value is no array.</exception>
    private static List<T>? ReadEntries<T>(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"An array of {typeof(T).Name} was expected.");
        var entryType = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        var entries = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            using var entry = JsonDocument.ParseValue(ref reader);
            try
            {
                entries.Add(entry.RootElement.Deserialize(entryType)!);
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or NotSupportedException) { }
        }
        return entries;
    }

    private static void WriteEntries<T>(Utf8JsonWriter writer, IEnumerable<T> entries, JsonSerializerOptions options)
    {
        var entryType = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        writer.WriteStartArray();
        foreach (var entry in entries)
            JsonSerializer.Serialize(writer, entry, entryType);
        writer.WriteEndArray();
    }

    /// <summary>The reader of one list type, for a list that is a reply's whole "data" and so has no member to mark.</summary>
    public sealed class ListReader<T> : JsonConverter<List<T>>
    {
        public override List<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ReadEntries<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
            WriteEntries(writer, value, options);
    }

    private sealed class ArrayReader<T> : JsonConverter<T[]>
    {
        public override T[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ReadEntries<T>(ref reader, options)?.ToArray();

        public override void Write(Utf8JsonWriter writer, T[] value, JsonSerializerOptions options) => WriteEntries(writer, value, options);
    }
}
