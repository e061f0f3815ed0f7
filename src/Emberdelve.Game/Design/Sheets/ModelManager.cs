/*
 * Serves the design sheets as typed models from a cache keyed by DatasheetType. The typed
 * properties, Initialize and the action that InitializeAsync posts all end in Load, which reads a
 * sheet, stores its model and answers the callbacks waiting for it. A synchronous load can
 * overtake a posted one, which then does nothing. A sheet without a model yields null and is not
 * remembered as missing, so the next access reads again.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Loads each design sheet the first time it is asked for, and keeps it.</summary>
public static class ModelManager
{
    private const string Tag = "[Sheets]";

    public static TranslateModel? TranslateModel => Model<TranslateModel>(DatasheetType.Translate);
    public static HeroModel? HeroModel => Model<HeroModel>(DatasheetType.Hero);
    public static Equip_WeaponModel? Equip_WeaponModel => Model<Equip_WeaponModel>(DatasheetType.Equip_Weapon);
    public static Equip_ArmorModel? Equip_ArmorModel => Model<Equip_ArmorModel>(DatasheetType.Equip_Armor);
    public static Equip_HelmetModel? Equip_HelmetModel => Model<Equip_HelmetModel>(DatasheetType.Equip_Helmet);
    public static Equip_CloakModel? Equip_CloakModel => Model<Equip_CloakModel>(DatasheetType.Equip_Cloak);
    public static Equip_BootsModel? Equip_BootsModel => Model<Equip_BootsModel>(DatasheetType.Equip_Boots);
    public static Equip_ShieldModel? Equip_ShieldModel => Model<Equip_ShieldModel>(DatasheetType.Equip_Shield);

    /// <summary>
    /// Both dictionaries belong to the current runtime's Shelf, so this static class holds no sheet
    /// state of its own.
    /// </summary>
    private static Dictionary<DatasheetType, object> models => Runtime.System<Shelf>().Models;
    private static Dictionary<DatasheetType, LoadRequest> loadRequests => Runtime.System<Shelf>().Requests;

    public static void Initialize(DatasheetType sheet)
    {
        if (models.ContainsKey(sheet))
        {
            Log($"Trying to Initialize {sheet}. Model is already initialized.");
            return;
        }
        // The pending request is not dropped here: Load removes it and answers its callbacks at
        // once, and the posted action then finds it gone.
        if (loadRequests.ContainsKey(sheet))
            Log($"Trying to initialize {sheet} while also async loading. Async load has been canceled.");
        Load(sheet);
    }

    public static void InitializeAll() => Array.ForEach(Enum.GetValues<DatasheetType>(), Initialize);

    /// <summary>Loads a sheet at the start of the next frame. The callback is told whether there is a model.</summary>
    public static void InitializeAsync(DatasheetType sheet, Action<bool> callback)
    {
        if (models.ContainsKey(sheet))
        {
            Log($"Trying to InitializeAsync {sheet}. Model is already initialized.");
            // The callback runs before this method returns, unlike in the other two branches,
            // where it waits for the load.
            callback(true);
        }
        else if (loadRequests.TryGetValue(sheet, out var pending))
        {
            pending.callbacks.Add(callback);
        }
        else
        {
            var request = loadRequests[sheet] = new LoadRequest([callback]);
            Runtime.Current.Post(() =>
            {
                // Record equality compares the callback lists by reference, so only this very
                // request matches. If another load has answered it, nothing is read here, even
                // when a newer request has taken its place.
                if (loadRequests.GetValueOrDefault(sheet) == request)
                    Load(sheet);
            });
        }
    }

    /// <summary>Forgets a loaded sheet. No load of it can be pending: storing a model answers them all.</summary>
    public static void Unload(DatasheetType sheet)
    {
        if (!models.Remove(sheet))
            Log($"Trying to unload model {sheet}. Model is not loaded.");
    }

    public static void Log(string message) => Engine.Log.Warning($"{Tag} {message}");

    /// <summary>A sheet's rows by identifier value, for the lookups, which cannot do without any of them.</summary>
    internal static TRecord[] RequireRows<TIdentifier, TRecord>(
        DatasheetType sheet,
        SheetModel<TIdentifier, TRecord>? model
    )
        where TIdentifier : struct, Enum
        where TRecord : SheetRecord<TIdentifier>
    {
        var path = FileOf(sheet).Path;
        Content.Require(model is not null, path, "", "the file to exist");
        // GetValues sorts by value, so this drops the lowest one, such as HeroIdentifier.None. The
        // row of Key_1 therefore lands at index 0.
        var rows = Enum.GetValues<TIdentifier>().Skip(1);
        return [.. rows.Select(row => model.GetRecord(row) ?? throw new ContentException(path, $"{row}", "a row"))];
    }

    internal static DesignFile FileOf(DatasheetType sheet) => new($"sheets/{sheet}");

    /// <summary>
    /// Still null after Initialize when Read found nothing. T must be the type that Read builds for
    /// the sheet, or the cast throws.
    /// </summary>
    private static T? Model<T>(DatasheetType sheet)
        where T : class
    {
        if (!models.ContainsKey(sheet))
            Initialize(sheet);
        return (T?)models.GetValueOrDefault(sheet);
    }

    /// <summary>
    /// The model is stored before the callbacks run, so they can already use it. The request is
    /// removed first, so a callback that asks again starts a new request and does not grow the list
    /// being walked.
    /// </summary>
    private static void Load(DatasheetType sheet)
    {
        var model = Read(sheet);
        if (model is not null)
            models[sheet] = model;
        if (loadRequests.Remove(sheet, out var request))
            request.callbacks.ForEach(callback => callback(model is not null));
    }

    /// <summary>
    /// The arms are tried from top to bottom: Translate gets its rows from TranslateRows and so
    /// comes before the file check, which guards the arms below it. A new sheet needs an arm here,
    /// or it loads as null.
    /// </summary>
    private static object? Read(DatasheetType sheet)
    {
        var file = FileOf(sheet);
        return sheet switch
        {
            DatasheetType.Translate => TranslateRows.Load(),
            _ when !Content.Has(file.Path) => null,
            DatasheetType.Hero => new HeroModel(file.Read<HeroRecord[]>()),
            DatasheetType.Equip_Weapon => new Equip_WeaponModel(file.Read<Equip_WeaponRecord[]>()),
            DatasheetType.Equip_Armor => new Equip_ArmorModel(file.Read<Equip_ArmorRecord[]>()),
            DatasheetType.Equip_Helmet => new Equip_HelmetModel(file.Read<Equip_HelmetRecord[]>()),
            DatasheetType.Equip_Cloak => new Equip_CloakModel(file.Read<Equip_CloakRecord[]>()),
            DatasheetType.Equip_Boots => new Equip_BootsModel(file.Read<Equip_BootsRecord[]>()),
            DatasheetType.Equip_Shield => new Equip_ShieldModel(file.Read<Equip_ShieldRecord[]>()),
            _ => null,
        };
    }

    private sealed record LoadRequest(List<Action<bool>> callbacks);

    private sealed class Shelf : RuntimeSystem
    {
        public Dictionary<DatasheetType, object> Models { get; } = [];
        public Dictionary<DatasheetType, LoadRequest> Requests { get; } = [];
    }
}
