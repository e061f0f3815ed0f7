/*
 * Names three endings of a town fight: wave time over, death, direct end.
 */
namespace Emberdelve.Game.World;

public enum TownGameOverType
{
    WAVE_TIME_OVER,
    FIGHT_DEAD,
    DIRECT_END,
}
