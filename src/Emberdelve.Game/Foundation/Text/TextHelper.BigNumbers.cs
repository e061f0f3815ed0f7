/*
 * Writes large numbers with unit words, in steps of ten thousand for Korean, Japanese and Chinese
 * and of a thousand for other languages. OnStart fills both unit tables from TranslateDataBox,
 * which must be ready by then; before that the tables are empty and numbers come out as bare
 * digits.
 */
using System.Text;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

public sealed partial class TextHelper
{
    private (long Size, string Word)[] easternUnits = [];
    private (long Size, string Word)[] westernUnits = [];

    protected override void OnStart()
    {
        var word = TranslateDataBox.Inst.GetExtraTextStrings;
        easternUnits = [(100_000_000, word(ExtraTextType.NUM_BILLION)), (10_000, word(ExtraTextType.NUM_TEN_THOUSAND))];
        westernUnits =
        [
            (1_000_000_000, word(ExtraTextType.NUM_BILLION)),
            (1_000_000, word(ExtraTextType.NUM_MILLION)),
            (1_000, word(ExtraTextType.NUM_THOUSAND)),
        ];
    }

    /// <summary>A number with the unit words of the current language, which are drawn at <paramref name="fontSize"/>.</summary>
    public string GetPowerStringBig(long power, float fontSize) =>
        GameManager.Inst.currentLanguageType
            is LanguageType.KOR
                or LanguageType.JPN
                or LanguageType.CHN_SIMPLE
                or LanguageType.CHN_TRADI
            ? FormatKoreanNumber(power, fontSize)
            : FormatWesternNumber(power, fontSize);

    public string FormatKoreanNumber(long num, float fontSize) => InUnits(num, fontSize, easternUnits);

    public string FormatWesternNumber(long num, float fontSize) => InUnits(num, fontSize, westernUnits);

    /// <summary>
    /// Units must run from largest to smallest, because each step passes on only the remainder.
    /// With the eastern units, 123,456,789 becomes 1, 2345 and 6789, the first two followed by
    /// their words.
    /// </summary>
    private static string InUnits(long number, float fontSize, (long Size, string Word)[] units)
    {
        var text = new StringBuilder();
        foreach (var (size, word) in units)
        {
            if (number < size)
                continue;
            text.Append(number / size).Append(Sized(fontSize, word));
            number %= size;
        }
        // Zero still gives "0", and a negative number, which is below each unit, is written whole
        // without unit words.
        if (number > 0 || text.Length == 0)
            text.Append(number);
        return text.ToString();
    }
}
