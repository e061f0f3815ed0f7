/*
 * Keeps one card for each equipment slot and adds up their stats. CardIn is the single place that
 * ties a slot to its field, and reading, replacing and totalling all go through it. Total folds
 * the six cards into one sum and takes the bonus for each slot from its caller: GetFullStats
 * passes the slot-force bonuses, GetLadderHeroFullStats passes none.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The six pieces that a hero, a knight or a ladder hero wears. A slot is never empty.</summary>
public sealed class HeroEquipInfo
{
    /// <summary>
    /// GetForcePows fills its array in this order and GetFullStats reads it by (int)slot, so the
    /// enum values must run from 0 without gaps.
    /// </summary>
    private static readonly EquipmentType[] Slots = Enum.GetValues<EquipmentType>();

    public EquipmentCard weaponCard = new(EquipmentType.WEAPON, 0);
    public EquipmentCard armorCard = new(EquipmentType.ARMOR, 0);
    public EquipmentCard helmetCard = new(EquipmentType.HELMET, 0);
    public EquipmentCard cloakCard = new(EquipmentType.CLOAK, 0);
    public EquipmentCard bootsCard = new(EquipmentType.BOOTS, 0);
    public EquipmentCard shieldCard = new(EquipmentType.SHIELD, 0);

    /// <summary>The starting loadout.</summary>
    public HeroEquipInfo() { }

    /// <summary>A knight's loadout.</summary>
    public HeroEquipInfo(WeaponType weaponType, int weaponIndex, int shieldIndex)
    {
        // Only weapon and shield are chosen; the other four slots keep item 0 from the field
        // initialisers.
        weaponCard = new(EquipmentType.WEAPON, weaponIndex, weaponType);
        shieldCard = new(EquipmentType.SHIELD, shieldIndex);
    }

    public void InitializeCards()
    {
        foreach (var slot in Slots)
            AcceptChange(new(slot, 0));
    }

    /// <summary>
    /// The sheet's indexes are read by slot value, so it needs an entry for each slot.
    /// </summary>
    public void InitializeLadderHeroCards(LadderHeroSheet sheet)
    {
        // The lookup answers an index past the end with its last record.
        foreach (var slot in Slots)
            AcceptChange(
                new(slot, EquipDataBox.Inst.GetInformation(slot, sheet.equipmentIndexes[(int)slot]).ItemIndex)
            );
    }

    public void AcceptChange(EquipmentCard targetCard) => CardIn(targetCard.equipmentType) = targetCard;

    public EquipmentCard GetEquipedCard(EquipmentType equipmentType) => CardIn(equipmentType);

    /// <summary>The slot-force bonus of each of the player's slots.</summary>
    public float[] GetForcePows() =>
        [.. Slots.Select(slot => SlotOptionDataBox.Inst.GetSlotForcePow(DataManager.Inst.GetSlotLevel(slot)))];

    /// <summary>
    /// The bonuses come from the slot levels of the player, whoever wears the pieces.
    /// </summary>
    public EquipmentTotals GetFullStats()
    {
        var bonuses = GetForcePows();
        return Total(slot => bonuses[(int)slot]);
    }

    public EquipmentTotals GetLadderHeroFullStats()
    {
        Log.Info(string.Join(" - ", Slots.Select(slot => CardIn(slot).itemAbilitySheet.Damage)));
        return Total(_ => ItemAbilitySheet.NoBonus);
    }

    private EquipmentTotals Total(Func<EquipmentType, float> bonusOf) =>
        Slots.Aggregate(new EquipmentTotals(), (sum, slot) => sum.Plus(CardIn(slot).itemAbilitySheet, bonusOf(slot)));

    /// <summary>
    /// Returns a reference to the field itself, which is what lets AcceptChange assign a new card
    /// through the call.
    /// </summary>
    private ref EquipmentCard CardIn(EquipmentType slot)
    {
        switch (slot)
        {
            case EquipmentType.WEAPON:
                return ref weaponCard;
            case EquipmentType.ARMOR:
                return ref armorCard;
            case EquipmentType.HELMET:
                return ref helmetCard;
            case EquipmentType.CLOAK:
                return ref cloakCard;
            case EquipmentType.BOOTS:
                return ref bootsCard;
            // Takes SHIELD and any value that has no case of its own.
            default:
                return ref shieldCard;
        }
    }
}
