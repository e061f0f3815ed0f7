/*
 * Turns a Vector2 into a JSON array of two numbers and back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Engine;

internal sealed class PointConverter : JsonConverter<Vector2>
{
    /// <summary>
    /// The list pattern needs exactly two elements, so [1] and [1, 2, 3] both throw, as does a
    /// value that is no array.
    /// </summary>
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.StartArray
        && JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y]
            ? new(x, y)
            : throw new JsonException("a point such as [0.5, 1]");

    /// <summary>
    /// X goes first because Read tells the two numbers apart only by position.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, (float[])[value.X, value.Y], options);
}
