/*
 * Looks up a league by its tier and checks the league file. An unknown tier yields the shared
 * Empty league, which has no rewards, so callers need no null test.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The leagues of the ladder.</summary>
public sealed record LadderDungeonInformationSO(LadderDungeonInfo[] ladderDungeonInfos) : IDungeonAsset
{
    public static string File => "data/dungeons/leagues.json";

    public LadderDungeonInfo GetLadderDungeonInfo(LadderTier ladderTier) =>
        Array.Find(ladderDungeonInfos, league => league.targetLeague == ladderTier) ?? LadderDungeonInfo.Empty;

    public void Check()
    {
        DesignCheck.Covers(ladderDungeonInfos.Select(league => league.targetLeague), File, nameof(ladderDungeonInfos));
        foreach (var league in ladderDungeonInfos)
        {
            // Each position in the array belongs to one equipment slot, hence the exact length. It
            // is tested before Min, which throws on an empty array.
            var items = league.ladderHeroSheet.equipmentIndexes;
            Content.Require(
                items.Length == Enums.GetEquipmentLength() && items.Min() >= 0,
                File,
                $"{league.targetLeague}.equipmentIndexes",
                "an item for each slot"
            );
            foreach (var reward in league.rewardItems)
                reward.Check(File, $"{league.targetLeague}.rewardItems");
        }
    }
}
