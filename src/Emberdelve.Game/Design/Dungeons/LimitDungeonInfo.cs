/*
 * One limit dungeon round; its parameterless constructor meets the new() constraint of
 * RoundListAsset.
 */
namespace Emberdelve.Game.Rules;

public sealed class LimitDungeonInfo(MinionIndex minionIndex) : DungeonRoundInfo(minionIndex)
{
    public LimitDungeonInfo()
        : this(default) { }
}
