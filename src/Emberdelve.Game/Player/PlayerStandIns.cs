/*
 * Gives the design lookups one shared DataManager, through which they reach UserStats and
 * GoalQuestInventory. The levels and counts asked of these three are 0 whatever the argument, and
 * an AccCard's force level is 1. Its tier does vary, as AccDataBox is asked by accIndex.
 */
namespace Emberdelve.Game;

// TODO(Player): delete this file; it holds only what the design lookups ask of the player's state.
public sealed class DataManager
{
    public static DataManager Inst { get; } = new();
    public UserStats userStats { get; } = new();
    public GoalQuestInventory goalQuestInventory { get; } = new();

    public int GetHammerUpgradeLevel(HammerUpgradeType type) => 0;
}

public sealed class UserStats
{
    public int GetFurnaceLevel() => 0;

    public int GetArtifactCount(ArtifactTypes type) => 0;
}

public sealed class GoalQuestInventory
{
    public int GetLevel(GoalQuestTypes type) => 0;
}

public sealed class AccCard(AccIndex accIndex)
{
    public int GetForceLevel() => 1;

    public ItemTier GetItemTier() => AccDataBox.Inst.GetAccInformation(accIndex).itemTier;
}

public sealed record SlotOptionPiece(SlotOptionType slotOptionType, ItemTier tier);

public sealed record ItemAbilitySheet(long Damage, long HP, long DEF, long MDEF, float ASPD, float MOVE_SPEED);
