/*
 * Builds the guide quest as one wide button and keeps its pieces in fields. UpdateQuest and
 * DoShine write to those fields, which are null until Build has run.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class MiniQuestPanel
{
    private readonly UITweener uiTweener = new(UITweenType.SHINE);
    private Label TitleText = null!,
        NameText = null!,
        InfoText = null!,
        CostText = null!;
    private Image CostIconImage = null!,
        doneFrame = null!,
        doneDot = null!;

    /// <summary>
    /// Initialize attaches the press handler, not Build.
    /// </summary>
    public Button myButton { get; } = new();

    protected override void Build(Box root)
    {
        // Places the text and the reward side by side; the text column grows into the width that
        // the 84 of the reward column leaves.
        myButton.Layout = new RowLayout { Gap = Gap.Small };
        root.Holding(
            myButton
                .Tile()
                .Padded(Gap.Medium, Gap.Small)
                .High(144)
                .With(
                    Kit.Column(
                            Kit.Label(out TitleText).Small().Tinted(Theme.Teal).Left().OneLine(),
                            Kit.Label(out NameText).Left().OneLine(),
                            Kit.Label(out InfoText).Small().Muted().Left().OneLine()
                        )
                        .Spaced(Gap.None)
                        .Justified(Align.Center)
                        .Grow(),
                    Kit.Column(Kit.Icon(out CostIconImage, 64), Kit.Label(out CostText).Font(28).OneLine())
                        .Spaced(Gap.None)
                        .Justified(Align.Center)
                        .Wide(84),
                    Kit.Selection(out doneFrame),
                    Kit.Alert(out doneDot)
                )
        );
        // The shine plays on the selection frame, so it is added after the layout has created that
        // frame.
        doneFrame.Add(uiTweener);
    }
}
