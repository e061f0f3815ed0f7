/*
 * Holds one entry for each relic type, found by a linear search, along with the time that all of
 * them share.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The dungeons in which the relics are won.</summary>
public sealed class RandomRelicDungeonInformationSO : IDungeonAsset
{
    public static string File => "data/dungeons/relics.json";

    public float dungeonTime { get; init; } = 300;
    public required RandomRelicStageEntity[] randomRelicStageEntities { get; set; }

    public float GetDungeonTime() => dungeonTime;

    /// <summary>
    /// Null when no entry has this type.
    /// </summary>
    public RandomRelicStageEntity? GetRandomRelicEntity(RandomRelicType target) =>
        Array.Find(randomRelicStageEntities, entry => entry.myType == target);

    /// <summary>
    /// Replaces the whole array without running Check.
    /// </summary>
    public void SaveArray(RandomRelicStageEntity[] entries) => randomRelicStageEntities = entries;

    public void Check()
    {
        DesignCheck.Covers(
            randomRelicStageEntities.Select(entry => entry.myType),
            File,
            nameof(randomRelicStageEntities)
        );
        // The entry makes its slots only when the array is empty, so a shorter array would throw
        // once a missing slot is read.
        foreach (var entry in randomRelicStageEntities)
            Content.Require(
                entry.minionArray.Length == StageDataBox.RANDOM_RELIC_BOSS_COUNT,
                File,
                $"{entry.myType}.minionArray",
                $"{StageDataBox.RANDOM_RELIC_BOSS_COUNT} slots"
            );
    }
}
