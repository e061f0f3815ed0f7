/*
 * One time dungeon round; its parameterless constructor meets the new() constraint of
 * RoundListAsset.
 */
namespace Emberdelve.Game.Rules;

public sealed class TimeDungeonInfo(MinionIndex minionIndex) : DungeonRoundInfo(minionIndex)
{
    public TimeDungeonInfo()
        : this(default) { }
}
