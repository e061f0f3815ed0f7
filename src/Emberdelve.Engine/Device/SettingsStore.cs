using System.Text.Json;

namespace Emberdelve.Engine;

/// <summary>The settings file of a profile. A damaged one is kept aside, and the defaults are used.</summary>
internal sealed class SettingsStore
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private readonly string? path;
    private readonly Dictionary<string, string> values = [];

    public SettingsStore(string? profileFolder)
    {
        path = profileFolder is null ? null : Path.Combine(profileFolder, "settings.json");
        if (!File.Exists(path))
            return;
        try
        {
            values =
                JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            File.Move(path, $"{path}.damaged", overwrite: true);
            Log.Warning($"The settings could not be read. They are kept as {path}.damaged, and the defaults are used.");
        }
    }

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string? value)
    {
        if (Get(key) == value)
            return;
        if (value is null)
            values.Remove(key);
        else
            values[key] = value;
        Save();
    }

    public void Clear()
    {
        values.Clear();
        Save();
    }

    private void Save()
    {
        try
        {
            if (path is not null)
                AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Format));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be stored: {exception.Message}");
        }
    }
}
