namespace Emberdelve.Game;

/// <summary>The knights who fight beside the hero, in slot order.</summary>
public sealed class HeroKnightInfo
{
    public List<ClassType> equipedKnights = [];

    public void SetEquip(bool equip, ClassType target)
    {
        if (equip)
            equipedKnights.Add(target);
        else
            equipedKnights.Remove(target);
        CardOf(target).SetEquiped(false, -1);
        // The order is rebuilt from these numbers on loading, so the cards that moved up get new ones.
        foreach (var (slot, held) in equipedKnights.Index())
            CardOf(held).SetEquiped(true, slot);
    }

    public void DoInsertKnight(ClassType equiped, ClassType toEquip)
    {
        var slot = GetIndexOf(equiped);
        CardOf(equiped).SetEquiped(false, -1);
        equipedKnights[slot] = toEquip;
        CardOf(toEquip).SetEquiped(true, slot);
    }

    public bool IsFull() => equipedKnights.Count >= Enums.KNIGHT_EQUIP_MAX;

    public bool IsEquiped(int slotIndex) => slotIndex < equipedKnights.Count;

    public bool IsKnightEquiped() => equipedKnights.Count > 0;

    public KnightCard GetEquipedKnight(int slotIndex) => CardOf(equipedKnights[slotIndex]);

    public List<ClassType> GetEquipedKnightTypes() => equipedKnights;

    public int GetIndexOf(ClassType target) => equipedKnights.IndexOf(target);

    public void ClearList() => equipedKnights.Clear();

    public void OnLoadData(KnightCard knightCard) => equipedKnights.Add(knightCard.classType);

    private static KnightCard CardOf(ClassType classType) => DataManager.Inst.GetKnightInventory().GetKnight(classType);
}
