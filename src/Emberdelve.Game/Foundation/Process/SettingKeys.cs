/*
 * Holds the names under which values are stored on the device. A stored value is found by its
 * exact string, so the spelling must stay as it is: a changed key would leave the value saved
 * under the old one unread.
 */
namespace Emberdelve.Game;

/// <summary>The keys of everything that is kept on the device. Progress is not: it lives in the cloud.</summary>
public static class SettingKeys
{
    public const string Server = "serverType";
    public const string LastServer = "lastestServer";
    public const string Language = "languageType";
    public const string LastLogin = "lastestLogin";
    public const string GuestId = "anomyamousuid";
    public const string CanvasScale = "canvasscalerValue";
    public const string DamageTexts = "damageTextSpawn";
    public const string MarketAlert = "timeMarketAlert";
    public const string SkipSlotForceAnimation = "skipslotforceani";
    /// <summary>
    /// SoundManager spells this key and the next one in its own constants, so both places must
    /// change together.
    /// </summary>
    public const string EffectsMuted = "SFXmuted";
    public const string MusicMuted = "BGMmuted";
    public const string ReviewAsked = "storereview";
    public const string TrackingAsked = "attcalled";
    public const string LoadingHero = "loadingHero";
    public const string LoadingEquipment = "loadingEquipInfo";
    public const string AutoSkill = "autoSkilling";
    public const string AutoDismantle = "autoDelete";
}
