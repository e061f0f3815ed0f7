/*
 * Shows one quest of either kind, found by its position in the player's stored quests. UpdateInfo
 * draws the progress and the state of the button from that quest, and the panel calls it on each
 * tick. A press runs DoReward, which pays through DataManager and redraws the row.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One daily or repeat quest, with the button that claims it.</summary>
public sealed class QuestColumn(QuestKindType kindType, int myIndex) : Widget
{
    private Label NameText = null!;
    private Label PercentageText = null!;
    private Image doneMark = null!;

    internal PriceButton RewardButton { get; } = Kit.PriceButton(out _, ExtraTextType.GET_REWARD);
    internal Gauge QuestProcess { get; } = new(Hue.Green);

    private static StageInventory Quests => DataManager.Inst.stageInventory;
    private bool IsDaily => kindType == QuestKindType.DAILY;
    private DailyQuest Daily => Quests.GetDailyQuest(myIndex);
    private RefeatQuest Repeat => Quests.GetRefeatQuest(myIndex);
    private QuestClearReward Reward => QuestDataBox.Inst.GetQuestClearReward(kindType);

    /// <summary>
    /// DailyQuest and RefeatQuest are separate types, so each use branches on the kind instead of
    /// sharing one variable.
    /// </summary>
    public QuestStats GetQuestStats() => IsDaily ? Daily.GetQuestStats() : Repeat.GetQuestStats();

    public bool RewardAble() => GetQuestStats() == QuestStats.CLEAR_NON_REWARD;

    public void UpdateInfo()
    {
        if (IsDaily)
            ShowProgress(Daily);
        else
            ShowProgress(Repeat);
        // There are three looks: CLEAR shows the check mark, CLEAR_NON_REWARD a button that can be
        // pressed, and any other state a disabled button that reads PROCESSING.
        var isClaimed = GetQuestStats() == QuestStats.CLEAR;
        // The price shown is what the player receives, so it counts as affordable whatever the
        // purse holds.
        RewardButton.SetPrice(Reward.GetIconImage(), Reward.Count, isAffordable: true);
        RewardButton.Interactable = RewardAble();
        RewardButton.Title.Text = (RewardAble() ? ExtraTextType.GET_REWARD : ExtraTextType.PROCESSING).Text();
        // Only the contents of the button are hidden. The check mark sits inside the button, which
        // therefore has to stay visible itself.
        RewardButton.Icon.Visible = RewardButton.Caption.Visible = RewardButton.Title.Visible = !isClaimed;
        doneMark.Visible = isClaimed;
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Label(Caption.Of($"{myIndex + 1}.")).Heading().Muted().OneLine().Wide(60),
                Kit.Column(
                        Kit.Label(out NameText).Font(30).Left(),
                        Kit.Row(
                            QuestProcess.Grow(),
                            Kit.Label(out PercentageText).Small().Muted().Right().OneLine().Wide(110)
                        )
                    )
                    .Spaced(Gap.Tiny)
                    .Justified(Align.Center)
                    .Grow(),
                RewardButton
                    .Wide(240)
                    .OnClick(DoReward)
                    .With(doneMark = Kit.Icon("icons/check", 72).At(Anchor.Center, 0, Gap.Tiny))
            )
            .Card()
            .Padded(Gap.Medium, Gap.Small)
            .Spaced(Gap.Medium);

    /// <summary>
    /// Generic over the quest's enum, so that one method draws both quest types.
    /// </summary>
    private void ShowProgress<T>(CountedQuest<T> quest)
        where T : struct, Enum
    {
        NameText.Text = TextHelper.Inst.GetTaggedName(
            TranslateDataBox.Inst.GetQuestToggleString(kindType),
            quest.GetNameString()
        );
        NameText.Color = ColorBox.Inst.GetQuestTextColor(kindType);
        (QuestProcess.Value, QuestProcess.Label.Text) = (
            quest.GetPercentage(),
            TextHelper.Counter(quest.CurrentCount, quest.Goal)
        );
        TextHelper.Inst.SetPercentageText(PercentageText, quest.GetPercentage());
    }

    private void DoReward()
    {
        // Asked again at the press, because Interactable only reflects the state at the last
        // UpdateInfo.
        if (!RewardAble())
            return;
        if (IsDaily)
            DataManager.Inst.ClearQuest(Daily, RewardButton, Reward);
        else
            DataManager.Inst.ClearQuest(Repeat, RewardButton, Reward);
        SoundManager.Inst.DoSFX(SoundSFXType.QUEST_ACHIVEMENT_CLEAR);
        // Redraws at once, so the row does not offer the paid reward until the panel's next tick.
        UpdateInfo();
    }
}
