namespace Emberdelve.Game;

/// <summary>The pages that the game opens in the browser: those that ship with it, unless a variable names others.</summary>
public static class Links
{
    public static string StorePage => Address("EMBERDELVE_STORE_URL", "about.html");

    public static string PrivacyPolicy(LanguageType language) =>
        language == LanguageType.KOR
            ? Address("EMBERDELVE_PRIVACY_URL_KO", "privacy-ko.html")
            : Address("EMBERDELVE_PRIVACY_URL", "privacy.html");

    private static string Address(string variable, string shippedPage) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } configured
            ? configured
            : new Uri(Path.GetFullPath(Content.PathOf($"pages/{shippedPage}"))).AbsoluteUri;
}
