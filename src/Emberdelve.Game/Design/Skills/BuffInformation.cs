/*
 * Describes a buff, whose type forms its icon and text keys.
 */
namespace Emberdelve.Game.Rules;

public sealed record BuffInformation(BuffType buffType, float[] amounts, Color FloatingColor)
    : StatusInformation(amounts, FloatingColor)
{
    protected override Enum Key => buffType;
}
