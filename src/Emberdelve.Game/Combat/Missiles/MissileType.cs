namespace Emberdelve.Game.World;

/// <summary>ONE and TARGETING end at their first hit; all others pass through.</summary>
public enum MissileType
{
    PASSING,
    ONE,
    BURST,
    TARGETING,
    STAR,
    BUILD,
    NOVA,
    BOUNCE,
    SOUL,
    GUARD,
}
