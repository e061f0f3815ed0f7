using System.Text.Json;

namespace Emberdelve.Game.Rules;

/// <summary>Reads the fields of a fetched user document so that a bad one never stops the others from loading.</summary>
internal sealed class SavedDocument(IReadOnlyDictionary<CloudDataSaveType, object>? loadedDatas)
{
    /// <summary>The folder of the profile that keeps the texts which could not be read.</summary>
    public const string RescueFolder = "unreadable";

    /// <summary>A new player's: every field takes its default.</summary>
    public static SavedDocument None { get; } = new(null);

    /// <summary>The parsed value of a key, or its default.</summary>
    public T LoadData<T>(CloudDataSaveType key, Func<string, T> parser, Func<T> getDefaultValue)
    {
        T value = default!;
        return TryRead(key, text => value = parser(text)) ? value : getDefaultValue();
    }

    /// <summary>The record saved under a key, or a new one; either is set up by <paramref name="initialize"/>.</summary>
    public T LoadRecord<T>(CloudDataSaveType key, Action<T>? initialize = null)
        where T : new()
    {
        return LoadData(key, text => SetUp(SaveJson.Read<T>(text)), () => SetUp(new T()));

        T SetUp(T record)
        {
            initialize?.Invoke(record);
            return record;
        }
    }

    /// <summary>Hands a key's JSON to the collection that reads it. False when there was none that it could read.</summary>
    public bool LoadInto(CloudDataSaveType key, Action<string> fromJson) =>
        TryRead(
            key,
            text =>
            {
                SaveJson.RejectNulls(text);
                fromJson(text);
            }
        );

    private bool TryRead(CloudDataSaveType key, Action<string> read)
    {
        if (loadedDatas is null || !DicContainsKey(loadedDatas, key))
            return false;
        var text = loadedDatas[key]?.ToString();
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            read(text);
            return true;
        }
        catch (Exception error)
            when (error is JsonException or FormatException or OverflowException or KeyNotFoundException)
        {
            Log.Error($"The saved {key} cannot be read and starts afresh: {error.Message} {Rescue(key, text)}");
            return false;
        }
    }

    private static bool DicContainsKey(IReadOnlyDictionary<CloudDataSaveType, object> dic, CloudDataSaveType target)
    {
        var found = dic.ContainsKey(target);
        if (!found)
            Log.Info($"KeyNotFound   {target}");
        return found;
    }

    /// <summary>Keeps the text, which the next save will overwrite in the cloud, and says what became of it.</summary>
    private static string Rescue(CloudDataSaveType key, string text)
    {
        var inTheLog = $"Its text was: {text}";
        if (Runtime.Current.Options.ProfileFolder is not { } profile)
            return inTheLog;
        var file = Path.Combine(profile, RescueFolder, $"{Time.UtcNow:yyyyMMdd-HHmmss}-{key}.txt");
        try
        {
            AtomicFile.Write(file, text);
            return $"Its text is kept in {file}.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return inTheLog;
        }
    }
}
