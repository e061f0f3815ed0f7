/*
 * Describes a debuff, whose type forms its icon and text keys.
 */
namespace Emberdelve.Game.Rules;

public sealed record NerfInformation(NerfType nerfType, float[] amounts, Color FloatingColor)
    : StatusInformation(amounts, FloatingColor)
{
    protected override Enum Key => nerfType;
}
