namespace Emberdelve.Game.Rules;

/// <summary>The kinds of line on a skill's description card.</summary>
public enum AbilityStringPieceType
{
    POWER,
    COOLTIME,
    DISTANCE,
    RANGE,
    TIME,
    AMOUNT,
    COUNT,
}
