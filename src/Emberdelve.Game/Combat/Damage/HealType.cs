/*
 * Tells which of a HealEntity's two amounts was set; the other is 0.
 */
namespace Emberdelve.Game.World;

public enum HealType
{
    FIXED,
    PERCENTAGE,
}
