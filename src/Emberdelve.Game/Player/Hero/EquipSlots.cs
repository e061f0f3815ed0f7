namespace Emberdelve.Game.Rules;

/// <summary>
/// The knights or skills that the hero has equipped, in slot order. Each card keeps its slot number too, because
/// loading rebuilds the order from those numbers.
/// </summary>
public abstract class EquipSlots<TKey, TCard>(int slotCount)
    where TCard : ILevelledCard
{
    /// <summary>The saved list of what is in the slots.</summary>
    protected abstract List<TKey> Held { get; }

    public void SetEquip(bool equip, TKey target)
    {
        if (equip)
            Held.Add(target);
        else
            Held.Remove(target);
        CardOf(target).SetEquiped(false, -1);
        // The cards that moved up get new numbers.
        foreach (var (slot, held) in Held.Index())
            CardOf(held).SetEquiped(true, slot);
    }

    public bool IsFull() => Held.Count >= slotCount;

    public bool IsEquiped(int slotIndex) => slotIndex < Held.Count;

    public void ClearList() => Held.Clear();

    protected abstract TCard CardOf(TKey key);

    /// <summary>Puts <paramref name="toEquip"/> in the slot of <paramref name="equiped"/>.</summary>
    protected void Replace(TKey equiped, TKey toEquip)
    {
        var slot = Held.IndexOf(equiped);
        CardOf(equiped).SetEquiped(false, -1);
        Held[slot] = toEquip;
        CardOf(toEquip).SetEquiped(true, slot);
    }
}
