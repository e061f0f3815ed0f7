/*
 * Builds the hyper-force screen and keeps the widgets that the panel's logic fills and switches.
 * From top to bottom it lays out the set tabs, the card with the sockets, and the forging area
 * with stone choices and powder. Build creates the two boxes that depend on the panel before it
 * lays out the rest, and adds the three popups last. Clicks are bound here to the handlers that
 * change the player's state.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class HyperForcePanel
{
    private const int SetCount = 4;
    /// <summary>
    /// Used for both the width and the height of the grid, so 3 gives the nine sockets of a set.
    /// Socket positions in the array are the piece indices of the set.
    /// </summary>
    private const int SocketsInARow = 3;

    /// <summary>
    /// Kept apart from the box that holds it, because DoToggle writes the current price on it
    /// before each question.
    /// </summary>
    private readonly PriceButton unlockButton = Kit.PriceButton(out _, ExtraTextType.UNLOCK);
    private HyperForceToggle[] toggles = null!;
    private HyperForceSocket[] hyperForceSockets = null!;
    private ItemChoice[] hyperForceItemSelects = null!;
    /// <summary>
    /// Both areas are kept because they bounce: the upper one when a set is shown, the lower one
    /// when a stone is chosen.
    /// </summary>
    private Box TopBoxRect = null!,
        ForceBoxRect = null!;
    private Label CurrentAllPerText = null!,
        PointText = null!,
        PowerCountText = null!,
        SelectPowerAddsText = null!,
        SelectPerText = null!;

    /// <summary>
    /// Made in Build and not in an initializer, because it takes the instance method UpdateAll,
    /// which an initializer cannot refer to. The slot purchase box waits for Build likewise, since
    /// it takes unlockButton.
    /// </summary>
    public HyperForcePowderBox powderPurchaseBox { get; private set; } = null!;
    public ConfirmBox acceptResetBox { get; } =
        new(ExtraTextType.HYPER_FORCE_RESET_TITLE, Kit.Button(ExtraTextType.RESET).Danger());
    public ConfirmBox togglePurchaseBox { get; private set; } = null!;

    /// <summary>Lies over the whole screen, the lent close button included; the main screen places it.</summary>
    public Box AntiTouchPanel { get; } = new Box("Forcing").Fill().Solid().Hidden();

    public Button EquipButton { get; } = Kit.Button(ExtraTextType.USE).Primary().Compact();
    public Button ResetButton { get; } = Kit.Button(ExtraTextType.RESET).Danger().Compact();
    public Button RankingButton { get; } = Kit.Button(ExtraTextType.RANKING).Compact().WithIcon("icons/ranking");
    public Button PurchasePowderButton { get; } = Kit.Button(ExtraTextType.BUY_HYPER_STONE).Compact();
    public Button ForceButton { get; } = Kit.Button().Primary();

    /// <summary>
    /// The choices are built in the order of forceStones, so the index carries over. The stone must
    /// be in that array: for another item IndexOf gives -1 and the lookup throws.
    /// </summary>
    public ItemChoice GetItemSelect(ItemIndex stone) => hyperForceItemSelects[Array.IndexOf(forceStones, stone)];

    /// <summary>
    /// Sets count from 0, so valid values run from 0 to SetCount - 1.
    /// </summary>
    public Button GetSetButton(int set) => toggles[set].myButton;

    /// <summary>
    /// The boxes must come first: binding the powder button below reads powderPurchaseBox at once,
    /// and would fail while that is still null.
    /// </summary>
    protected override void Build(Box root)
    {
        (powderPurchaseBox, togglePurchaseBox) = (
            new(UpdateAll),
            new(ExtraTextType.HYPER_FORCE_ADD_SLOT_TITLE, unlockButton)
        );
        root.Panel(ExtraTextType.PANEL_HYPER_FORCE)
            .Column(
                Kit.Even(Kit.Many(out toggles, SetCount, set => new HyperForceToggle(set, DoToggle))),
                TopBoxRect = Kit.Column(
                        Kit.Even(
                            Kit.ValueRow(ExtraTextType.HYPER_FORCE_ADDS, out CurrentAllPerText),
                            Kit.ValueRow(ExtraTextType.FORCE_POINT, out PointText)
                        ),
                        Kit.Column(
                                Kit.Grid(
                                        SocketsInARow,
                                        Kit.Widgets(out hyperForceSockets, SocketsInARow * SocketsInARow)
                                    )
                                    .Wide(810)
                            )
                            .Justified(Align.Center)
                            .Grow(),
                        Kit.Even(
                            ResetButton.OnClick(DoReset),
                            RankingButton.OnClick(DoRanking),
                            EquipButton.OnClick(DoEquip)
                        )
                    )
                    .Card()
                    .Grow(),
                ForceBoxRect = Kit.Column(
                    Kit.Row(
                            Kit.Many(
                                out hyperForceItemSelects,
                                forceStones.Length,
                                _ => new ItemChoice(stone => SetItemToggle(stone))
                            ),
                            Kit.Column(
                                    Kit.Row(
                                            Kit.Icon($"items/{ItemIndex.HYPER_FORCE_POWDER}"),
                                            Kit.Label(out PowerCountText).OneLine()
                                        )
                                        .Justified(Align.Center),
                                    PurchasePowderButton.OnClick(powderPurchaseBox.SetEnable)
                                )
                                .Spaced(Gap.Tiny)
                                .Wide(0)
                                .Grow()
                        )
                        .Aligned(Align.Center),
                    Kit.Even(
                        Kit.ValueRow(ExtraTextType.DAMAGE_ADDS, out SelectPowerAddsText),
                        Kit.ValueRow(ExtraTextType.SUCCESS_PERCENTAGE, out SelectPerText)
                    ),
                    ForceButton.OnClick(DoForce)
                )
            );
        // Added after the panel's own content and outside its column, so the popups take no room
        // in the layout.
        root.Holding(powderPurchaseBox, acceptResetBox, togglePurchaseBox);
    }
}
