namespace Emberdelve.Game.World;

/// <summary>What kind of room the party is in, on a map that has rooms.</summary>
public enum FightMode
{
    NONE,
    WAVE,
    FLOOR_BOSS,
    END_BOSS,
}
