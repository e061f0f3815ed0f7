/*
 * Builds the popup that offers the reward for time away: a story line, a gauge with its two end
 * labels, the score, a row of reward icons and the two buttons. Build hands the controls to the
 * fields through out arguments, so they are null until it has run, and SetEnable, which writes to
 * them, has to come later. Both buttons lead to DoReward.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class ReconnectPanel
{
    /// <summary>
    /// Has to match the number of pieces that ShowRewards makes. It pairs icons with pieces by Zip,
    /// which stops at the shorter list, so a fifth piece would be paid without being shown.
    /// </summary>
    private const int RewardKinds = 4;

    private Image BackgroundImage = null!;
    private Box BoxRect = null!;
    private Label RewardPointText = null!;
    private Label minText = null!;
    private Label maxText = null!;
    private UIGage rewardGage = null!;
    private ItemIcon[] itemIcons = null!;
    private NoADSBox noADSBox = null!;

    /// <summary>The score of the time away, which sets the reward.</summary>
    public Label PointText => RewardPointText;

    public Button GetButton { get; private set; } = null!;
    public Button DoubleButton { get; private set; } = null!;

    // No close button: either reward closes it.
    protected override void Build(Box root)
    {
        // Made before the layout because the bottom row takes the finished buttons.
        GetButton = Kit.Button(ExtraTextType.GET_REWARD).OnClick(() => DoReward(isDouble: false));
        DoubleButton = Kit.Button("caption.offline.double")
            .Primary()
            .WithIcon("icons/video")
            .OnClick(() => DoReward(isDouble: true));
        root.Popup(ExtraTextType.RECONNECT_REWARD, hue: Hue.Violet)
            .Bind(out BackgroundImage, out BoxRect)
            .Column(
                Kit.Row(Kit.Icon("icons/clock", 150), Kit.Label("caption.offline.story").Left().Grow())
                    .Spaced(Gap.Large)
                    .Padded(Gap.Medium),
                Kit.Column(
                        Kit.Widget(out rewardGage).High(60),
                        Kit.Row(
                            Kit.Label(out minText).Small().Muted(),
                            Kit.Spacer(),
                            Kit.Label(out maxText).Small().Muted()
                        )
                    )
                    .Spaced(Gap.Tiny),
                Kit.ValueRow(ExtraTextType.REWARD_SCORE, out RewardPointText),
                Kit.Row(Array.ConvertAll(Kit.Widgets(out itemIcons, RewardKinds), icon => icon.Sized(190)))
                    .Well()
                    .Padded(Gap.Large)
                    .Spaced(Gap.Medium)
                    .Justified(Align.Center),
                Kit.Even(GetButton, DoubleButton.With(Kit.Widget(out noADSBox)))
            );
    }
}
