using System.Text.RegularExpressions;

namespace Emberdelve.Game.Rules;

/// <summary>The texts of content/text, by key. Every language has every text.</summary>
public static partial class Texts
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

    /// <summary>A pattern in the current language, filled in; patterns put joined names in each language's order.</summary>
    public static string Format(string key, params object?[] args) => string.Format(Get(key), args);

    public static bool Has(string key) => Table.Value.ContainsKey(key);

    /// <summary>Reads the language files afresh.</summary>
    /// <exception cref="ContentException">A language's keys or placeholders differ from the English.</exception>
    public static Dictionary<string, string[]> Load()
    {
        var english = Read(LanguageType.ENG);
        var table = english.ToDictionary(entry => entry.Key, entry => InEveryLanguage(entry.Value));
        foreach (var language in Enum.GetValues<LanguageType>().Where(language => language != LanguageType.ENG))
        {
            var (file, texts) = (FileOf(language), Read(language));
            foreach (var key in texts.Keys)
                Content.Require(english.ContainsKey(key), file, key, "a key that English has");
            foreach (var (key, original) in english)
            {
                Content.Require(texts.TryGetValue(key, out var text), file, key, "a translation");
                Content.Require(
                    PlaceholdersOf(text).SetEquals(PlaceholdersOf(original)),
                    file,
                    key,
                    "the placeholders of the English"
                );
                table[key][(int)language] = text;
            }
        }
        return table;
    }

    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();

    private static Dictionary<string, string> Read(LanguageType language) =>
        Content.Read<Dictionary<string, string>>(FileOf(language));

    private static string FileOf(LanguageType language) => $"text/{language}.json";

    private static string[] InEveryLanguage(string text) => [.. Enumerable.Repeat(text, TranslateRecord.ColumnCount)];
}
