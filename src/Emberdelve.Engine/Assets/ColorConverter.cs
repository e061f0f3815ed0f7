/*
 * Converts colours to and from JSON strings, writing the alpha digits only when alpha is below 1.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Engine;

internal sealed class ColorConverter : JsonConverter<Color>
{
    /// <summary>
    /// The message starts with "a " because Content.Expectation passes such text on unchanged as
    /// the expected value.
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && Color.TryParse(reader.GetString(), out var color)
            ? color
            : throw new JsonException("a colour such as \"#ffd95a\"");

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{(value.A < 1f ? value.ToHexWithAlpha() : value.ToHex())}");
}
