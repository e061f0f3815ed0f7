/*
 * Shows one round of a stage as a button that is locked, open, cleared or chosen. Initialize sets
 * the press handler and the caption, which do not change with progress; UpdateInfo sets the rest
 * and is run by the popup for all its toggles at each choice. Build has to come before both.
 * Rounds are counted from zero in the code and from one in the caption.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One of a stage's ten rounds.</summary>
public sealed class StageSelectToggle(int tempIndex) : Widget
{
    private const float LightTurn = 45;
    private const float LightTurnSeconds = 0.4f;
    private const int RoundsPerScroll = 5;

    private Image BackgroundImage = null!;
    private Image SelectedImage = null!;
    private Image IconImage = null!;
    private Image LightRect = null!;
    private Label IndexText = null!;

    internal Button myButton { get; private set; } = null!;
    internal Box ClearBox { get; } = Kit.Icon("icons/check", 60);
    internal Box ScrollBox { get; } = new Box().Sized(72);

    /// <summary>
    /// The last round is the boss round: index 9 when there are ten.
    /// </summary>
    private bool isBoss => tempIndex == Enums.STAGE_ROUND_COUNT - 1;

    public void Initialize(Action<int> select)
    {
        myButton.OnClick(() => select(tempIndex));
        (IndexText.Text, IndexText.Gradient, IndexText.FontSize) = isBoss
            ? (Texts.Get("caption.stage.boss"), ColorBox.Inst.Damaged_Normal_Critical, 32)
            : (
                TextHelper.Inst.GetRomeNumber(tempIndex + 1),
                ColorBox.Inst.GetTextGradient(GradientTextColorType.WHITE),
                38
            );
    }

    public void UpdateInfo(StageProgress stage, bool isToggled)
    {
        var hasThis = stage.IsOpen(tempIndex);
        // A round that is not open never counts as cleared here.
        var isClear = hasThis && stage.IsClear(tempIndex);
        BackgroundImage.Sprite = SpriteBox.Inst.StageSelectBackgrounds[hasThis ? 0 : 1];
        IconImage.Color = hasThis ? Color.White : ColorBox.Inst.DisableColor;
        IndexText.Color = hasThis && !isClear ? Color.White : ColorBox.Inst.DisableColor;
        SelectedImage.Visible = hasThis && isToggled;
        // The chosen round cannot be pressed again, so a press means a change of round.
        myButton.Interactable = hasThis && !isToggled;
        ClearBox.Visible = isClear;
        // The scroll marks every fifth round until it is cleared: of ten rounds, indexes 4 and 9,
        // as 5 % 5 and 10 % 5 are 0. It shares a corner with the check mark, and as one needs a
        // cleared round and the other an uncleared one, they do not overlap.
        SetScrollBox(!isClear && (tempIndex + 1) % RoundsPerScroll == 0);
    }

    protected override void Build(Box root)
    {
        IconImage = Kit.Icon(isBoss ? "icons/boss" : "icons/skull", 76);
        BackgroundImage = Kit.Column(IconImage, Kit.Label(out IndexText).OneLine())
            .Spaced(Gap.None)
            .Justified(Align.Center);
        ScrollBox.With(
            LightRect = Kit.Icon("icons/rays", 110).Tinted(Theme.Gold).At(Anchor.Center),
            Kit.Image($"items/{ItemIndex.ARTIFACT_SCROLL}").Fill()
        );
        myButton = Kit.Tappable(
            out _,
            BackgroundImage,
            Kit.Selection(out SelectedImage),
            ClearBox.At(Anchor.TopRight),
            ScrollBox.At(Anchor.TopRight, Gap.Tiny, Gap.Tiny)
        );
        root.High(160).Holding(myButton);
    }

    private void SetScrollBox(bool shown)
    {
        // UpdateInfo runs at each choice of a round, so the old turn is stopped and the angle
        // reset before another starts. Each loop adds 45 degrees in 0.4 seconds to where the last
        // one ended, a full turn in 3.2 seconds, and the linear pace hides the joins.
        Tween.Kill(LightRect);
        (ScrollBox.Visible, LightRect.Rotation) = (shown, 0);
        if (shown)
            LightRect
                .RotateTo(LightTurn, LightTurnSeconds)
                .Eased(Ease.Linear)
                .Looped(Tween.Forever, LoopKind.Incremental);
    }
}
