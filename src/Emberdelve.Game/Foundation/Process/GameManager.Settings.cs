/*
 * Reads the stored settings when the manager wakes, filling in first-run values for those that are
 * missing, and offers them to the rest of the game. The three switches are read from Settings on
 * each access, so a flip shows at once. Server and language are held in properties, with first-run
 * values guessed from the system culture.
 */
using System.Globalization;

namespace Emberdelve.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Set once in ReadSettings, so isFirstLogin stays true for the whole first run, even after a
    /// server has been stored.
    /// </summary>
    private bool hadNoServer;

    public static bool DamageTextSpawn => Settings.GetFlag(SettingKeys.DamageTexts);
    public static bool MarketPopupVisible => Settings.GetFlag(SettingKeys.MarketAlert);
    public static bool SkipSlotForceAni => Settings.GetFlag(SettingKeys.SkipSlotForceAnimation);
    public static bool isFirstLogin => Inst.hadNoServer;

    /// <summary>
    /// Setting this changes only the running value; nothing here stores it.
    /// </summary>
    public LanguageType currentLanguageType { get; set; }
    public ServerType serverType { get; private set; }

    /// <summary>The partition of the sign-in before this run.</summary>
    public ServerType lastestServerType { get; private set; }

    /// <summary>
    /// Case does not matter. An empty or unlisted code gives GLOBAL.
    /// </summary>
    public static ServerType GetStartServer(string countryCode) =>
        countryCode.ToUpperInvariant() switch
        {
            "KR" => ServerType.KOREA2,
            "JP" => ServerType.JAPAN,
            "TW" => ServerType.TAIWAN2,
            "US" or "CA" => ServerType.USA2,
            "BD" or "KH" or "TH" or "BN" or "NP" or "PK" or "PH" or "MY" or "NZ" => ServerType.SEA,
            "AU" or "MM" or "ID" or "SG" or "LK" or "IN" or "VN" or "LA" => ServerType.SEA,
            _ => ServerType.GLOBAL,
        };

    public void SetServer(ServerType server) => Settings.Set(SettingKeys.Server, (int)(serverType = server));

    /// <summary>
    /// Only stores the value: lastestServerType keeps the earlier partition until the settings are
    /// read again.
    /// </summary>
    public void SetLastestServer(ServerType server) => Settings.Set(SettingKeys.LastServer, (int)server);

    /// <summary>Flips the setting, as do its two neighbours.</summary>
    public void SetDamageTextSpawn() => Settings.Set(SettingKeys.DamageTexts, !DamageTextSpawn);

    public void SetMarketAlertVisible() => Settings.Set(SettingKeys.MarketAlert, !MarketPopupVisible);

    public void SetSkipSlotForceAnimation() => Settings.Set(SettingKeys.SkipSlotForceAnimation, !SkipSlotForceAni);

    private void ReadSettings()
    {
        StoreIfAbsent(SettingKeys.DamageTexts, true);
        StoreIfAbsent(SettingKeys.MarketAlert, true);
        StoreIfAbsent(SettingKeys.SkipSlotForceAnimation, false);

        var culture = Runtime.Platform.SystemCulture;
        // Must come before the server is read, because ReadOrStore writes the key when it is
        // missing.
        hadNoServer = !Settings.Has(SettingKeys.Server);
        serverType = ReadOrStore(SettingKeys.Server, GetStartServer(RegionOf(culture)));
        // With nothing stored, the last server equals the current one, so serverType has to be
        // read first.
        lastestServerType = ReadOrStore(SettingKeys.LastServer, serverType);
        currentLanguageType = ReadOrStore(SettingKeys.Language, GetStartLanguage(culture.TwoLetterISOLanguageName));
    }

    private static void StoreIfAbsent(string key, bool value)
    {
        if (!Settings.Has(key))
            Settings.Set(key, value);
    }

    /// <summary>
    /// Values are stored as numbers, and TryParse accepts any number that fits the enum's type, so
    /// IsDefined is needed to turn away one that no member has. A missing or unusable value is
    /// overwritten with firstRun.
    /// </summary>
    private static T ReadOrStore<T>(string key, T firstRun)
        where T : struct, Enum
    {
        if (Enum.TryParse(Settings.GetString(key), out T stored) && Enum.IsDefined(stored))
            return stored;
        Settings.Set(key, Convert.ToInt32(firstRun));
        return firstRun;
    }

    /// <summary>Empty for a culture that names no region, such as that of LANG=C.</summary>
    private static string RegionOf(CultureInfo culture) =>
        culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    /// <summary>
    /// Computed on every start, but used only when no valid language is stored.
    /// </summary>
    private static LanguageType GetStartLanguage(string code) =>
        code switch
        {
            "ko" => LanguageType.KOR,
            "ja" => LanguageType.JPN,
            "cn" => LanguageType.CHN_SIMPLE,
            "tw" or "hk" or "mo" => LanguageType.CHN_TRADI,
            "de" => LanguageType.DEU,
            "fr" or "gn" or "sn" or "lu" or "ml" or "ci" or "mc" => LanguageType.FRA,
            "es" or "ec" or "bo" or "cr" or "ve" or "sv" or "gt" or "mx" => LanguageType.ESP,
            "cu" or "uy" or "pe" or "br" or "pa" or "py" or "ni" or "ar" => LanguageType.ESP,
            "pt" or "pr" or "do" or "co" or "cl" or "hn" => LanguageType.ESP,
            "vn" => LanguageType.VNM,
            "it" or "va" or "sm" => LanguageType.ITA,
            _ => LanguageType.ENG,
        };
}
