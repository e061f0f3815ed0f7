/*
 * Keeps the party as a list of class types whose position is the slot number, and looks the cards
 * up in the knight inventory when needed.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The knights who fight beside the hero, in slot order.</summary>
public sealed class HeroKnightInfo() : EquipSlots<ClassType, KnightCard>(Enums.KNIGHT_EQUIP_MAX)
{
    public List<ClassType> equipedKnights = [];

    protected override List<ClassType> Held => equipedKnights;

    /// <summary>
    /// The knight to be replaced must be in the party, because its position decides where the new
    /// one goes.
    /// </summary>
    public void DoInsertKnight(ClassType equiped, ClassType toEquip) => Replace(equiped, toEquip);

    public bool IsKnightEquiped() => equipedKnights.Count > 0;

    public KnightCard GetEquipedKnight(int slotIndex) => CardOf(equipedKnights[slotIndex]);

    public List<ClassType> GetEquipedKnightTypes() => equipedKnights;

    public int GetIndexOf(ClassType target) => equipedKnights.IndexOf(target);

    /// <summary>
    /// Only extends the list, so calls must come in slot order.
    /// </summary>
    public void OnLoadData(KnightCard knightCard) => equipedKnights.Add(knightCard.classType);

    protected override KnightCard CardOf(ClassType classType) =>
        DataManager.Inst.GetKnightInventory().GetKnight(classType);
}
