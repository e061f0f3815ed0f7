namespace Emberdelve.Game.Rules;

/// <summary>A knight or a skill: owned from its first copy on, and raised in level with further copies.</summary>
public interface ILevelledCard
{
    bool HasThis();
    bool IsLevelMax();

    /// <summary>Whether the copies held suffice for the next level.</summary>
    bool PurchaseAble();
    int GetCurrentCount();
    int GetLevelTargetCardCount();
    float GetCountPer();

    /// <summary>Marks the card as in the slot, or as in none with -1.</summary>
    void SetEquiped(bool equip, int slotIndex);
}
