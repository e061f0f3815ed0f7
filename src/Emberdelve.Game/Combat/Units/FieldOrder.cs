namespace Emberdelve.Game.World;

/// <summary>Draw orders of what does not sort by its height. Units lie between the two, at -10 for each unit of y.</summary>
public static class FieldOrder
{
    /// <summary>The lowest layer of a map; its other layers follow directly.</summary>
    public const int Map = -30000;

    /// <summary>Markers and stains: above the floor's tiles, below every unit.</summary>
    public const int Ground = -5000;

    /// <summary>Projectiles and effects: above every unit.</summary>
    public const int Air = 5000;
}
