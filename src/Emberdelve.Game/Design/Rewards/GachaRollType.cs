namespace Emberdelve.Game.Rules;

/// <summary>The four gacha rolls; also the look of a reward piece.</summary>
public enum GachaRollType
{
    SKILL,
    KNIGHT,
    BOX,
    ARTIFACT,
}
