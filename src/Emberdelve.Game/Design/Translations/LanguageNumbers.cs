using System.Globalization;

namespace Emberdelve.Game.Rules;

/// <summary>How each language groups the digits of a number and marks its decimals.</summary>
public static class LanguageNumbers
{
    // A thin space that a line never breaks at.
    private const string NarrowSpace = "\u202F";

    /// <summary>A culture that formats numbers as the language writes them, and everything else as the invariant culture.</summary>
    public static CultureInfo CultureOf(LanguageType language)
    {
        var (group, point) = language switch
        {
            LanguageType.DEU or LanguageType.ESP or LanguageType.ITA or LanguageType.VNM => (".", ","),
            LanguageType.FRA => (NarrowSpace, ","),
            _ => (",", "."),
        };
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        (numbers.NumberGroupSeparator, numbers.NumberDecimalSeparator) = (group, point);
        (numbers.PercentGroupSeparator, numbers.PercentDecimalSeparator) = (group, point);
        (numbers.CurrencyGroupSeparator, numbers.CurrencyDecimalSeparator) = (group, point);
        return culture;
    }
}
