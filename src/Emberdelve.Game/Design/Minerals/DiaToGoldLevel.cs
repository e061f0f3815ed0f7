namespace Emberdelve.Game.Rules;

/// <summary>The two sizes of the diamond-to-gold exchange.</summary>
public enum DiaToGoldLevel
{
    LEVEL_1,
    LEVEL_2,
}
