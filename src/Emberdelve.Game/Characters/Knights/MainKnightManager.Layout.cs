/*
 * Lays out the knight tab from top to bottom: the party slots, the scrolling grid of classes and
 * the draw buttons.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class MainKnightManager
{
    private const int ClassesPerRow = 6;

    /// <summary>
    /// Build only places the grid, still empty; Initialize fills it from the player's knight cards.
    /// </summary>
    private readonly Box classGrid = Kit.Grid(ClassesPerRow).Spaced(Gap.Tiny).Padded(Gap.Tiny);

    internal PurchaseButton purchaseButton { get; } = new(isFront: true);

    protected override PurchaseButton OneDrawButton => purchaseButton;

    protected override void Build(Box root) =>
        root.Column(
            Kit.Row(Kit.Many(out equipedKnightColumn, Enums.KNIGHT_EQUIP_MAX, slot => new ClassEquipColumn(slot)))
                .Spaced(Gap.Large)
                .Justified(Align.Center),
            Kit.Section("caption.knights.all"),
            Kit.Column(Kit.Scroll(classGrid)).Well().Grow(),
            Kit.Even(freeAdsGachaButton, purchaseButton, xMaxButton)
        );
}
