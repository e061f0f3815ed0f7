namespace Emberdelve.Game.World;

/// <summary>How a figure of the interface stands: at ease, or as a fight ended.</summary>
public enum FigurePose
{
    STAND,
    CHEER,
    SLUMP,
}
