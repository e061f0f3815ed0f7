using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Emberdelve.Game;

/// <summary>
/// JSON for plain records: public fields and settable properties under their own names, enumerations as numbers,
/// and no white space.
/// </summary>
public static class RecordJson
{
    // The serializer's own depth when the options leave it at 0.
    private const int DefaultMaxDepth = 64;

    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedMembers } },
    };

    /// <summary>
    /// The same JSON, read and written through metadata made at build time for the records that <paramref
    /// name="made"/> knows, and through reflection for the rest. Reflection builds each record's readers and writers
    /// the first time, in code compiled while the game runs.
    /// </summary>
    public static JsonSerializerOptions WithMetadata(IJsonTypeInfoResolver made) =>
        new(Compact)
        {
            TypeInfoResolver = JsonTypeInfoResolver
                .Combine(made, new DefaultJsonTypeInfoResolver())
                .WithAddedModifier(DropComputedMembers),
        };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string ToJson<T>(T record, bool pretty = false) =>
        JsonSerializer.Serialize(record, pretty ? Indented : Compact);

    /// <param name="options">The options of <see cref="WithMetadata"/>.</param>
    public static string ToJson<T>(T record, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(record, options);

    /// <summary>
    /// The options of a writer that writes, for <paramref name="options"/>, the text of <see cref="ToJson{T}(T,
    /// JsonSerializerOptions)"/>.
    /// </summary>
    public static JsonWriterOptions WriterOptions(JsonSerializerOptions options) =>
        new()
        {
            Encoder = options.Encoder,
            Indented = options.WriteIndented,
            MaxDepth = options.MaxDepth == 0 ? DefaultMaxDepth : options.MaxDepth,
            SkipValidation = true,
        };

    /// <exception cref="JsonException">The text is empty, not JSON, or not such a record.</exception>
    public static T FromJson<T>(string text) => FromJson<T>(text, Compact);

    /// <param name="options">The options of <see cref="WithMetadata"/>.</param>
    /// <exception cref="JsonException">The text is empty, not JSON, or not such a record.</exception>
    public static T FromJson<T>(string text, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    private static void DropComputedMembers(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
            if (type.Properties[i].Set is null)
                type.Properties.RemoveAt(i);
    }
}
