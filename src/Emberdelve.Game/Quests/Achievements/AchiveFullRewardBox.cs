/*
 * Shows the track of one list at a time and grants its costume or title. SetEnable stores the side
 * by which the quest is looked up, so it has to run before UpdateInfo when the side changes.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The track over a list of achievements, which pays a costume or a title for every few of their levels.</summary>
public sealed class AchiveFullRewardBox : AchiveCard
{
    private AchiveToggleType lastestToggleType;

    private AchiveFullQuest quest => DataManager.Inst.stageInventory.GetAchiveFullQuest(lastestToggleType);

    public void SetEnable(AchiveToggleType side)
    {
        lastestToggleType = side;
        NameText.Text = AchiveDataBox.Inst.GetAchiveFullQuestInfo(side).GetNameString();
    }

    public override void UpdateInfo()
    {
        var (levels, target) = (quest.GetFullLevel(), quest.GetTargetCount());
        // Levels may pass the target: 7 of 5 is 1.4, cut to 1. The cast keeps the fraction, since
        // 3 / 5 in integers would be 0.
        gage.UpdateAll(levels, target, Math.Min(1, (float)levels / target));
        itemIcon.SetEnable(quest.PickReward());
        ShowLevel(quest.Level, quest.GetQuestMaxLevel(), levels >= target);
    }

    protected override void Claim()
    {
        // Picked once, before DoClear, so the grant and the popup agree. Any piece type but TITLE
        // is handled as a costume.
        var reward = quest.PickReward();
        if (reward.pieceType == GachaRollPieceType.TITLE)
        {
            DataManager.Inst.AddHeroTitle(reward.GetHeroTitleType());
            MainUIManager.Inst.CenterPopUp(reward.GetHeroTitleType());
        }
        else
        {
            DataManager.Inst.AddHeroSkin(reward.GetCostumType());
            MainUIManager.Inst.CenterPopUp(reward.GetCostumType());
        }
        quest.DoClear();
    }

    protected override Image BuildCard() =>
        Kit.Row(
                itemIcon.Box.Sized(180),
                Kit.Column(NameText.Heading().Gold(), gage, LevelText).Justified(Align.Center).Grow(),
                ClearButton
            )
            .Tile()
            .Padded(Gap.Large);
}
