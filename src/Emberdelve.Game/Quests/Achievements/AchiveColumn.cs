/*
 * Shows one achievement and pays its reward in currency. The quest and its reward are looked up at
 * each use, so the card follows the stored level and keeps no state of its own.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One achievement. Its count runs on from level to level.</summary>
public sealed class AchiveColumn(int tempIndex, AchivementQuestType currentType) : AchiveCard
{
    internal Label InfoText { get; } = Kit.Label().Small().Muted().Left().OneLine();

    private AchiveQuest achiveQuest => DataManager.Inst.GetAchiveQuest(currentType);
    private CostStruct Reward => AchiveDataBox.Inst.PickReward(achiveQuest.level);

    public override void UpdateInfo()
    {
        var quest = achiveQuest;
        NameText.Text = $"{tempIndex + 1}. {quest.GetNameString()}";
        InfoText.Text = quest.IsFullClear()
            ? TextHelper.Inst.GetLabeledText(ExtraTextType.TOTAL.Text(), quest.CurrentCount)
            : TextHelper.Counter(quest.CurrentCount, quest.GetTargetCount(), "{0} / {1}");
        // Set before ShowLevel, which overrides the gauge once the top level is reached.
        gage.UpdateGage(quest.GetPercentage());
        gage.UpdateGageText(quest.GetPercentage());
        itemIcon.SetEnable(Reward);
        ShowLevel(quest.level, quest.GetMaxLevel(), quest.LevelClear());
    }

    protected override void Claim()
    {
        // Reward depends on the quest's current level, so it is paid and shown before DoClear.
        // After that call the same property would pick the reward of the next level.
        DataManager.Inst.SetCost(Reward.costType, true, Reward.Count, CostBoxAnimationLevel.UPPER);
        MainUIManager.Inst.CenterPopUp(Reward);
        achiveQuest.DoClear();
    }

    protected override Image BuildCard() =>
        Kit.Row(
                Kit.Column(NameText, gage, Kit.Row(InfoText.Grow(), LevelText))
                    .Spaced(Gap.Tiny)
                    .Justified(Align.Center)
                    .Grow(),
                itemIcon.Box.Sized(120),
                ClearButton
            )
            .Card();
}
