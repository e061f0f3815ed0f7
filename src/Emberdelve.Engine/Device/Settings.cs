using System.Globalization;

namespace Emberdelve.Engine;

/// <summary>Small values kept on this device. Every change is stored at once.</summary>
public static class Settings
{
    /// <summary>The file in the profile that holds them.</summary>
    public const string FileName = SettingsStore.FileName;

    private static SettingsStore Store => Runtime.Current.Settings;

    /// <summary>
    /// Whether the file could not be read or written. The settings are then the defaults and what changed in this
    /// run, until it ends.
    /// </summary>
    public static bool IsUnusable => Store.IsUnusable;

    /// <summary>True once a run, for the first caller after the file was found unusable: the one that says so.</summary>
    public static bool ClaimUnusableNotice() => Store.ClaimUnusableNotice();

    /// <summary>Calls back once, when the file is first found unusable in this run.</summary>
    public static event Action? BecameUnusable
    {
        add => Store.BecameUnusable += value;
        remove => Store.BecameUnusable -= value;
    }

    public static bool Has(string key) => Store.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Store.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Parse(key, fallback);

    /// <summary>A switch, stored as 1 or 0.</summary>
    public static bool GetFlag(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void Set(string key, string value) => Store.Set(key, value);

    public static void Set(string key, int value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, bool value) => Set(key, value ? 1 : 0);

    public static void Delete(string key) => Store.Set(key, null);

    public static void DeleteAll() => Store.Clear();

    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
