namespace Emberdelve.Game;

/// <summary>How a target takes a hit; it also colours the damage number.</summary>
public enum DamagedType
{
    NORMAL,
    MAGIC,
    FIXED,
}
