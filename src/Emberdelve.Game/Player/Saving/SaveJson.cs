using System.Text;
using System.Text.Json;

namespace Emberdelve.Game.Rules;

/// <summary>
/// Reads and writes saved records, as <see cref="RecordJson"/> does. A key that the text lacks keeps the value that the
/// constructor gave it.
/// </summary>
public static class SaveJson
{
    /// <summary>The saved records' metadata is made at build time: the start reads and writes them all at once.</summary>
    public static JsonSerializerOptions Options { get; } = RecordJson.WithMetadata(SavedRecords.Default);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text)
    {
        RejectNulls(text);
        return RecordJson.FromJson<T>(text, Options);
    }

    /// <summary>How <see cref="SaveText"/> writes: as the serializer writes for <see cref="Options"/> on its own.</summary>
    internal static JsonWriterOptions WriterOptions { get; } = RecordJson.WriterOptions(Options);

    public static string ToJson<T>(T record) => RecordJson.ToJson(record, Options);

    /// <summary>No saved record holds a null: one that was let in would only fail later, far from its cause.</summary>
    internal static void RejectNulls(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.Null)
                throw new JsonException($"Unexpected null at byte {reader.TokenStartIndex}.");
        }
    }
}
