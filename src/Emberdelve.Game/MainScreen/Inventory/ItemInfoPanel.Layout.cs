/*
 * Builds the popup of `ItemInfoPanel` and holds its controls. One layout serves boxes, potions,
 * scrolls and totems: the parts are all created here, and `UpdateInfo`, `UpdateBigInfoText` and
 * `UpdateButton` fill, show or hide them for the subject on display.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class ItemInfoPanel
{
    private ItemIcon icon = null!;
    private Label nameText = null!;
    private Label infoText = null!;
    private Label accWarningText = null!;

    public Label BigInfoText { get; } = Kit.Label().Font(36);
    /// <summary>
    /// Never shown together with `BuyButton`: this one is for things the player uses, the other for
    /// totems not yet owned.
    /// </summary>
    public Button UseButton { get; } = Kit.Button(ExtraTextType.USE).Primary();
    public PriceButton BuyButton { get; } = Kit.PriceButton(out _);

    internal PurchaseButton MaxButton { get; } = new();
    /// <summary>
    /// Shown for boxes only, where `UpdateButton` turns it on.
    /// </summary>
    internal PerButton OddsButton { get; } = new(GachaPerPanelType.BOX);

    /// <summary>
    /// The title given here is replaced by `KindText` each time the panel opens.
    /// </summary>
    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.ITEM, onClose: DoCloseEvent)
            .Column(
                Kit.Row(
                        Kit.Widget(out icon).Sized(210),
                        Kit.Column(
                                Kit.Label(out nameText).Title().Gold().Left(),
                                Kit.Label(out infoText).Muted().Left()
                            )
                            .Justified(Align.Center)
                            .Grow(),
                        OddsButton
                    )
                    .Spaced(Gap.Large),
                Kit.Column(BigInfoText).Justified(Align.Center).Well().High(140),
                Kit.Label(out accWarningText).Tinted(Theme.Bad),
                Kit.Even(UseButton, MaxButton, BuyButton)
            );
}
