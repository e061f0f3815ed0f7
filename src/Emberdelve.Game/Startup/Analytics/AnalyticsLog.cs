/*
 * Appends each event to a file in the profile folder as one line with the UTC time, name and
 * parameters; without such a folder it does nothing, and a failed write ends as a warning.
 */
using System.Text.Json;

namespace Emberdelve.Game.Rules;

/// <summary>Events as JSON lines in the profile. Nothing leaves the machine.</summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    public static void Write(string name, params (string Name, object Value)[] parameters)
    {
        if (Runtime.Current.Options.ProfileFolder is not { } profile)
            return;
        // Parameter names within one event must differ, because ToDictionary throws on a
        // duplicate.
        var entry = new
        {
            time = Time.UtcNow,
            name,
            parameters = parameters.ToDictionary(),
        };
        try
        {
            File.AppendAllLines(Path.Combine(profile, FileName), [JsonSerializer.Serialize(entry)]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The event {name} was not recorded: {error.Message}");
        }
    }
}
