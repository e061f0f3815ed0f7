namespace Emberdelve.Game;

/// <summary>The relics and their dungeons: four groups of three.</summary>
public enum RandomRelicType
{
    RELIC_LEVEL_1,
    RELIC_LEVEL_2,
    RELIC_LEVEL_3,
    RELIC_LEVEL_4,
    RELIC_LEVEL_5,
    RELIC_LEVEL_6,
    RELIC_LEVEL_7,
    RELIC_LEVEL_8,
    RELIC_LEVEL_9,
    RELIC_LEVEL_10,
    RELIC_LEVEL_11,
    RELIC_LEVEL_12,
}
