/*
 * Builds the conquest screen: a scrolling map of fields above the souls waiting to be collected,
 * the timer gauge and the collect button. The labels and the gauge get their values from the other
 * half of the class, which may touch them only after Build has run.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class ConquerPanel
{
    /// <summary>
    /// GetConqureSelectColumn uses a field's enum value as the index here, so the order must stay
    /// that of the enum.
    /// </summary>
    private readonly ConqureSelectColumn[] columns =
    [
        .. Enum.GetValues<ConqureFieldType>().Select(field => new ConqureSelectColumn(field)),
    ];

    private Label InfoText = null!;
    private Label infoTypingText = null!;
    private Gauge timeGage = null!;

    internal ConqureSelectBox selectBox { get; } = new();
    internal Button CompleteRewardButton { get; } = Kit.Button(ExtraTextType.GET_REWARD).Primary();
    internal ConqureCompleteColumn[] soulColumns { get; } =
    [.. ConquredReward.Souls.Select(soul => new ConqureCompleteColumn(soul))];

    protected override void Build(Box root)
    {
        // The grid takes its width from the same constant that StepsBetween uses, so fields drawn
        // side by side also count as neighbours.
        var sea = Kit.Column(Kit.Scroll(Kit.Grid(ConqureSelectColumn.MapWidth, columns).Padded(Gap.Small)));
        root.Panel(ExtraTextType.CONQURE_MISSION, SetDisable)
            .Column(
                Kit.Label(out infoTypingText).Font(28).Muted().High(80),
                sea.Well().Padded(Gap.Small).Grow().Shrink(),
                Kit.Section(ExtraTextType.CONQURE_REWARD),
                Kit.Row(
                        Kit.Row(soulColumns),
                        Kit.Column(Kit.Gauge(out timeGage, Hue.Violet), CompleteRewardButton.OnClick(DoReward))
                            .Justified(Align.Center)
                            .Grow()
                    )
                    .Card()
                    .Spaced(Gap.Large),
                Kit.Label(out InfoText).Small().Muted()
            );
        root.With(selectBox.Box.Hidden());
    }
}
