using System.Text.Json;

namespace Emberdelve.Game;

/// <summary>Saves a dictionary as <c>{"data":[{"Key":0,"Value":3}]}</c>.</summary>
public static class DictionaryJsonUtility
{
    public static string ToJson<TKey, TValue>(Dictionary<TKey, TValue> dictionary, bool pretty = false)
        where TKey : notnull => RecordJson.ToJson(Entries(dictionary), pretty);

    /// <param name="options">The options of <see cref="RecordJson.WithMetadata"/>.</param>
    public static string ToJson<TKey, TValue>(Dictionary<TKey, TValue> dictionary, JsonSerializerOptions options)
        where TKey : notnull => RecordJson.ToJson(Entries(dictionary), options);

    /// <summary>The record whose text <see cref="ToJson"/> gives.</summary>
    public static JsonDataArray<TKey, TValue> Entries<TKey, TValue>(Dictionary<TKey, TValue> dictionary)
        where TKey : notnull
    {
        var entries = dictionary.Select(pair => new DataDictionary<TKey, TValue>
        {
            Key = pair.Key,
            Value = pair.Value,
        });
        return new JsonDataArray<TKey, TValue> { data = [.. entries] };
    }

    /// <summary>A key that occurs twice keeps its last value.</summary>
    /// <exception cref="JsonException">The text is not JSON, or an entry has no value.</exception>
    public static Dictionary<TKey, TValue> FromJson<TKey, TValue>(string text)
        where TKey : notnull => FromJson<TKey, TValue>(text, null);

    /// <param name="options">The options of <see cref="RecordJson.WithMetadata"/>, or null for the plain ones.</param>
    public static Dictionary<TKey, TValue> FromJson<TKey, TValue>(string text, JsonSerializerOptions? options)
        where TKey : notnull
    {
        Dictionary<TKey, TValue> dictionary = [];
        var read = options is null
            ? RecordJson.FromJson<JsonDataArray<TKey, TValue>>(text)
            : RecordJson.FromJson<JsonDataArray<TKey, TValue>>(text, options);
        foreach (var entry in read.data ?? [])
            dictionary[entry.Key] = entry.Value ?? throw new JsonException($"The entry {entry.Key} has no value.");
        return dictionary;
    }
}
