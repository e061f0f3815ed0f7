namespace Emberdelve.Game;

/// <summary>The texts of content/text, by key. Whatever a language has not translated reads as English.</summary>
public static class Texts
{
    private static readonly Lazy<Dictionary<string, string[]>> Table = new(Load, LazyThreadSafetyMode.PublicationOnly);

    /// <summary>The text in the current language.</summary>
    public static string Get(string key) => TextHelper.Inst.GetNameOrInfo(All(key));

    /// <summary>The text in every language, ordered by <see cref="LanguageType"/>. The array is shared.</summary>
    public static string[] All(string key)
    {
        if (Table.Value.TryGetValue(key, out var texts))
            return texts;
        Log.Error($"content/{FileOf(LanguageType.ENG)}: expected the key {key}");
        return InEveryLanguage(key);
    }

    public static bool Has(string key) => Table.Value.ContainsKey(key);

    /// <summary>Reads the language files afresh.</summary>
    public static Dictionary<string, string[]> Load()
    {
        var table = Read(LanguageType.ENG).ToDictionary(entry => entry.Key, entry => InEveryLanguage(entry.Value));
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (language == LanguageType.ENG || !Content.Has(FileOf(language)))
                continue;
            foreach (var (key, text) in Read(language))
            {
                Content.Require(table.TryGetValue(key, out var texts), FileOf(language), key, "a key that English has");
                texts[(int)language] = text;
            }
        }
        return table;
    }

    private static Dictionary<string, string> Read(LanguageType language) =>
        Content.Read<Dictionary<string, string>>(FileOf(language));

    private static string FileOf(LanguageType language) => $"text/{language}.json";

    private static string[] InEveryLanguage(string text) => [.. Enumerable.Repeat(text, TranslateRecord.ColumnCount)];
}
