/*
 * Draws one stage of the list in one of three states: locked, in progress or fully cleared.
 * UpdateInfo reads the stage's progress from DataManager and sets everything from it, so it has to
 * be called again when progress changes. StageBox attaches the press handler to myButton, which
 * exists once Build has run.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One stage of the list: its picture, its name and how far the player has come in it.</summary>
public sealed class StageSelect(StageIndex stage) : Widget
{
    private const float CardHeight = 280;

    private Image IconImage = null!;
    private Image lockImage = null!;
    private Image currentFrame = null!;
    private Gauge gage = null!;

    public StageIndex stageIndex => stage;
    internal Button myButton { get; private set; } = null!;
    internal Label NameText { get; } = Kit.Label().Font(36).Left();
    internal Label StatusText => gage.Label;

    public void UpdateInfo()
    {
        // Stages count from zero in the enum and from one on screen.
        var (progress, number) = (DataManager.Inst.GetStageProgress(stage), (int)stage + 1);
        var (isOpen, isDone) = (progress.HasStage(), progress.FullClear());
        myButton.Interactable = gage.Visible = isOpen;
        lockImage.Visible = !isOpen;
        // The frame marks a stage that is open but not yet cleared to its end.
        currentFrame.Visible = isOpen && !isDone;
        IconImage.Color = NameText.Color = isOpen ? Color.White : ColorBox.Inst.DisableColor;
        IconImage.Sprite = StageDataBox.Inst.stageInformation.GetStageIcon(stage);
        NameText.Text = isOpen
            ? $"{number}. {TranslateDataBox.Inst.GetStageName(stage)}"
            : $"{number}. {Texts.Get("caption.state.locked")}";
        StatusText.Text = isOpen ? $"({progress.CurrentLevel + 1} / {Enums.STAGE_ROUND_COUNT})" : "";
        // A gold bar marks a cleared stage: yellow words on the green bar could hardly be read.
        gage.Bar.SetGradient(Theme.GradientOf(isDone ? Hue.Gold : Hue.Green));
        // The cast avoids whole-number division, which would give 0 for any level under the round
        // count. With ten rounds, level 3 reads "(4 / 10)" above a bar at 0.3: the text names the
        // round being played, the bar the rounds behind it. A cleared stage is set to a full bar
        // outright.
        gage.Value = isDone ? 1 : (float)progress.CurrentLevel / Enums.STAGE_ROUND_COUNT;
    }

    protected override void Build(Box root) =>
        root.High(CardHeight)
            .Holding(
                myButton = Kit.Tappable(
                    out _,
                    Kit.Row(
                            Kit.Icon(out IconImage, 210).With(lockImage = Kit.Icon("ui/lock", 84).At(Anchor.Center)),
                            Kit.Column(NameText, Kit.Gauge(out gage, Hue.Green)).Justified(Align.Center).Grow()
                        )
                        .Card(),
                    Kit.Selection(out currentFrame).Fill()
                )
            );
}
