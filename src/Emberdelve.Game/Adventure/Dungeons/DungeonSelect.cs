/*
 * Fills a dungeon's tab and starts its fights. OnPanelEnable refreshes the fee, best score and
 * rewards when the whole panel opens, while SetEnables shows or hides the tab and refreshes the
 * ranking of the one shown. The best score drives both the rewards on display and, for the boss,
 * the stage that is started. Rankings are kept by the main UI manager and read through Ranks on
 * each use.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The tab of one dungeon: what it is, what it pays, and the way in.</summary>
public sealed partial class DungeonSelect(DungeonType dungeonType) : Widget
{
    private const float BounceSeconds = 0.3f;
    private const float BounceScale = 1.025f;

    private bool IsBoss => dungeonType == DungeonType.BOSS_DUNGEON;
    private int Best => DataManager.Inst.GetBestScore(dungeonType);

    private FullUserRanks Ranks => MainUIManager.Inst.Rankings.GetFullUserRanks(GetTargetRankingType());

    /// <summary>
    /// The last arm takes anything that is neither boss nor time, so a new dungeon type would land
    /// in the limit ranking unless it gets an arm.
    /// </summary>
    public RankingType GetTargetRankingType() =>
        dungeonType switch
        {
            DungeonType.BOSS_DUNGEON => RankingType.BOSS,
            DungeonType.TIME_DUNGEON => RankingType.TIME,
            _ => RankingType.LIMIT,
        };

    public void Initialize() => refreshButton.Initialize(DoRefresh);

    public void TimeTicking() => refreshButton.TimeTicking(Ranks);

    public void UpdateRanking()
    {
        TimeTicking();
        leaderboard.Show(Ranks);
    }

    public void OnPanelEnable()
    {
        myButton.ShowFee(dungeonType);
        BestText.Text = TextHelper.Inst.GetLabeledText(
            TranslateDataBox.Inst.GetScoreBoxString(ScoreingBoxTextType.BEST_SCORE),
            Best
        );
        UpdateRewardItem();
    }

    public void SetEnables(bool shown)
    {
        Visible = shown;
        // A hidden tab skips the bounce and the ranking, which are done when it is next shown.
        if (!shown)
            return;
        TweenHelper.Inst.BounceObject(Box, BounceSeconds, new(BounceScale), Ease.OutSine);
        UpdateRanking();
    }

    private void DoRefresh() =>
        MainUIManager.Inst.Rankings.UpdateData(GetTargetRankingType(), RankingUpdateFrom.ADVENTRUE_PANEL);

    private void UpdateRewardItem()
    {
        if (IsBoss)
        {
            // Best counts from 1 while rewards count from 0, hence the step down.
            bossDungeonHead.Show(DungeonDataBox.Inst.GetBossDungeonReward(Best - 1));
            return;
        }
        foreach (var (index, item) in dungeonRewardItems.Index())
        {
            // Lines the last level reached up with CurrentIndex. With a best of 2, index 0 gives 2
            // - 1 - 3 + 0 = -2 and index 1 gives -1, both empty places; index 2 is level 0, index
            // 3 is level 1, labelled 2, and index 6 is level 4.
            var level = Best - 1 - DungeonRewardItem.CurrentIndex + index;
            if (level < 0)
                item.UpdateInfo();
            else
                item.UpdateInfo(DungeonDataBox.Inst.PickDungeonReward(false, level, dungeonType), level);
        }
    }

    private void DoButton()
    {
        if (!myButton.TryPayFee(dungeonType))
            return;
        SoundManager.Inst.DoSFX(SoundSFXType.UPGRADE);
        // Redrawn because the payment has just lowered the gem stones held, which may now fall
        // short of the next fee.
        myButton.ShowFee(dungeonType);
        // Set after ShowFee, so that it has the last word and a second press cannot pay again
        // while the fight starts.
        myButton.Interactable = false;
        // The boss fight continues from the best score; the other dungeons start from 0.
        FightUIManager.Inst.StartStage(dungeonType, IsBoss ? Best : 0);
    }
}
