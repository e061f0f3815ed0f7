using System.Text;
using System.Text.Json;

namespace Emberdelve.Game.Rules;

/// <summary>Reads saved records. A key that the text lacks keeps the value that the constructor gave it.</summary>
public static class SaveJson
{
    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text)
    {
        RejectNulls(text);
        return RecordJson.FromJson<T>(text);
    }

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
