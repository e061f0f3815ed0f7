namespace Emberdelve.Game.Rules;

/// <summary>How far the player has come in the stages and the conquest, and the count of every quest.</summary>
public sealed partial class StageInventory
{
    private const float secMax = 12 * 3600;

    // The saved text has these fields in this order, so all of them stay in this one file.
    public StageProgress[] stageProgresses = SavedArrays.OnePer((StageIndex stage) => new StageProgress(stage));
    public AchiveQuest[] achiveQuests =
    [
        .. Enumerable
            .Range(0, AchiveDataBox.Inst.GetAchiveLength())
            .Select(kind => new AchiveQuest((AchivementQuestType)kind)),
    ];
    public AchiveFullQuest[] achiveFullQuests = SavedArrays.OnePer(
        (AchiveToggleType side) => new AchiveFullQuest(side)
    );
    public DailyQuest[] dailyQuests = SavedArrays.OnePer(
        (DailyQuestType kind) => QuestDataBox.Inst.GetDailyQuest((int)kind)
    );
    public RefeatQuest[] refeatQuests = SavedArrays.OnePer(
        (RefeatQuestType kind) => QuestDataBox.Inst.GetRefeatQuest((int)kind)
    );
    public TownQuest currentTownQuest;
    public int GuideQuestIndex;
    public int RefeatQuestIndex;
    public ConqureProgress[] conqureFieldProgress = SavedArrays.OnePer(
        (ConqureFieldType field) => new ConqureProgress(field)
    );
    public ConquredReward conquredReward = new();
    public float conqureRewardTime = SoulInterval;

    public StageInventory() => PickNewTownQuest();

    private static float SoulInterval => DungeonDataBox.Inst.GetSoulRewardSecondInterval();

    /// <summary>Brings a saved inventory up to the design data, which may have new records and new goals.</summary>
    public void Initialize()
    {
        var fresh = new StageInventory();
        stageProgresses = stageProgresses.CompletedFrom(fresh.stageProgresses);
        achiveQuests = achiveQuests.CompletedFrom(fresh.achiveQuests);
        achiveFullQuests = achiveFullQuests.CompletedFrom(fresh.achiveFullQuests);
        dailyQuests = dailyQuests.CompletedFrom(fresh.dailyQuests);
        refeatQuests = refeatQuests.CompletedFrom(fresh.refeatQuests);
        conqureFieldProgress = conqureFieldProgress.CompletedFrom(fresh.conqureFieldProgress);
        foreach (var (saved, designed) in dailyQuests.Zip(fresh.dailyQuests))
            saved.Goal = designed.Goal;
        foreach (var (saved, designed) in refeatQuests.Zip(fresh.refeatQuests))
            saved.Goal = designed.Goal;
    }

    public StageProgress GetStage(StageIndex stageIndex) => stageProgresses[(int)stageIndex];

    public bool HasStage(StageIndex stageIndex) => GetStage(stageIndex).hasThis;

    public bool IsStageRoundClear(StageIndex stageIndex, int roundIndex) => GetStage(stageIndex).IsClear(roundIndex);

    public bool IsStageRoundOpen(StageIndex stageIndex, int roundIndex) => GetStage(stageIndex).IsOpen(roundIndex);

    public int GetStageRoundLevel(StageIndex stageIndex) => GetStage(stageIndex).CurrentLevel;

    public void AddStageRoundLevel(StageIndex stageIndex, int clearedRound) =>
        GetStage(stageIndex).AddRoundLevel(clearedRound);

    /// <summary>Unlocks the stage after this one, if there is one.</summary>
    public void GetNewStage(StageIndex currentStage) =>
        stageProgresses.ElementAtOrDefault((int)currentStage + 1)?.SetHasStage();

    /// <summary>The stage that the player is working on.</summary>
    public StageIndex GetBestStage() =>
        (Array.Find(stageProgresses, stage => !stage.FullClear()) ?? stageProgresses[^1]).stageIndex;

    /// <summary>The round that the player is working on, counted through all stages.</summary>
    public int GetBestFullIndex() => (int)GetBestStage() * Enums.STAGE_ROUND_COUNT + GetStageRoundLevel(GetBestStage());

    public ConqureProgress GetConqureProgress(ConqureFieldType conqureFieldType) =>
        conqureFieldProgress[Math.Min((int)conqureFieldType, conqureFieldProgress.Length - 1)];

    public ConqureProgress[] GetConqureProgresses() => conqureFieldProgress;

    public bool IsConqureClear(ConqureFieldType conqureFieldType) => GetConqureProgress(conqureFieldType).IsClear();

    /// <summary>Tells the records which fields are conquered, and at what level, for the souls they yield.</summary>
    public void UpdateFullConquredRewards() =>
        DungeonDataBox.Inst.UpdateFullConquredRewards(
            conqureFieldProgress
                .Where(progress => progress.IsClear())
                .Select(progress => (progress.conqureFieldType, progress.GetLevel()))
        );

    /// <summary>The souls that conquest has gathered and the player has not collected.</summary>
    public ConquredReward GetFullConquredReward() => conquredReward;

    public void AddConquredReward(ItemIndex item, int amount) => conquredReward.AddReward(item, amount);

    public void ClearFullConquredReward() => conquredReward.ClearReward();

    /// <summary>Seconds until the conquered fields next yield souls.</summary>
    public float GetRewardTime() => conqureRewardTime;

    public void MinusRewardTime() => conqureRewardTime--;

    public void ResetRewardTime() => conqureRewardTime = SoulInterval;

    public float GetSoulRewardSecMax() => secMax;

    /// <summary>Gathers the souls that the conquered fields would have yielded while the player was away.</summary>
    public void DoReconnectSouls(double sec)
    {
        if (sec < 0)
            return;
        UpdateFullConquredRewards();
        var ticks = (int)(Math.Min(sec, secMax) / SoulInterval);
        if (ticks == 0)
            return;
        var income = DungeonDataBox.Inst.GetFullTimeRewards();
        foreach (var (soul, amount) in income.rewardSouls.Zip(income.rewardAmounts))
            AddConquredReward(soul, ticks * amount);
        ResetRewardTime();
    }
}
