/*
 * Holds a range and draws evenly spread random values from it, with a converter that lets recipes
 * give either a number or a pair.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Engine;

/// <summary>A value drawn anew for each particle. Written as a number, or as [least, most].</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct Between(float Least, float Most)
{
    /// <summary>
    /// A plain number is a range of no width; Read relies on this too.
    /// </summary>
    public static implicit operator Between(float value) => new(value, value);

    public float Draw(Random random) => float.Lerp(Least, Most, random.NextSingle());

    private sealed class Converter : JsonConverter<Between>
    {
        /// <summary>
        /// Null, a list of any length but two, or a pair in falling order such as [3, 1] is
        /// refused.
        /// </summary>
        public override Between Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? reader.GetSingle()
            : JsonSerializer.Deserialize<float[]>(ref reader) is [var least, var most] && least <= most
                ? new Between(least, most)
            : throw new JsonException("a number or [least, most]");

        /// <summary>
        /// Writes a pair even for a single number: 2 becomes [2,2], which Read accepts.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Between value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.Least, value.Most });
    }
}
