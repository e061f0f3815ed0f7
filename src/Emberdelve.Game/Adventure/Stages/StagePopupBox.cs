/*
 * Shows one stage and lets the player pick a round of it and start it. SetEnable stores the stage
 * and selects the round at the player's current level; from then on, every pick goes through
 * SetStageRoundToggle, which refreshes the whole popup. The stored stage and round are what
 * DoChallange starts. Enemy icons are pooled in the popup and reused from round to round.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>A stage's ten rounds, with the enemies and rewards of the chosen one.</summary>
public sealed partial class StagePopupBox : IPanelObject
{
    private const float StampSeconds = 0.75f;
    private const float StampStartScale = 1.2f;

    private readonly List<MobIcon> poolingMobIcons = [];
    private StageIndex tempTargetStage;
    private int tempStageRoundIndex;

    internal IEnumerable<MinionIndex> Enemies =>
        poolingMobIcons.Where(icon => icon.isEnable).Select(icon => icon.Minion);

    private static StageInformationSO Stages => StageDataBox.Inst.stageInformation;
    private StageProgress Progress => DataManager.Inst.GetStageProgress(tempTargetStage);

    public StageIndex GetTempStageIndex() => tempTargetStage;

    public int GetTempStageRoundIndex() => tempStageRoundIndex;

    public int FindBestRound() => Progress.CurrentLevel;

    public void Initialize()
    {
        foreach (var toggle in toggles)
            toggle.Initialize(SetStageRoundToggle);
    }

    public void SetEnable(StageIndex stage)
    {
        // The stage is stored first, because Progress, and so FindBestRound, reads it.
        tempTargetStage = stage;
        PopIn();
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        SetStageRoundToggle(FindBestRound());
    }

    public void SetDisable()
    {
        Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetStageRoundToggle(int round)
    {
        tempStageRoundIndex = round;
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        var isClear = ClearBox.Visible = Progress.IsClear(round);
        if (isClear)
            TweenHelper.Inst.BounceObject(ClearBox, StampSeconds, new(StampStartScale), Ease.OutBounce);
        ConceptNameText.Text = $"{TranslateDataBox.Inst.GetStageName(tempTargetStage)} - {round + 1}";
        ConceptIconImage.Sprite = Stages.GetStageIcon(tempTargetStage);
        ShowEnemies(Stages.GetStageQuestPiece(tempTargetStage, round));
        // All toggles are refreshed, so that the one chosen before loses its mark.
        foreach (var (index, toggle) in toggles.Index())
            toggle.UpdateInfo(Progress, isToggled: index == round);
        ChallangeButton.ShowFee(DungeonType.STAGE);
        rewardTitle.Text = (isClear ? ExtraTextType.ROUND_REWARD : ExtraTextType.FIRST_CLEAR_REWARD).Text();
        // A cleared round shows the stage's repeat rewards, which are the same for all its rounds;
        // an uncleared one shows its own first rewards.
        rewardItemBox.Show(
            isClear
                ? Stages.GetStageRefeatRewards(tempTargetStage)
                : Stages.GetStageFirstRewards(tempTargetStage, round)
        );
        MainUIManager.Inst.QuestArrowCheck();
    }

    private void ShowEnemies(StageQuestPiece round)
    {
        // Hiding every icon frees the pool. After a round with four enemies, one with two minions
        // and a boss reuses the first three icons and leaves the fourth hidden; the boss comes
        // last.
        poolingMobIcons.ForEach(icon => icon.SetDisable());
        foreach (var minion in round.GetStageMobList())
            GetMobIcon().SetEnable(minion, isBoss: false);
        GetMobIcon().SetEnable(round.bossIndex, isBoss: true);
        DifficultyText.Text = $"{round.GetStageDifficulty():N0}";
    }

    /// <summary>
    /// Returns the first hidden icon, or adds one to the row. The caller must show it before asking
    /// again, or a hidden icon would be handed out twice.
    /// </summary>
    private MobIcon GetMobIcon()
    {
        if (poolingMobIcons.Find(icon => !icon.isEnable) is { } free)
            return free;
        poolingMobIcons.Add(new MobIcon());
        MobIconHead.Holding(poolingMobIcons[^1]);
        return poolingMobIcons[^1];
    }

    private void DoChallange()
    {
        if (!ChallangeButton.TryPayFee(DungeonType.STAGE))
            return;
        SoundManager.Inst.DoSFX(SoundSFXType.UPGRADE);
        DataManager.Inst.DoAchiveQuest(AchivementQuestType.IN_CHALLANGE_DUNGEON, 1);
        ChallangeButton.ShowFee(DungeonType.STAGE);
        // Turned off after ShowFee, so the button stays off whatever that call sets.
        ChallangeButton.Interactable = false;
        FightUIManager.Inst.StartStage(tempTargetStage, tempStageRoundIndex);
    }
}
