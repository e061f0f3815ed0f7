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
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedMembers } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string ToJson<T>(T record, bool pretty = false) =>
        JsonSerializer.Serialize(record, pretty ? Indented : Compact);

    /// <summary>Writes the text of <see cref="ToJson"/> as UTF-8, without making it a string first.</summary>
    public static void WriteTo<T>(T record, Stream output) => JsonSerializer.Serialize(output, record, Compact);

    /// <exception cref="JsonException">The text is empty, not JSON, or not such a record.</exception>
    public static T FromJson<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Compact) ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    private static void DropComputedMembers(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
            if (type.Properties[i].Set is null)
                type.Properties.RemoveAt(i);
    }
}
