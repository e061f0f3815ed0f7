using System.Collections.Frozen;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Emberdelve.Cloud;

/// <summary>
/// The rules of a nickname, kept by the service as well as by the game's name box: a nickname is shown as it was typed,
/// but two that read the same are one, and none may hold a word of the game's list.
/// </summary>
public static class Nicknames
{
    public const int MinLength = 2;
    public const int MaxLength = 10;

    /// <summary>Letters of other scripts that are drawn like Latin ones, folded to those.</summary>
    private static readonly FrozenDictionary<char, char> LookAlikes = new Dictionary<char, char>
    {
        // Cyrillic
        ['а'] = 'a',
        ['в'] = 'b',
        ['е'] = 'e',
        ['ё'] = 'e',
        ['һ'] = 'h',
        ['і'] = 'i',
        ['ї'] = 'i',
        ['ј'] = 'j',
        ['к'] = 'k',
        ['м'] = 'm',
        ['н'] = 'h',
        ['о'] = 'o',
        ['р'] = 'p',
        ['с'] = 'c',
        ['ѕ'] = 's',
        ['т'] = 't',
        ['у'] = 'y',
        ['х'] = 'x',
        ['ԁ'] = 'd',
        ['ԛ'] = 'q',
        ['ԝ'] = 'w',
        // Greek
        ['α'] = 'a',
        ['β'] = 'b',
        ['ε'] = 'e',
        ['η'] = 'n',
        ['ι'] = 'i',
        ['κ'] = 'k',
        ['μ'] = 'u',
        ['ν'] = 'v',
        ['ο'] = 'o',
        ['ρ'] = 'p',
        ['τ'] = 't',
        ['υ'] = 'u',
        ['χ'] = 'x',
        // Latin letters that stand in for others
        ['ı'] = 'i',
        ['ɑ'] = 'a',
        ['ɡ'] = 'g',
        ['ʏ'] = 'y',
    }.ToFrozenDictionary();

    private static readonly Lazy<string[]> BadWords = new(LoadBadWords);

    /// <summary>
    /// The form in which nicknames are compared: trimmed, without marks that take no space, in compatibility form,
    /// case-folded, with look-alike letters folded. It holds no control character.
    /// </summary>
    public static string Normalise(string nickname)
    {
        var composed = nickname.Normalize(NormalizationForm.FormKC).ToUpperInvariant().ToLowerInvariant();
        var folded = new StringBuilder(composed.Length);
        foreach (var letter in composed)
        {
            var category = CharUnicodeInfo.GetUnicodeCategory(letter);
            if (category is UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.NonSpacingMark)
                continue;
            folded.Append(LookAlikes.GetValueOrDefault(letter, letter));
        }
        // Folding may have left a space at either end.
        return folded.ToString().Normalize(NormalizationForm.FormKC).Trim();
    }

    /// <summary>
    /// The compared form for a nickname that was stored before nicknames were compared so, and that reads the same as
    /// one stored earlier: it keeps its place, and no new nickname can take it, since a compared form holds no control
    /// character.
    /// </summary>
    internal static string Held(string normal, string id) => $"{normal}\u0001{id}";

    /// <summary>
    /// The compared form to store for <paramref name="nickname"/>, given that of the document that it replaces: a
    /// nickname that reads as the one held keeps its form, which may be one that only an older store gave.
    /// </summary>
    internal static string KeyFor(string nickname, string? stored)
    {
        var normal = Normalise(nickname);
        return
            stored is not null && (stored == normal || stored.StartsWith(normal + '\u0001', StringComparison.Ordinal))
            ? stored
            : normal;
    }

    /// <summary>Whether the nickname holds a word of the list, in any case or disguise.</summary>
    public static bool HasBadWord(string nickname)
    {
        var normal = Normalise(nickname);
        return BadWords.Value.Any(word => normal.Contains(word, StringComparison.Ordinal));
    }

    /// <summary>The list in the compared form, from the pieces that the game's own list separates by commas.</summary>
    public static string[] NormaliseWords(string list) =>
        [
            .. list.Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(Normalise)
                .Where(word => word.Length > 0)
                .Distinct(),
        ];

    /// <exception cref="CloudException">The nickname breaks a rule; the message says which.</exception>
    internal static string Check(string nickname)
    {
        var length = Normalise(nickname).Length;
        if (length is < MinLength or > MaxLength || nickname.Length > Limits.NameLength)
            throw new CloudException(
                CloudError.BadRequest,
                $"The field {Collections.NicknameField} holds a nickname of {MinLength} to {MaxLength} characters."
            );
        if (HasBadWord(nickname))
            throw new CloudException(
                CloudError.BadRequest,
                $"The field {Collections.NicknameField} holds a word that nicknames may not have."
            );
        return nickname;
    }

    private static string[] LoadBadWords()
    {
        using var file =
            Assembly.GetExecutingAssembly().GetManifestResourceStream("bad-words.json")
            ?? throw new InvalidOperationException("The list of words that nicknames may not have is missing.");
        using var list = JsonDocument.Parse(file);
        return NormaliseWords(list.RootElement.GetProperty("badWords").GetString() ?? "");
    }
}
