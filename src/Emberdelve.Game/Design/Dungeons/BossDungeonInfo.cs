namespace Emberdelve.Game;

public sealed class BossDungeonInfo(MinionIndex minionIndex) : DungeonRoundInfo(minionIndex)
{
    public BossDungeonInfo()
        : this(default) { }
}
