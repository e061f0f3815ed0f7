/*
 * Holds the conquest's timings, boss settings and one entry for each field. Check establishes that
 * coverage, on which lookups by field type rely.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The conquest: forty fields whose minions trickle in.</summary>
public sealed class ConqureDungeonInformationSO : IDungeonAsset
{
    /// <summary>
    /// Indexed by the field's conquest index and clamped: index 3 gives 40, and anything past 5
    /// gives 50.
    /// </summary>
    private static readonly int[] WaveMinionCountByGroup = [30, 30, 35, 40, 45, 50];

    public static string File => "data/dungeons/conquest.json";

    public float fullDungeonTime { get; init; } = 600;
    public float waveTickTime { get; init; } = 30;
    public float middleBossPer { get; init; } = 1;
    public float bossPer { get; init; } = 1;
    /// <summary>
    /// Must be set on creation, unlike the four numbers above, which keep their defaults when left
    /// out.
    /// </summary>
    public required ConqureStageEntity[] conqureStageEntities { get; set; }

    public float GetDungeonFullTime() => fullDungeonTime;

    public float GetWaveTickTime() => waveTickTime;

    public float GetMiddleBossPer() => middleBossPer;

    public float GetBossPer() => bossPer;

    public int GetWaveMinionCount(ConqureFieldType conqureFieldType) =>
        WaveMinionCountByGroup.Clamped(StageDataBox.Inst.GetConqureIndex(conqureFieldType));

    /// <summary>
    /// Null when no entry matches; once Check has passed, every defined field type has exactly one.
    /// </summary>
    public ConqureStageEntity? GetConqureStageEntity(ConqureFieldType conqureFieldType) =>
        Array.Find(conqureStageEntities, entry => entry.conqureFieldType == conqureFieldType);

    /// <summary>
    /// Keeps the caller's array and does not run Check.
    /// </summary>
    public void SaveArray(ConqureStageEntity[] entries) => conqureStageEntities = entries;

    public void Check()
    {
        DesignCheck.Covers(
            conqureStageEntities.Select(entry => entry.conqureFieldType),
            File,
            nameof(conqureStageEntities)
        );
        // The length must match exactly, so both missing and surplus slots are rejected.
        foreach (var entry in conqureStageEntities)
            Content.Require(
                entry.minionArray.Length == StageDataBox.CONQURE_WAVE_COUNT,
                File,
                $"{entry.conqureFieldType}.minionArray",
                $"{StageDataBox.CONQURE_WAVE_COUNT} slots"
            );
    }
}
