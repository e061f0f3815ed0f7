using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Cloud;

/// <summary>
/// The JSON form of a document. Text, booleans and integers are plain values; the other two kinds are
/// <c>{"timestamp": "2030-01-31T12:00:00Z"}</c> and <c>{"record": {...}}</c>.
/// </summary>
public sealed class DocumentConverter : JsonConverter<Document>
{
    private const string TimestampTag = "timestamp";
    private const string RecordTag = "record";

    public override Document Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadDocument(ref reader);

    public override void Write(Utf8JsonWriter writer, Document value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (name, field) in value)
        {
            writer.WritePropertyName(name);
            WriteValue(writer, field, options);
        }
        writer.WriteEndObject();
    }

    private void WriteValue(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        switch (value)
        {
            case string text:
                QuotedText.Write(writer, text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case DateTime time:
                writer.WriteStartObject();
                writer.WriteString(TimestampTag, time);
                writer.WriteEndObject();
                break;
            case Document record:
                writer.WriteStartObject();
                writer.WritePropertyName(RecordTag);
                Write(writer, record, options);
                writer.WriteEndObject();
                break;
        }
    }

    /// <param name="replaced">Fields whose values are skipped, and stand as false until they are replaced.</param>
    internal static Document ReadDocument(ref Utf8JsonReader reader, Document? replaced = null)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A document is a JSON object.");
        var document = new Document();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (replaced?[name] is not null)
            {
                reader.Skip();
                document[name] = false;
                continue;
            }
            document[name] =
                ReadValue(ref reader)
                ?? throw new JsonException(
                    $"The field \"{name}\" is not text, a boolean, a 64-bit integer, a timestamp or a record."
                );
        }
        return document;
    }

    private static object? ReadValue(ref Utf8JsonReader reader) =>
        reader.TokenType switch
        {
            JsonTokenType.String => QuotedText.Read(ref reader),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            JsonTokenType.Number when reader.TryGetInt64(out var number) => number,
            JsonTokenType.StartObject => ReadTagged(ref reader),
            _ => null,
        };

    private static object? ReadTagged(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName)
            return null;
        var tag = reader.GetString();
        reader.Read();
        object? value = tag switch
        {
            TimestampTag => reader.GetDateTimeOffset().UtcDateTime,
            RecordTag => ReadDocument(ref reader),
            _ => null,
        };
        return reader.Read() && reader.TokenType == JsonTokenType.EndObject ? value : null;
    }
}
