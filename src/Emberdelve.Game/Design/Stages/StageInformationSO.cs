using Emberdelve.Game.World;

namespace Emberdelve.Game.Rules;

/// <summary>
/// The plans and rewards of the ten stages. Plans are held as text, so every read gives records that the caller may
/// change; only <see cref="SaveStageQuest"/> changes a stage.
/// </summary>
public sealed class StageInformationSO
{
    private static readonly int[] FirstBoxGrades = [0, 0, 1, 1, 2, 3, 4, 5, 5, 6];
    private static readonly int[] RefeatBoxGrades = [0, 0, 0, 0, 1, 1, 2, 2, 3, 3];

    /// <summary>The text of a <see cref="StageQuestWrapper"/> for each stage; empty while it has no plan.</summary>
    public List<string> stageInfoString { get; } = [];

    public static string FileOf(StageIndex stage) => $"data/stages/{stage}.json";

    public static StageInformationSO Load()
    {
        var asset = new StageInformationSO();
        foreach (var stage in Enum.GetValues<StageIndex>())
        {
            var plan = Content.Read<StageQuest>(FileOf(stage));
            plan.Check(stage, FileOf(stage));
            asset.stageInfoString.Add(RecordJson.ToJson(new StageQuestWrapper { objectTarget = plan }));
        }
        return asset;
    }

    public void SaveStageQuest(StageIndex stageIndex, string text) => stageInfoString[(int)stageIndex] = text;

    /// <summary>The stage's plan, or a blank one when it has none.</summary>
    public StageQuest GetQuestInfo(StageIndex stageIndex) =>
        string.IsNullOrEmpty(stageInfoString.ElementAtOrDefault((int)stageIndex)) ? new() : GetStageQuest(stageIndex);

    public StageQuest GetStageQuest(StageIndex stageIndex) =>
        RecordJson.FromJson<StageQuestWrapper>(stageInfoString[(int)stageIndex]).objectTarget;

    public StageQuestPiece GetStageQuestPiece(StageIndex stageIndex, int roundIndex) =>
        GetStageQuest(stageIndex).GetStageQuestPiece(roundIndex);

    /// <summary>A new map of the stage, ready to be added to a node.</summary>
    public StageObject GetStageObject(StageIndex stageIndex) => new(stageIndex, MapLayout.Read($"stages/{stageIndex}"));

    public Sprite GetStageIcon(StageIndex stageIndex) => Art.Get($"stages/{stageIndex}");

    public List<GachaRollPiece> GetStageFirstRewards(StageIndex stageIndex, int roundIndex)
    {
        List<GachaRollPiece> rewards =
        [
            new GachaRollPiece().Initialize(CostType.GOLD, GetFirstGold(stageIndex, roundIndex)),
            new GachaRollPiece().Initialize(CostType.DIA, GetFirstDia(stageIndex)),
            new GachaRollPiece().Initialize(GetFirstBoxType(stageIndex), GetBoxCount(isFirst: true)),
        ];
        if (roundIndex is 4 or 9)
            rewards.Add(new GachaRollPiece().InitilaizeItem(ItemIndex.MINERAL_SCROLL, 1));
        return rewards;
    }

    /// <summary>Every round of a stage pays the same when it is cleared again.</summary>
    public List<GachaRollPiece> GetStageRefeatRewards(StageIndex stageIndex) =>
        [
            new GachaRollPiece().Initialize(CostType.GOLD, GetRefeatGold(stageIndex)),
            new GachaRollPiece().Initialize(GetRefeatBoxType(stageIndex), GetBoxCount(isFirst: false)),
        ];

    public int GetFirstGold(StageIndex stageIndex, int roundIndex)
    {
        var stageGold = 2000 * (int)stageIndex + 1000;
        return stageGold + Maths.RoundToInt((roundIndex * 0.15f + 1) * stageGold);
    }

    public int GetFirstDia(StageIndex stageIndex) => Math.Min(3 * (int)stageIndex + 12, 30);

    public ItemBoxType GetFirstBoxType(StageIndex stageIndex) => (ItemBoxType)FirstBoxGrades[(int)stageIndex];

    public int GetBoxCount(bool isFirst) => isFirst ? 3 : 1;

    public int GetRefeatGold(StageIndex stageIndex) => 250 * (int)stageIndex + 500;

    public ItemBoxType GetRefeatBoxType(StageIndex stageIndex) => (ItemBoxType)RefeatBoxGrades[(int)stageIndex];
}
