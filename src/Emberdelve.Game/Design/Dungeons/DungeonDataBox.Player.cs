/*
 * Feeds the player's progress into the conquest sums: only cleared fields, each at its current
 * level, reach the overload that rebuilds fullTimeRewards.
 */
namespace Emberdelve.Game.Rules;

public sealed partial class DungeonDataBox
{
    public bool IsConqureClear(ConqureFieldType conqureFieldType) =>
        DataManager.Inst.stageInventory.GetConqureProgress(conqureFieldType).IsClear();

    public void UpdateFullConquredRewards() =>
        UpdateFullConquredRewards(
            DataManager
                .Inst.stageInventory.GetConqureProgresses()
                .Where(progress => progress.IsClear())
                .Select(progress => (progress.conqureFieldType, progress.GetLevel()))
        );
}
