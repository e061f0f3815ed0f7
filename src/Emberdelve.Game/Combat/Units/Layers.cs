namespace Emberdelve.Game.World;

/// <summary>The physics layers of the field. Walls stop units, dashes and bouncing bolts alike.</summary>
public static class Layers
{
    public const int Party = 0;
    public const int Enemy = 1;
    public const int Wall = 2;
    public const int Missile = 3;
}
