using System.Text.Json;

namespace Emberdelve.Engine;

/// <summary>
/// The settings file of a profile. A damaged one is kept aside, and the defaults are used. One that cannot be read
/// is left as it is, for its rights may be mended: the defaults are used, and changes last as long as the run.
/// </summary>
internal sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private readonly string? path;
    private readonly Dictionary<string, string> values = [];
    private bool isKept;

    public SettingsStore(string? profileFolder)
    {
        path = profileFolder is null ? null : Path.Combine(profileFolder, FileName);
        isKept = path is not null;
        // A folder in the file's place cannot be read either.
        if (!Path.Exists(path))
            return;
        try
        {
            values =
                JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            try
            {
                File.Move(path, $"{path}.damaged", overwrite: true);
                Log.Warning(
                    $"The settings could not be read. They are kept as {path}.damaged, and the defaults are used."
                );
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                BecomeUnusable($"The damaged settings {path} cannot be kept aside ({error.Message})");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            isKept = false;
            BecomeUnusable($"The settings {path} cannot be read ({error.Message})");
        }
    }

    /// <summary>Whether the file could not be read or written: the settings then last only while the game runs.</summary>
    public bool IsUnusable { get; private set; }

    /// <summary>Raised once, when the file is first found unusable.</summary>
    public event Action? BecameUnusable;

    private bool isUnusableSaid;

    /// <summary>True once, for the first caller after the file was found unusable: the one that says so.</summary>
    public bool ClaimUnusableNotice()
    {
        if (!IsUnusable || isUnusableSaid)
            return false;
        isUnusableSaid = true;
        return true;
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
        if (!isKept)
            return;
        try
        {
            AtomicFile.Write(path!, JsonSerializer.SerializeToUtf8Bytes(values, Format));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Tried again at each change, for a full disk may be emptied; said once.
            BecomeUnusable($"The settings cannot be stored in {path} ({error.Message})");
        }
    }

    private void BecomeUnusable(string why)
    {
        if (IsUnusable)
            return;
        IsUnusable = true;
        Log.Warning($"{why}, so the defaults and the changes of this run last only until it ends.");
        BecameUnusable?.Invoke();
    }
}
