/*
 * Holds a state's clip as a tree: a leaf has a clip's name and no options, while a branch has a
 * parameter's name in Name and a choice under each number. The converter builds the tree from
 * JSON, AnimationSet checks its leaves through ClipNames, and Animator calls Choose on entering a
 * state, so a parameter changed later has no effect until a state is entered again.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Engine;

/// <summary>
/// A clip's name, or a choice by a parameter: <c>{ "by": "Combo", "0": "slash", "1": { "by": ... } }</c>, where the
/// option whose number is nearest to the parameter wins.
/// </summary>
[JsonConverter(typeof(Converter))]
public sealed record ClipChoice(string Name, (float Value, ClipChoice Choice)[] Options)
{
    public IEnumerable<string> ClipNames =>
        Options.Length == 0 ? [Name] : Options.SelectMany(option => option.Choice.ClipNames);

    internal string Choose(Animator animator)
    {
        if (Options.Length == 0)
            return Name;
        // A parameter that was never set reads as 0 here, unlike a state's speed, which then
        // counts as 1.
        var wanted = animator.GetFloat(Name);
        var best = Options[0];
        foreach (var option in Options)
        {
            // Strictly nearer, so a tie keeps the option written first: with 0 and 1, a value of
            // 0.5 stays at 0.
            if (MathF.Abs(option.Value - wanted) < MathF.Abs(best.Value - wanted))
                best = option;
        }
        return best.Choice.Choose(animator);
    }

    private sealed class Converter : JsonConverter<ClipChoice>
    {
        private const string ParameterKey = "by";

        public override ClipChoice Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            From(JsonElement.ParseValue(ref reader));

        public override void Write(Utf8JsonWriter writer, ClipChoice value, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        private static ClipChoice From(JsonElement json)
        {
            if (json.ValueKind == JsonValueKind.String)
                return new(json.GetString()!, []);
            // Needs a property beside "by", as a choice without options would be taken for a clip
            // named after its parameter.
            if (
                json.ValueKind != JsonValueKind.Object
                || !json.TryGetProperty(ParameterKey, out var parameter)
                || json.GetPropertyCount() < 2
            )
                throw new JsonException("a clip's name, or a choice such as { \"by\": \"Combo\", \"0\": \"slash\" }");
            return new(
                parameter.ToString(),
                [.. json.EnumerateObject().Where(entry => entry.Name != ParameterKey).Select(Option)]
            );
        }

        private static (float, ClipChoice) Option(JsonProperty entry) =>
            float.TryParse(entry.Name, System.Globalization.CultureInfo.InvariantCulture, out var value)
                ? (value, From(entry.Value))
                : throw new JsonException($"a number in place of \"{entry.Name}\"");
    }
}
