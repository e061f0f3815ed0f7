/*
 * Holds one key of a track, reads it from a short JSON array and samples whole tracks by a linear
 * scan. Sample needs at least one key and rising times, which AnimationSet checks on loading.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Engine;

/// <summary>Written as [time, value] or [time, value, "Ease"]; the ease shapes the way to this key.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    /// <summary>The value of a track at a time; the first and last keys hold outside it.</summary>
    public static float Sample(ReadOnlySpan<Keyframe> keys, float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            // From [0, 10] to [2, 30], time 1 is half the way, and an ease that gives 0.5 there
            // yields 20. Two keys at one time make a jump: the strict test passes over the empty
            // span, so nothing is divided by zero, and the later key counts.
            if (time < to.Time)
                return from.Value + (to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time));
        }
        return keys[^1].Value;
    }

    private sealed class Converter : JsonConverter<Keyframe>
    {
        /// <summary>
        /// A missing ease becomes InOutSine; null, a fourth item or a time that is no number ends
        /// in the exception.
        /// </summary>
        public override Keyframe Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<JsonElement[]>(ref reader, options) switch
            {
                [
                    { ValueKind: JsonValueKind.Number } time,
                    { ValueKind: JsonValueKind.Number } value,
                    .. { Length: <= 1 } rest,
                ] => new(
                    time.GetSingle(),
                    value.GetSingle(),
                    rest is [var ease] ? ease.Deserialize<Ease>(options) : Ease.InOutSine
                ),
                _ => throw new JsonException("a keyframe such as [0.5, 30] or [0.5, 30, \"OutQuad\"]"),
            };

        public override void Write(Utf8JsonWriter writer, Keyframe value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, (object[])[value.Time, value.Value, value.Ease], options);
    }
}
