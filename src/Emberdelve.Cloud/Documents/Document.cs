using System.Buffers;
using System.Collections;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Cloud;

/// <summary>
/// Named fields that keep their kind: <see cref="string"/>, <see cref="bool"/>, <see cref="long"/>,
/// a UTC <see cref="DateTime"/> or a nested document.
/// </summary>
[JsonConverter(typeof(DocumentConverter))]
public sealed class Document : IEnumerable<KeyValuePair<string, object>>
{
    private readonly OrderedDictionary<string, object> fields = [];

    public Document() { }

    public Document(IEnumerable<KeyValuePair<string, object>> source) => Merge(source);

    public int Count => fields.Count;

    /// <summary>The names of the fields, in their order.</summary>
    public IEnumerable<string> Names => fields.Keys;

    /// <summary>A missing field reads as null, and assigning null removes one.</summary>
    public object? this[string name]
    {
        get => Decoded(fields.GetValueOrDefault(name));
        set
        {
            if (value is null)
                fields.Remove(name);
            else
                fields[name] = Normalise(value);
        }
    }

    /// <exception cref="JsonException">The text is not a document.</exception>
    public static Document Parse(string json) =>
        JsonSerializer.Deserialize(json, DocumentJson.Compact.Document)
        ?? throw new JsonException("A document is a JSON object.");

    /// <summary>
    /// Reads the stored form. The fields that <paramref name="replaced"/> holds are skipped, and only keep their place
    /// for a merge of it to fill; the text of the others stays encoded, for the merged document to be written.
    /// </summary>
    /// <exception cref="JsonException">The text is not a document.</exception>
    public static Document Parse(ReadOnlySpan<byte> json, Document? replaced = null)
    {
        var reader = new Utf8JsonReader(json);
        return reader.Read()
            ? DocumentConverter.ReadDocument(ref reader, replaced, keepsText: replaced is not null)
            : throw new JsonException("A document is a JSON object.");
    }

    public string ToJson() => JsonSerializer.Serialize(this, DocumentJson.Compact.Document);

    /// <summary>Writes the same text as <see cref="ToJson"/>, as UTF-8.</summary>
    public void WriteTo(IBufferWriter<byte> output)
    {
        using var writer = new Utf8JsonWriter(output, new() { Encoder = DocumentJson.Compact.Options.Encoder });
        JsonSerializer.Serialize(writer, this, DocumentJson.Compact.Document);
    }

    /// <summary>
    /// The SHA-256 of the UTF-8 text that <see cref="ToJson"/> gives for a document holding only the named field, worked
    /// out in borrowed memory: a save fingerprints every field it writes.
    /// </summary>
    /// <exception cref="KeyNotFoundException">There is no such field.</exception>
    public void HashField(string name, Span<byte> hash)
    {
        var value = fields[name];
        using var text = new PooledBytes();
        using (var writer = new Utf8JsonWriter(text, new() { Encoder = DocumentJson.Compact.Options.Encoder }))
            DocumentConverter.WriteField(writer, name, value);
        SHA256.HashData(text.Written.Span, hash);
    }

    /// <summary>Replaces the given fields whole and keeps the others.</summary>
    public void Merge(IEnumerable<KeyValuePair<string, object>> changes)
    {
        foreach (var (name, value) in changes is Document document ? document.fields : changes)
            this[name] = value;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator()
    {
        foreach (var (name, value) in fields)
            yield return new(name, value is EncodedText text ? text.Decode() : value);
    }

    /// <summary>The fields with their text as it is held, for writing.</summary>
    internal OrderedDictionary<string, object> Held => fields;

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static object? Decoded(object? value) => value is EncodedText text ? text.Decode() : value;

    private static object Normalise(object value) =>
        value switch
        {
            string or bool or long or EncodedText => value,
            int number => (long)number,
            DateTime { Kind: DateTimeKind.Local } time => time.ToUniversalTime(),
            DateTime time => DateTime.SpecifyKind(time, DateTimeKind.Utc),
            Document record => new Document(record),
            _ => throw new ArgumentException($"A field cannot hold a {value.GetType().Name}.", nameof(value)),
        };
}
