namespace Emberdelve.Game;

public sealed class TimeDungeonInfo(MinionIndex minionIndex) : DungeonRoundInfo(minionIndex)
{
    public TimeDungeonInfo()
        : this(default) { }
}
