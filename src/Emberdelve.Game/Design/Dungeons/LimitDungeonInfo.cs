namespace Emberdelve.Game;

public sealed class LimitDungeonInfo(MinionIndex minionIndex) : DungeonRoundInfo(minionIndex)
{
    public LimitDungeonInfo()
        : this(default) { }
}
