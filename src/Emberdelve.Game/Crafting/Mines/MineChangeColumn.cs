/*
 * Shows one mine as a row with its best score, level progress and a button to move there, or a
 * lock and the condition that opens it. UpdateInfo reads the state afresh from DataManager and
 * sets texts, gauge and visibility together, using the widgets that Build creates. A tap on the
 * button passes the mine to the choose callback, which decides what happens next.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One mine: how far it has come, or what opens it.</summary>
public sealed class MineChangeColumn(MineType mineType, Action<MineType> choose) : Widget
{
    private const int TopLevel = MineralLevelPacks.MAX_LEVEL;

    private Image picture = null!,
        LockBox = null!;
    private Label NameText = null!,
        BestText = null!,
        ProcessText = null!,
        LockedText = null!;
    private UIGage uIGage = null!;
    private Box CurrentArrow = null!;

    public Button myButton { get; } = Kit.Button(ExtraTextType.MOVE_TO).Primary();

    private bool isCurrent => DataManager.Inst.GetCurrentMineType() == mineType;

    /// <summary>
    /// The video build type opens the mine without a look at the player's unlock state.
    /// </summary>
    public bool isUnlocked() =>
        GameManager.Inst.buildType == BuildType.FOR_VIDEO || DataManager.Inst.GetMineUnLocked(mineType);

    public void UpdateInfo()
    {
        var info = MineralDataBox.Inst.GetMineInformation(mineType);
        // The mine the party stands in counts as open even if its unlock state says otherwise.
        var isOpen = isCurrent || isUnlocked();
        var level = isOpen ? DataManager.Inst.GetMineralLevel(mineType) : 0;

        (NameText.Text, picture.Sprite) = (info.GetNameString(), MineralDataBox.Inst.GetPieceIcon(info.endMineral));
        BestText.Text = isOpen
            ? TextHelper.Inst.GetLabeledText(
                TranslateDataBox.Inst.GetScoreBoxString(ScoreingBoxTextType.BEST_SCORE),
                DataManager.Inst.GetMineScore(mineType)
            )
            : Texts.Get("caption.state.locked");
        ProcessText.Text = TextHelper.Inst.GetLabeledText(
            ExtraTextType.MINE_PROGRESS.Text(),
            TextHelper.Counter(isOpen ? level : 0, TopLevel, "{0} / {1}")
        );
        // The cast keeps the fraction: were TopLevel 20, level 5 would give 0.25, where integer
        // division would give 0.
        uIGage.UpdateGage((float)level / TopLevel);
        uIGage.UpdateGageText((float)level / TopLevel);

        // A locked mine offers no way there: its text says what opens it.
        (myButton.Visible, myButton.Interactable, CurrentArrow.Visible) = (!isCurrent && isOpen, isOpen, isCurrent);
        // Three cases result: the current mine shows the arrow, another open mine the button, and
        // a locked one the cover with LockedText.
        LockBox.Visible = !isOpen;
        if (!isOpen)
        {
            // The text names the mine one enum value below as the one that has to reach TopLevel,
            // so a locked mine needs a predecessor.
            var before = MineralDataBox.Inst.GetMineInformation(mineType - 1).GetNameString();
            LockedText.Text = string.Format(
                ExtraTextType.MINE_NEXT_LEVEL_INFO.Text(),
                before,
                ExtraTextType.MINERAL_LEVEL.Text(),
                TextHelper.Inst.GetLevelText(TopLevel)
            );
        }
        uIGage.Visible = ProcessText.Visible = isOpen;
        LockedText.Visible = !isOpen;
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Slot(out picture, Hue.Violet, 170).With(Kit.LockCover(out LockBox)),
                Kit.Column(
                        Kit.Row(
                            Kit.Label(out NameText).Gold().Left().Grow(),
                            Kit.Label(out BestText).Small().Muted().OneLine()
                        ),
                        Kit.Label(out ProcessText).Small().Left(),
                        Kit.Widget(out uIGage),
                        Kit.Label(out LockedText).Small().Muted().Left()
                    )
                    .Spaced(Gap.Tiny)
                    .Justified(Align.Center)
                    .Grow(),
                myButton.Wide(200).OnClick(() => choose(mineType)),
                CurrentArrow = Kit.Column(
                        Kit.Icon("icons/pickaxe", 80),
                        Kit.Label(ExtraTextType.CURRENT).Small().Gold()
                    )
                    .Spaced(Gap.None)
                    .Wide(200)
            )
            .Aligned(Align.Center)
            .Card();
}
