/*
 * Lists what the player holds on three shelves, one for each `ItemType`, with a column for each
 * member of the matching enum. `Build` fills `shelves` through `Shelf`, `DoInitialize` sets the
 * icons, and `UpdateItem` then refreshes counts and hides empty shelves. The shared description
 * popup belongs to `MainUIManager`: this panel closes it on opening and closing, and refreshes it
 * after a roll. Code that changes a count calls `UpdateItem` or a `GachaCallback` to bring the
 * shelves up to date.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The player's boxes, potions and items.</summary>
/// <param name="activePotions">The inventory's copy of the list of running potions.</param>
public sealed class InventoryPanel(Box activePotions) : MainPanel(MainPanelType.INVENTORY)
{
    private const int GridColumns = 7;

    /// <summary>
    /// One column for each enum member, held or not; a new member gets its column here without
    /// further code.
    /// </summary>
    public ItemBoxColumn[] itemBoxColumns { get; } =
    [.. Enum.GetValues<ItemBoxType>().Select(box => new ItemBoxColumn(box))];
    public PotionColumn[] potionColumns { get; } =
    [.. Enum.GetValues<PotionType>().Select(potion => new PotionColumn(potion))];
    public ItemColumn[] itemColumns { get; } = [.. Enum.GetValues<ItemIndex>().Select(item => new ItemColumn(item))];

    /// <summary>
    /// The heading and the grid of each type, kept so that both can be hidden together. `Build`
    /// fills it, so `UpdateItem` can't run before that.
    /// </summary>
    private readonly Dictionary<ItemType, Box[]> shelves = [];
    private Label emptyText = null!;

    private static MainUIManager Main => MainUIManager.Inst;

    public override void DoInitialize()
    {
        foreach (var column in Enum.GetValues<ItemType>().SelectMany(ColumnsOf))
            column.Initialize();
    }

    /// <summary>
    /// The popup is closed first, so that a description left open elsewhere does not lie over the
    /// fresh list.
    /// </summary>
    public override void DoEnable()
    {
        base.DoEnable();
        Main.SetItemInfoPanelDisable();
        Main.potionStatsHead.UpdateAllInventoryColumns();
        UpdateItem();
    }

    public override void SetEnable(bool open)
    {
        base.SetEnable(open);
        // Only closing needs the steps below; `DoEnable` does the work of opening.
        if (open)
            return;
        Main.SetItemInfoPanelDisable();
        InappDataBox.Inst.CheckBoxButtonPopup();
    }

    public void UpdateItem()
    {
        foreach (var type in Enum.GetValues<ItemType>())
            UpdateItem(type);
    }

    /// <summary>
    /// Refreshes one shelf. The columns are updated first, then the heading and grid are shown if
    /// at least one count is above zero.
    /// </summary>
    public void UpdateItem(ItemType type)
    {
        foreach (var column in ColumnsOf(type))
            column.UpdateInfo();
        var isHeld = ColumnsOf(type).Any(column => column.HasThis());
        foreach (var part in shelves[type])
            part.Visible = isHeld;
        // Looks at all types, not just the one updated: using the last potion must not show the
        // empty caption while boxes are left.
        emptyText.Visible = !Enum.GetValues<ItemType>().SelectMany(ColumnsOf).Any(column => column.HasThis());
    }

    /// <summary>
    /// Unlike the two overloads below, this one leaves the description popup as it is.
    /// </summary>
    public void GachaCallback(ItemType type) => UpdateItem(type);

    public void GachaCallback(ItemBoxType box) => UpdateAfterRoll(ItemType.ITEM_BOX);

    public void GachaCallback(ItemIndex item) => UpdateAfterRoll(ItemType.MISC);

    /// <summary>
    /// One press closes one layer: a roll result or the odds panel first, then the description, and
    /// only then the inventory itself.
    /// </summary>
    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;

        // These lie on top, and answer the key themselves.
        if (Main.gachaResultPanel.GetPanelEnable() || GachaPerPanel.PanelEnable)
            return;

        if (Main.itemInfoPanel.GetPanelEnable())
            Main.SetItemInfoPanelDisable();
        else
            Main.SetPanel(doSFX: true);
    }

    protected override void Build(Box root) =>
        root.Panel(ExtraTextType.PANEL_INVENTORY)
            .Column(
                activePotions,
                Kit.List([
                    .. Enum.GetValues<ItemType>().SelectMany(Shelf),
                    Kit.Label(out emptyText, "caption.bag.empty").Muted().Hidden(),
                ])
            );

    // The whole grid, so that a shelf whose last box was opened goes with it.
    private void UpdateAfterRoll(ItemType type)
    {
        // The shelf comes first; the popup then refreshes, or closes if its last box is gone.
        UpdateItem(type);
        Main.itemInfoPanel.GachaCallback();
    }

    /// <summary>
    /// Builds the two parts of a shelf and records them in `shelves` in the same step. Both go into
    /// the list in the order of `ItemType`.
    /// </summary>
    private Box[] Shelf(ItemType type) =>
        shelves[type] = [
            Kit.Section(Caption.Of(TranslateDataBox.Inst.GetInventoryToggleString(type))),
            Kit.Grid(GridColumns, ColumnsOf(type)).Spaced(Gap.Tiny).Well(),
        ];

    /// <summary>
    /// `MISC` falls to the last arm. The result is one of the typed arrays seen as its base type,
    /// so it is for reading: storing another kind of column in it would throw.
    /// </summary>
    private InventoryColumn[] ColumnsOf(ItemType type) =>
        type switch
        {
            ItemType.ITEM_BOX => itemBoxColumns,
            ItemType.POTION => potionColumns,
            _ => itemColumns,
        };
}
