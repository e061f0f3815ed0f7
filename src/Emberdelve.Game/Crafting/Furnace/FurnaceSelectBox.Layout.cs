/*
 * Lays out the popup for one product: its progress, the materials to choose from, the exchange of
 * material for product, the amount picker and the two buttons. Build runs once for all products,
 * so it sets nothing that belongs to a single recipe. SetToggle, UpdateText and TimeTicking in the
 * logic half fill in the pictures, counts, captions and price.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class FurnaceSelectBox
{
    private ItemChoice[] materialColumns = null!;
    private ItemIcon productIcon = null!;
    private FurnaceProgress progress = null!;
    private Image sourceImage = null!,
        targetImage = null!;
    private Label nameText = null!,
        timeText = null!,
        costText = null!,
        sourceCountText = null!,
        targetCountText = null!,
        skipWarningText = null!;

    public AmountPicker Picker { get; } = new(1);
    public Button BuildButton { get; } = Kit.Button().Primary();
    public PriceButton SkipButton { get; } = Kit.PriceButton(out _, ExtraTextType.SKIP_TIME);
    /// <summary>
    /// Where the panel puts the completion notice while this popup shows the finished product.
    /// </summary>
    public Box NoticeAnchor => progress.Box;
    /// <summary>
    /// Holds the spare choices too, which are hidden when the current recipe has fewer materials.
    /// </summary>
    public IReadOnlyList<ItemChoice> Materials => materialColumns;

    protected override void Build(Box root)
    {
        var items = ItemDataBox.Inst;
        // There are as many choices as the longest recipe needs: recipes with 1, 3 and 2 materials
        // give three. SetToggle hides those the current recipe leaves over.
        Kit.Many(
            out materialColumns,
            items.furnaceAbleItems.Max(item => items.GetFurnaseInformation(item).materialItems.Length),
            _ => new ItemChoice(SetToggle)
        );
        // Each change of the amount goes to UpdateText, which renews the counts and the build
        // button.
        Picker.Changed = UpdateText;
        root.Fill()
            .Hidden()
            .Popup(ExtraTextType.FURNACE_BUILD, SetDisable)
            .Column(
                Kit.Row(
                        Kit.Widget(out productIcon).Sized(170),
                        Kit.Column(
                                Kit.Label(out nameText).Heading().Gold().Left(),
                                Kit.Label(out timeText).Small().Left(),
                                Kit.Widget(out progress)
                            )
                            .Spaced(Gap.Tiny)
                            .Grow()
                    )
                    .Spaced(Gap.Large),
                Kit.Section(ExtraTextType.MATERIAL),
                Kit.Row(materialColumns).Justified(Align.Center),
                Kit.Even(
                        Kit.Column(Kit.Icon(out sourceImage, 110), Kit.Label(out sourceCountText).OneLine()),
                        Kit.Column(Kit.Icon("icons/arrow-right", 80), Kit.Label(out costText).Small())
                            .Justified(Align.Center),
                        Kit.Column(Kit.Icon(out targetImage, 110), Kit.Label(out targetCountText).OneLine())
                    )
                    .Well(),
                Picker,
                Kit.Even(SkipButton.OnClick(DoSkip), BuildButton.OnClick(DoSell)),
                Kit.Label(out skipWarningText).Small().Muted()
            );
    }
}
