/*
 * Puts the quest panel into the bottom bar's guide slot and the arrow onto the effect layer, and
 * forwards refresh requests to each.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    public MiniQuestPanel miniQuestPanel { get; } = new();
    public QuestArrow questArrow { get; } = new();

    public void UpdateMiniQuest() => miniQuestPanel.UpdateQuest();

    public void QuestArrowCheck() => questArrow.QuestCheck();

    private void BuildQuests()
    {
        downButtonHead.GuideSlot.Holding(miniQuestPanel);
        EffectLayer.With(questArrow.Box);
    }
}
