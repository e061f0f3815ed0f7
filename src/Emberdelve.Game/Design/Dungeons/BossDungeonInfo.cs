/*
 * Gives boss rounds their own type; without an argument the minion index is 0.
 */
namespace Emberdelve.Game.Rules;

public sealed class BossDungeonInfo(MinionIndex minionIndex) : DungeonRoundInfo(minionIndex)
{
    public BossDungeonInfo()
        : this(default) { }
}
