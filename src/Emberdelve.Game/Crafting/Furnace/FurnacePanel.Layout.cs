/*
 * Builds the furnace screen: level and power at the top, a row for each product, then the finished
 * units and the reward button. Build creates both popups and the rows, and the logic half of the
 * class fills them through UpdateAll and UpdateQueues. The popups get this panel, so that they can
 * queue units and refresh it after a purchase.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class FurnacePanel
{
    /// <summary>
    /// One notice serves the whole furnace; its SetEnable moves it under the anchor chosen for each
    /// finished unit.
    /// </summary>
    private readonly FurnaceCallbackBox callbackBox = new();
    private Dictionary<ItemIndex, FurnaceSelectColumn> furnaceColumnDic = null!;
    /// <summary>
    /// Matched by position with the cards in the user's stats, not looked up by product.
    /// </summary>
    private ItemIcon[] completeColumns = null!;
    private Label infoTypingText = null!,
        levelText = null!,
        powerText = null!,
        nothingReadyText = null!;
    private Gauge levelGage = null!;

    public FurnaceSelectBox selectBox { get; private set; } = null!;
    public FurnaceUpgradeBox upgradeBox { get; private set; } = null!;
    public Button RewardButton { get; } = Kit.Button(ExtraTextType.GET_REWARD).Primary();
    public Button UpgradeButton { get; } = Kit.Button(ExtraTextType.UPGRADE);

    /// <summary>
    /// Throws for a product that is not in furnaceAbleItems, since only those have a row.
    /// </summary>
    public Button GetProductButton(ItemIndex product) => furnaceColumnDic[product].myButton;

    protected override void Build(Box root)
    {
        var products = ItemDataBox.Inst.furnaceAbleItems;
        (selectBox, upgradeBox) = (new(this), new(this));
        // The popups must exist by now, because each row takes selectBox.SetEnable as its click
        // action.
        furnaceColumnDic = products.ToDictionary(
            product => product,
            product => new FurnaceSelectColumn(product, selectBox.SetEnable)
        );
        root.Popup(ExtraTextType.FURNACE, SetDisable)
            .Column(
                Kit.Label(out infoTypingText).Small().Muted().High(80),
                Kit.Row(
                        Kit.Icon("icons/furnace", 124),
                        Kit.Column(
                                Kit.Row(
                                    Kit.Label(ExtraTextType.FURNACE_POWER).Left().OneLine(),
                                    Kit.Label(out levelText).Small().Muted().Left().Grow()
                                ),
                                Kit.Label(out powerText).Small().Gold().Left(),
                                Kit.Gauge(out levelGage).High(30)
                            )
                            .Spaced(Gap.None)
                            .Grow(),
                        UpgradeButton.Wide(230).OnClick(upgradeBox.SetEnable)
                    )
                    .Aligned(Align.Center)
                    .Well(),
                Kit.List(furnaceColumnDic.Values.ToArray()).Shrink(),
                Kit.Row(
                        Kit.Row(
                                Array.ConvertAll(
                                    Kit.Widgets(out completeColumns, products.Length),
                                    icon => icon.Sized(104)
                                ),
                                Kit.Label(out nothingReadyText, "caption.furnace.nothingReady").Small().Muted().Grow()
                            )
                            .Spaced(Gap.Tiny)
                            .High(104)
                            .Grow(),
                        RewardButton.Wide(230).OnClick(DoReward)
                    )
                    .Aligned(Align.Center)
                    .Well()
            );
        // The popups are held by the root rather than the column, so they stand apart from the
        // layout of the rows.
        root.Holding(selectBox, upgradeBox, callbackBox);
    }
}
