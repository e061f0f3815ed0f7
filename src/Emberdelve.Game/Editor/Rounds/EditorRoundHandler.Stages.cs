/*
 * Covers the stage mode: looking up the focused stage and round, adding and removing stages, and
 * the panel that edits them. Adding or removing renumbers the drafts and then runs SetPanel, which
 * rebuilds the index toggles and resets the focus. The inputs find their stage or round through
 * the focus indices at each read and write, so they need only a refresh when the focus moves.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class EditorRoundHandler
{
    private const int LeastUpLevel = 2;
    private const int LeastBossPer = 2;

    private List<StageQuest> Stages => Drafts.tempStageInfos;

    public StageQuest GetStageInfo() => GetStageInfo(lastestFocusIndex);

    public StageQuest GetStageInfo(int index) => Stages[index];

    /// <summary>
    /// Combines both focus indices: lastestFocusIndex picks the stage and subToggleIndex the round
    /// inside it.
    /// </summary>
    public StageQuestPiece GetFocusedRound() => GetStageInfo().GetStageQuestPiece(subToggleIndex);

    public void SetEnemyBoxEnable(int wave, int piece) => enemyBox.SetEnable(wave, piece);

    public void SetEnemyBoxDisable() => enemyBox.SetDisable();

    /// <summary>Adds a stage at the end, up to the number that the content has files for.</summary>
    public void AddRound()
    {
        // Does nothing outside the stage mode, where the focus index would refer to another list,
        // or once there is a stage for each StageIndex value.
        if (currentDungeonType != EditorEditDungeonType.STAGE || Stages.Count == RoundDrafts.MostStages)
            return;
        Stages.Add(new());
        Drafts.Renumber();
        SetPanel(EditorEditDungeonType.STAGE);
        // SetPanel has just focused the first stage, so the new one is focused afterwards. With 20
        // stages before, its index is 20 and its toggle reads 21.
        FocusRoundIndex(Stages.Count - 1);
    }

    public void RemoveRound()
    {
        if (currentDungeonType != EditorEditDungeonType.STAGE)
            return;
        // Keeps the last stage, since the panel always reads a focused one.
        if (Stages.Count == 1)
        {
            Log.Info("마지막 하나");
            return;
        }
        Stages.RemoveAt(lastestFocusIndex);
        Drafts.Renumber();
        // The removed index may now lie past the end, so the focus goes back to the first stage.
        SetPanel(EditorEditDungeonType.STAGE);
    }

    private Box StagePanel()
    {
        // The level belongs to the whole stage, while the boss and its factor below belong to the
        // focused round.
        MobLevelInput = new(
            "몬스터 레벨",
            () => GetStageInfo().GetUpLevel(),
            level => GetStageInfo().SetUpLevel(Math.Max(level, LeastUpLevel))
        );
        BossIndexInput = new(
            "보스 번호",
            () => (int)GetFocusedRound().bossIndex,
            typed =>
            {
                GetFocusedRound().SetBossMinionIndex(EditorMinions.Clamp(typed));
                BossImage.Sprite = EditorMinions.IconOf(GetFocusedRound().bossIndex);
            }
        );
        BossPerInput = WholeFactor(
            "보스 배율",
            () => GetFocusedRound().BossPer,
            factor => GetFocusedRound().SetBossPer(factor)
        );
        subToggles = [.. Enumerable.Range(0, Enums.STAGE_ROUND_COUNT).Select(round => new EditorSubToggle(round))];
        return Kit.Column(
            Kit.Even(AddRoundButton.OnClick(AddRound), RemoveRoundButton.OnClick(RemoveRound).Danger()),
            Kit.Grid(10, subToggles).Spaced(Gap.Tiny),
            MobLevelInput,
            Kit.Row(BossImage, BossIndexInput.Box.Grow()).Aligned(Align.Center),
            BossPerInput,
            stageColumnHead
        );
    }

    /// <summary>A factor that is typed as a whole number, and is at least the least factor.</summary>
    private static NumberInput WholeFactor(string caption, Func<float> read, Action<float> write) =>
        new(
            caption,
            () => read(),
            typed =>
            {
                // A fraction such as 2.5 is ignored and the stored factor stays; a typed 1 is
                // raised to 2, and 3 is kept.
                if (typed == Math.Floor(typed))
                    write((float)Math.Max(typed, LeastBossPer));
            }
        );
}
