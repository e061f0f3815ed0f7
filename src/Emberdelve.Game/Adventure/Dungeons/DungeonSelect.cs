namespace Emberdelve.Game;

/// <summary>The tab of one dungeon: what it is, what it pays, and the way in.</summary>
public sealed partial class DungeonSelect(DungeonType dungeonType) : Widget
{
    private const float BounceSeconds = 0.3f;
    private const float BounceScale = 1.025f;

    private bool IsBoss => dungeonType == DungeonType.BOSS_DUNGEON;
    private int Best => DataManager.Inst.GetBestScore(dungeonType);

    public void OnPanelEnable()
    {
        myButton.ShowFee(dungeonType);
        BestText.Text = $"BEST : {Best}";
        UpdateRewardItem();
    }

    public void SetEnables(bool shown)
    {
        Visible = shown;
        if (shown)
            TweenHelper.Inst.BounceObject(Box, BounceSeconds, new(BounceScale), Ease.OutSine);
    }

    private void UpdateRewardItem()
    {
        if (IsBoss)
        {
            bossDungeonHead.Show(DungeonDataBox.Inst.GetBossDungeonReward(Best - 1));
            return;
        }
        foreach (var (index, item) in dungeonRewardItems.Index())
        {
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
        myButton.ShowFee(dungeonType);
        myButton.Interactable = false;
        FightUIManager.Inst.StartStage(dungeonType, IsBoss ? Best : 0);
    }
}
