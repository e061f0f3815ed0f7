/*
 * Adds each manager under the root in the order of the array. Several set their Inst on waking, so
 * one that uses another's Inst while it wakes must stand after it.
 */
namespace Emberdelve.Game.World;

/// <summary>The managers of the field, in waking order.</summary>
public static class FightField
{
    public static void Build(Node root)
    {
        Component[] managers =
        [
            new FightManager(),
            new FightStageManager(),
            new UnitManager(),
            new MissileManager(),
            new DungeonManager(),
            new TownFightManager(),
            new FightItemManager(),
            new MinimapManager(),
            new FightUIManager(),
            new FightTextManager(),
            new MainPlayerController(),
        ];
        foreach (var manager in managers)
            root.AddOnChild(manager);
    }
}
