/*
 * Loads the equipment sheets into one array for each kind and answers lookups from them. OnWake
 * reads the sell prices, then Copy turns each sheet's rows into pieces numbered by their position,
 * so a piece's ItemIndex is also its place in the array. PiecesOf maps a kind to its array for the
 * methods that work on any kind, and the typed getters go straight to their own. The arrays and
 * prices are null until OnWake has run, and OnWake itself needs the ModelManager sheets and
 * TextHelper.Inst to be ready.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The pieces of the six equipment kinds, their pictures and what they sell for.</summary>
public sealed class EquipDataBox : Component
{
    private static readonly DesignFile File = new("equipment");

    /// <summary>
    /// Built in the order of the enum's values and indexed by the type's number, so the weapon
    /// types must be numbered from 0 without gaps.
    /// </summary>
    private readonly WeaponSpriteSet[] weaponSpriteSets = Array.ConvertAll(
        Enum.GetValues<WeaponType>(),
        type => new WeaponSpriteSet(type)
    );

    /// <summary>
    /// For each tier, gold at index 0 and soul stones at index 1.
    /// </summary>
    private Dictionary<EquipmentTier, int[]> sellCostDic = null!;
    private WeaponInformation[] weaponInfos = null!;
    private ArmorInformation[] armorInfos = null!;
    private HelmetInformation[] helmetInfos = null!;
    private CloakInformation[] cloakInfos = null!;
    private BootsInformation[] bootsInfos = null!;
    private ShieldInformation[] shieldInfos = null!;

    public static EquipDataBox Inst { get; private set; } = null!;

    /// <summary>
    /// Returns the common base type, for callers that know the kind only at run time; the typed
    /// getters below spare a cast.
    /// </summary>
    public EquipmentInformation GetInformation(EquipmentType kind, int itemIndex) => PiecesOf(kind).Clamped(itemIndex);

    public WeaponInformation GetWeaponInformation(int itemIndex) => weaponInfos.Clamped(itemIndex);

    public ArmorInformation GetArmorInformation(int itemIndex) => armorInfos.Clamped(itemIndex);

    public HelmetInformation GetHelmetInformation(int itemIndex) => helmetInfos.Clamped(itemIndex);

    public CloakInformation GetCloakInformation(int itemIndex) => cloakInfos.Clamped(itemIndex);

    public BootsInformation GetBootsInformation(int itemIndex) => bootsInfos.Clamped(itemIndex);

    public ShieldInformation GetShieldInformation(int itemIndex) => shieldInfos.Clamped(itemIndex);

    public int GetWeaponLength() => weaponInfos.Length;

    public int GetArmorLength() => armorInfos.Length;

    public int GetHelmetLength() => helmetInfos.Length;

    public int GetCloakLength() => cloakInfos.Length;

    public int GetBootsLength() => bootsInfos.Length;

    public int GetShieldLength() => shieldInfos.Length;

    /// <summary>
    /// The picture's number comes from the piece that the lookup returns, not from the argument, so
    /// picture and piece agree even when the index is out of range. The other kinds below do the
    /// same.
    /// </summary>
    public Sprite GetArmorSprite(int itemIndex) => Art.Get($"armors/{GetArmorInformation(itemIndex).ItemIndex}");

    public Sprite GetHelmetSprite(int itemIndex) => Art.Get($"helmets/{GetHelmetInformation(itemIndex).ItemIndex}");

    public Sprite GetCloakSprite(int itemIndex) => Art.Get($"cloaks/{GetCloakInformation(itemIndex).ItemIndex}");

    public Sprite GetBootsSprite(int itemIndex) => Art.Get($"boots/{GetBootsInformation(itemIndex).ItemIndex}");

    public Sprite GetShieldSprite(int itemIndex) => Art.Get($"shields/{GetShieldInformation(itemIndex).ItemIndex}");

    public Sprite GetShieldIconImage(int itemIndex) => GetShieldSprite(itemIndex);

    /// <summary>
    /// Indexes the sets directly, so a type outside the enum throws here, whereas
    /// GetWeaponSpriteSet goes through Clamped.
    /// </summary>
    public Sprite GetWeaponSprite(WeaponType weaponType, int itemIndex) =>
        weaponSpriteSets[(int)weaponType].GetWeaponSprite(itemIndex);

    public WeaponSpriteSet GetWeaponSpriteSet(WeaponType weaponType) => weaponSpriteSets.Clamped((int)weaponType);

    /// <summary>Every bow shoots the same arrow.</summary>
    public Sprite GetArrowSprite(int weaponIndex) => Art.Get("weapons/arrow");

    /// <summary>
    /// Counts the pieces of all kinds together: kinds of 10, 8 and 7 pieces would add up to 25.
    /// </summary>
    public int GetEquipmentsQuestLength() => Enum.GetValues<EquipmentType>().Sum(kind => PiecesOf(kind).Length);

    public string GetNameOrInfo(string[] texts) => TextHelper.Inst.GetNameOrInfo(texts);

    /// <summary>The item indexes of a kind's pieces of one tier.</summary>
    public List<int> PickByTier(EquipmentType equipmentType, EquipmentTier targetTier) =>
        [.. PiecesOf(equipmentType).Where(piece => piece.itemTier == targetTier).Select(piece => piece.ItemIndex)];

    /// <summary>The gold and the soul stones that a discarded piece pays. The array is shared.</summary>
    public int[] GetDeleteCosts(EquipmentTier tier) => sellCostDic[tier];

    /// <summary>
    /// The cast goes by number, so both enums must number their tiers alike. An item tier with no
    /// equipment counterpart throws, as the dictionary has no such key.
    /// </summary>
    public int[] GetDeleteCosts(ItemTier tier) => GetDeleteCosts((EquipmentTier)tier);

    /// <summary>
    /// Index 1 is the soul stone half of the pair that OnWake builds.
    /// </summary>
    public int GetSmeltAllSoulStone(EquipmentTier tier) => GetDeleteCosts(tier)[1];

    public int GetSmeltAllSoulStone(ItemTier itemTier) => GetDeleteCosts(itemTier)[1];

    protected override void OnWake()
    {
        // Set before the sheets are copied, so Inst being set does not yet mean that the pieces
        // are loaded.
        Inst = this;
        var design = File.Read<Design>();
        var tiers = Enum.GetValues<EquipmentTier>();
        // Both price lists need one entry for each tier, because they are indexed by tier number
        // just below.
        File.RequireCount(nameof(design.ItemSellGolds), design.ItemSellGolds, tiers.Length);
        File.RequireCount(nameof(design.ItemSellSoulStone), design.ItemSellSoulStone, tiers.Length);
        // The pairs are built once and handed out as they are by GetDeleteCosts, so a caller that
        // wrote to one would change the price for everybody.
        sellCostDic = tiers.ToDictionary(
            tier => tier,
            tier => new[] { design.ItemSellGolds[(int)tier], design.ItemSellSoulStone[(int)tier] }
        );

        weaponInfos = Copy(
            DatasheetType.Equip_Weapon,
            ModelManager.Equip_WeaponModel,
            (index, name, row) => new WeaponInformation(index, name, row.Equipmenttier, row.Weapontype)
        );
        armorInfos = Copy(
            DatasheetType.Equip_Armor,
            ModelManager.Equip_ArmorModel,
            (index, name, row) => new ArmorInformation(index, name, row.Equipmenttier)
        );
        helmetInfos = Copy(
            DatasheetType.Equip_Helmet,
            ModelManager.Equip_HelmetModel,
            (index, name, row) => new HelmetInformation(index, name, row.Equipmenttier)
        );
        cloakInfos = Copy(
            DatasheetType.Equip_Cloak,
            ModelManager.Equip_CloakModel,
            (index, name, row) => new CloakInformation(index, name, row.Equipmenttier)
        );
        // Boots rows give their tier as Equipmnettier, while the check in Copy reads
        // Equipmenttier, the member known from its EquipRecord constraint.
        bootsInfos = Copy(
            DatasheetType.Equip_Boots,
            ModelManager.Equip_BootsModel,
            (index, name, row) => new BootsInformation(index, name, row.Equipmnettier)
        );
        shieldInfos = Copy(
            DatasheetType.Equip_Shield,
            ModelManager.Equip_ShieldModel,
            (index, name, row) => new ShieldInformation(index, name, row.Equipmenttier)
        );
    }

    /// <summary>
    /// Turns one sheet into pieces. The make function gets the row's position, the resolved name
    /// and the row, and supplies what differs between kinds, such as the weapon type.
    /// </summary>
    private TPiece[] Copy<TIdentifier, TRecord, TPiece>(
        DatasheetType sheet,
        SheetModel<TIdentifier, TRecord>? model,
        Func<int, string, TRecord, TPiece> make
    )
        where TIdentifier : struct, Enum
        where TRecord : EquipRecord<TIdentifier>
    {
        // The rows must be in hand before the tier check, which fails the load if any tier has no
        // piece of this kind.
        var rows = ModelManager.RequireRows(sheet, model);
        var file = ModelManager.FileOf(sheet);
        // The forge may ask any slot for any tier.
        foreach (var tier in Enum.GetValues<EquipmentTier>())
            file.Require(rows.Any(row => row.Equipmenttier == tier), "", $"a piece of {tier}");
        // The number is the row's position, so a row inserted in the middle shifts the ItemIndex
        // of all later pieces and the pictures they ask for. Names are resolved here once, and
        // each piece keeps the text chosen at load.
        return [.. rows.Select((row, index) => make(index, GetNameOrInfo(row.Names), row))];
    }

    /// <summary>
    /// An unknown kind gives an empty array, so PickByTier finds nothing for it. A new kind needs
    /// its own arm here as well as a Copy call in OnWake.
    /// </summary>
    private EquipmentInformation[] PiecesOf(EquipmentType kind) =>
        kind switch
        {
            EquipmentType.WEAPON => weaponInfos,
            EquipmentType.ARMOR => armorInfos,
            EquipmentType.HELMET => helmetInfos,
            EquipmentType.CLOAK => cloakInfos,
            EquipmentType.BOOTS => bootsInfos,
            EquipmentType.SHIELD => shieldInfos,
            _ => [],
        };

    /// <summary>
    /// Both lists are in the order of the tier numbers.
    /// </summary>
    private sealed record Design(int[] ItemSellGolds, int[] ItemSellSoulStone);
}
