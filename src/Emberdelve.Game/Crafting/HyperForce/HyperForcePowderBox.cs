/*
 * Lists the exchanges for one chosen item, either powder or a hyper-force stone, and refreshes
 * itself and its owner after each one. SetToggle picks the item, ExchangesFor builds its rates,
 * and UpdateColumns hands each rate to a row. The rows are kept and reused between tabs, and they
 * report back through PurchaseCallback.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Turns ingots into powder, and powder or a currency into hyper-force stones.</summary>
public sealed class HyperForcePowderBox(Action onExchanged) : IPanelObject
{
    private const ItemIndex Powder = ItemIndex.HYPER_FORCE_POWDER;

    /// <summary>
    /// Powder comes first, then the stones in the panel's order. The tabs are built by the same
    /// positions, so GetTabButton and UpdateColumns can match item and tab by index.
    /// </summary>
    private static readonly ItemIndex[] sellItems = [Powder, .. HyperForcePanel.forceStones];

    /// <summary>
    /// Grows to the longest list shown so far and is never shortened.
    /// </summary>
    private readonly List<PowderPurchaseColumn> powderPurchaseColumns = [];
    private ItemChoice[] toggles = null!;
    private Label NameText = null!,
        CountText = null!;
    private ScrollView list = null!;
    private ItemIndex tempToggleItem;

    public IReadOnlyList<PowderPurchaseColumn> Rows => powderPurchaseColumns;

    public Button GetTabButton(ItemIndex item) => toggles[Array.IndexOf(sellItems, item)].myButton;

    /// <summary>
    /// Each opening starts on the powder tab, whatever was chosen before.
    /// </summary>
    public void SetEnable()
    {
        PopIn(unscaled: true);
        SetToggle(Powder);
    }

    public void SetDisable() => Visible = false;

    public void SetToggle(ItemIndex item)
    {
        tempToggleItem = item;
        list.ScrollToStart();
        NameText.Text = ItemDataBox.Inst.GetItemInformation(item).GetNameString();
        UpdateColumns();
    }

    protected override void Build(Box root) =>
        root.Fill()
            .Hidden()
            .Popup(ExtraTextType.BUY_HYPER_STONE, SetDisable)
            .Column(
                Kit.Row(Kit.Many(out toggles, sellItems.Length, _ => new ItemChoice(SetToggle)))
                    .Justified(Align.Center),
                Kit.Row(Kit.Label(out NameText).Gold().Left().Grow(), Kit.Label(out CountText).OneLine()).Well(),
                Kit.List().As(out list).High(860)
            );

    private static PowderExchange[] ExchangesFor(ItemIndex item)
    {
        var rates = MineralDataBox.Inst;
        // Powder has one row per mineral, each turning a single ingot into that mineral's rate of
        // powder.
        if (item == Powder)
            return Array.ConvertAll(
                Enum.GetValues<MineralType>(),
                mineral => new PowderExchange(
                    PowderPurchaseType.Mineral,
                    (int)mineral,
                    1,
                    Powder,
                    rates.GetMineralToForcePowder(mineral)
                )
            );
        // Each stone has two rows, one paid in powder and one in a currency. The 100 stone costs
        // gold there, the others DIA, and each exchange gives one stone.
        var currency = item == ItemIndex.HYPER_FORCE_STONE_100 ? CostType.GOLD : CostType.DIA;
        return
        [
            new(PowderPurchaseType.Powder, (int)Powder, rates.GetPowderToHyperStoneCost(item), item, 1),
            new(PowderPurchaseType.Cost, (int)currency, rates.GetCostToHyperStoneCost(currency, item), item, 1),
        ];
    }

    private void UpdateColumns()
    {
        foreach (var (item, toggle) in sellItems.Zip(toggles))
            toggle.SetEnable(item, isChosen: item == tempToggleItem);
        CountText.Text = TextHelper.Inst.GetLabeledText(
            ExtraTextType.CURRENT_COUNT.Text(),
            $"<color=yellow>{DataManager.Inst.GetItemCount(tempToggleItem)}</color>"
        );

        var exchanges = ExchangesFor(tempToggleItem);
        // Adds only the rows that are lacking. A stone tab needs two, so opening it after a longer
        // powder list creates none.
        while (powderPurchaseColumns.Count < exchanges.Length)
        {
            powderPurchaseColumns.Add(new(PurchaseCallback));
            list.Content.Holding(powderPurchaseColumns[^1]);
        }
        // Goes through the rows, not the exchanges, so that spare ones are reached too. With five
        // rows and two exchanges, rows 2 to 4 receive null instead of keeping their old rate.
        foreach (var (index, row) in powderPurchaseColumns.Index())
            row.SetEnable(exchanges.ElementAtOrDefault(index));
    }

    private void PurchaseCallback()
    {
        // This box is redrawn first, for the new counts. The owner's callback then refreshes the
        // panel behind it, where the powder count and the usable stones may have changed.
        UpdateColumns();
        onExchanged();
    }
}
