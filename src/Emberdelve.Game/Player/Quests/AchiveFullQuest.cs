namespace Emberdelve.Game.Rules;

/// <summary>The track that pays a costume or a title for every few achievement levels of one side.</summary>
public sealed class AchiveFullQuest(AchiveToggleType myType)
{
    public AchiveToggleType myType = myType;

    /// <summary>Rewards taken.</summary>
    public int Level;

    private AchiveFullQuestInformation Info => AchiveDataBox.Inst.GetAchiveFullQuestInfo(myType);

    /// <summary>The achievement levels reached on this side.</summary>
    public int GetFullLevel() => DataManager.Inst.GetStageInventory().GetAchiveToggleLevels(myType);

    public int GetTargetCount() => Info.GetTargetCount(Level);

    public int GetMaxLevel() => Info.GetMaxLevel();

    public int GetQuestMaxLevel() => Info.GetQuestMaxLevel();

    public int GetQuestLevel() => Level;

    public void DoClear() => Level++;

    public GachaRollPiece PickReward() => AchiveDataBox.Inst.PickReward(myType, Level);
}
