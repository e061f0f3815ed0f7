/*
 * Identifies a piece by its kind and its index in that kind's design table. Name, tier and icon
 * are looked up in EquipDataBox at each call and never stored, whereas the stats are stored in
 * itemAbilitySheet because they may have been rolled. A new card gets the plain stats of its tier,
 * GenerateNewAbility swaps in a rolled sheet, and GetPower combines the sheet with the level of
 * the player's slot.
 */
using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

/// <summary>One piece of equipment: which item it is, and its stats.</summary>
public sealed class EquipmentCard
{
    public EquipmentType equipmentType;
    public int ItemIndex;
    public WeaponType weaponIndex;
    public int ForceLevel;
    public int EXP;
    public ItemAbilitySheet itemAbilitySheet = new();

    public EquipmentCard(EquipmentType equipmentType, int itemIndex, WeaponType weaponIndex = default)
    {
        this.equipmentType = equipmentType;
        ItemIndex = itemIndex;
        this.weaponIndex = weaponIndex;
        // Has to come last, as the sheet is built from the kind and index set above.
        GenerateNewAbilityDefault();
    }

    /// <summary>
    /// Lets the JSON reader make an empty card and fill it in, so that loading neither rebuilds the
    /// sheet nor looks up the design tables in the constructor.
    /// </summary>
    [JsonConstructor]
    internal EquipmentCard() { }

    /// <summary>
    /// An index has a meaning only within its own kind's table. Ask for the information that
    /// matches equipmentType, as none of these properties checks it.
    /// </summary>
    public WeaponInformation weaponInfo => Design.GetWeaponInformation(ItemIndex);
    public ArmorInformation armorInfo => Design.GetArmorInformation(ItemIndex);
    public HelmetInformation helmetInfo => Design.GetHelmetInformation(ItemIndex);
    public CloakInformation cloakInfo => Design.GetCloakInformation(ItemIndex);
    public BootsInformation bootsInfo => Design.GetBootsInformation(ItemIndex);
    public ShieldInformation shieldInfo => Design.GetShieldInformation(ItemIndex);

    private static EquipDataBox Design => EquipDataBox.Inst;

    /// <summary>
    /// Static so that ItemAbilitySheet can find the tier from kind and index without a card.
    /// </summary>
    public static EquipmentTier TierOf(EquipmentType type, int itemIndex) =>
        Design.GetInformation(type, itemIndex).itemTier;

    public void GenerateNewAbilityDefault() => itemAbilitySheet = new(equipmentType, ItemIndex, isDefault: true);

    /// <summary>
    /// Puts a new sheet in place of the old one, so a reference taken earlier still shows the old
    /// stats.
    /// </summary>
    public void GenerateNewAbility() => itemAbilitySheet = new(equipmentType, ItemIndex, isDefault: false);

    public EquipmentType GetEquipmentType() => equipmentType;

    public int GetItemIndex() => ItemIndex;

    public WeaponType GetWeaponType() => weaponIndex;

    public int GetCurrentEXP() => EXP;

    public ItemAbilitySheet GetItemAbilitySheet() => itemAbilitySheet;

    public EquipmentTier GetEquipmentTier() => TierOf(equipmentType, ItemIndex);

    public string GetNameString() => Design.GetInformation(equipmentType, ItemIndex).Name;

    /// <summary>
    /// Weapon icons come from the SWORD set whatever weaponIndex is, and a kind not listed is
    /// treated as a shield.
    /// </summary>
    public Sprite GetIconImage() =>
        equipmentType switch
        {
            EquipmentType.WEAPON => Design.GetWeaponSpriteSet(WeaponType.SWORD).GetIconImage(ItemIndex),
            EquipmentType.ARMOR => Design.GetArmorSprite(ItemIndex),
            EquipmentType.HELMET => Design.GetHelmetSprite(ItemIndex),
            EquipmentType.CLOAK => Design.GetCloakSprite(ItemIndex),
            EquipmentType.BOOTS => Design.GetBootsSprite(ItemIndex),
            _ => Design.GetShieldIconImage(ItemIndex),
        };

    /// <summary>The piece's combat power in the player's own slot of its kind.</summary>
    public long GetPower() =>
        PowerHelper.GetEquipmentPower(itemAbilitySheet, DataManager.Inst.GetSlotLevel(equipmentType));
}
