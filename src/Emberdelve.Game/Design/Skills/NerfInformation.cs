namespace Emberdelve.Game;

public sealed record NerfInformation(NerfType nerfType, float[] amounts, Color FloatingColor)
    : StatusInformation(amounts, FloatingColor)
{
    protected override Enum Key => nerfType;
}
