namespace Emberdelve.Game;

/// <summary>The ten stages, of ten rounds each.</summary>
public enum StageIndex
{
    STAGE_1,
    STAGE_2,
    STAGE_3,
    STAGE_4,
    STAGE_5,
    STAGE_6,
    STAGE_7,
    STAGE_8,
    STAGE_9,
    STAGE_10,
}
