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

    private static readonly DocumentConverter Plain = new();

    /// <summary>
    /// Keeps text fields that would be written again as they stand in their encoded form, for documents that are read
    /// only to be written again.
    /// </summary>
    internal bool KeepsText { get; init; }

    public override Document Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadDocument(ref reader, keepsText: KeepsText);

    public override void Write(Utf8JsonWriter writer, Document value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (name, field) in value.Held)
        {
            writer.WritePropertyName(name);
            WriteValue(writer, field, options);
        }
        writer.WriteEndObject();
    }

    /// <summary>Writes a document of one field, as <see cref="Write"/> would.</summary>
    internal static void WriteField(Utf8JsonWriter writer, string name, object value)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(name);
        Plain.WriteValue(writer, value, DocumentJson.Compact.Options);
        writer.WriteEndObject();
    }

    private void WriteValue(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        switch (value)
        {
            case string text:
                QuotedText.Write(writer, text);
                break;
            case EncodedText text:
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
    /// <param name="keepsText">Whether text that would be written again as it stands is kept encoded.</param>
    internal static Document ReadDocument(ref Utf8JsonReader reader, Document? replaced = null, bool keepsText = false)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A document is a JSON object.");
        var document = new Document();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (replaced?.Held.ContainsKey(name) == true)
            {
                reader.Skip();
                document[name] = false;
                continue;
            }
            document[name] =
                ReadValue(ref reader, keepsText)
                ?? throw new JsonException(
                    $"The field \"{name}\" is not text, a boolean, a 64-bit integer, a timestamp or a record."
                );
        }
        return document;
    }

    private static object? ReadValue(ref Utf8JsonReader reader, bool keepsText) =>
        reader.TokenType switch
        {
            JsonTokenType.String => (keepsText ? EncodedText.Keep(ref reader) : null)
                ?? (object)QuotedText.Read(ref reader),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            JsonTokenType.Number when reader.TryGetInt64(out var number) => number,
            JsonTokenType.StartObject => ReadTagged(ref reader, keepsText),
            _ => null,
        };

    private static object? ReadTagged(ref Utf8JsonReader reader, bool keepsText)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName)
            return null;
        var tag = reader.GetString();
        reader.Read();
        object? value = tag switch
        {
            TimestampTag => reader.GetDateTimeOffset().UtcDateTime,
            RecordTag => ReadDocument(ref reader, keepsText: keepsText),
            _ => null,
        };
        return reader.Read() && reader.TokenType == JsonTokenType.EndObject ? value : null;
    }
}
