namespace Emberdelve.Game.World;

/// <summary>When a straight flyer blasts: at the end of its flight, at its first contact, or never.</summary>
public enum DistMissileEndType
{
    END_BOMB,
    HIT_BOMB,
    NONE,
}
