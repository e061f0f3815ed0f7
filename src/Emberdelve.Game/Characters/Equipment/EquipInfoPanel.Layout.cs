/*
 * Builds the popup for a piece of equipment: a header with the item, its stats, the slot's
 * enhancement, the slot's options and the buttons to roll them or see the odds. Nearly all widgets
 * come into being inside Build and its helpers, through out parameters and assignments within the
 * tree. The panel's other methods can therefore use them only once Build has finished.
 */
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Screens;

public sealed partial class EquipInfoPanel
{
    /// <summary>
    /// Sets both the number and the order of the stat rows: row i shows entry i, so adding a stat
    /// here is enough to give it a row.
    /// </summary>
    private static readonly UnitStatsType[] ShownStats = [AD, HP, DEF, MDEF, ASPD, MOVE_SPEED];

    private Box TopBox = null!,
        PerBox = null!,
        AntiTouchImage = null!;
    private Label NameText = null!,
        ItemTypeText = null!,
        SlotTitleText = null!,
        SlotForceAbilityText = null!,
        SlotForceLockedText = null!;
    private Image SlotIconImage = null!,
        SlotForceLockedBox = null!;
    private ForceLevelText forceLevelText = null!,
        SlotLevelText = null!;
    private ItemIcon IconImage = null!;
    private PowerBox powerBox = null!;
    private EquipStatsText[] equipStatsTexts = null!;
    private OptionBox[] optionBoxes = null!;
    private PerText[] perTexts = null!;
    private PriceButton rollButton = null!;

    /// <summary>
    /// The same object as rollButton, offered as a plain Button, so that callers in the assembly
    /// can reach it without its price.
    /// </summary>
    internal Button OptionRollButton => rollButton;
    internal Button SlotForceButton { get; } = Kit.Button("caption.equipment.enhance").Compact().Primary();
    internal Button PercentageButton { get; } = Kit.Button(ExtraTextType.OPTION_PERCENTAGE);
    internal IReadOnlyList<OptionBox> Options => optionBoxes;

    protected override void Build(Box root)
    {
        // Arguments are evaluated from top to bottom, and each helper fills its fields on the way.
        // The percentage button reads PerBox only when pressed, and passes the opposite of its
        // present visibility, so each press switches the odds on or off. Every option box is given
        // this panel and its own index.
        root.Popup(ExtraTextType.PANEL_HERO_EQUIP, onClose: DoCloseEvent)
            .Column(
                TopBox = Header(),
                Kit.List(Kit.Many(out equipStatsTexts, ShownStats.Length, i => new EquipStatsText(ShownStats[i])))
                    .Grow(0)
                    .Shrink(),
                SlotBox(),
                Kit.Section(ExtraTextType.SLOT_OPTION),
                Kit.Column(
                    Kit.Many(out optionBoxes, Enums.SLOT_OPTION_COUNT, i => new OptionBox(this, i)),
                    PerBox = Odds()
                ),
                Kit.Even(
                    PercentageButton.OnClick(() => SetPercentage(!PerBox.Visible)),
                    Kit.PriceButton(out rollButton, ExtraTextType.GENERATE_OPTION).OnClick(DoRoll)
                )
            );
        // Added after the column, so that it lies over the whole popup when shown; it starts
        // hidden.
        root.With(AntiTouchImage = new Box().Fill().Solid().Hidden());
        // These two settings need the icon and power box that Header creates, so they cannot move
        // above the tree.
        IconImage.SlotEffectVisible = true;
        powerBox.Compact();
    }

    /// <summary>
    /// The force level is attached to the icon and not to the row, so it stays on the picture's
    /// lower right corner.
    /// </summary>
    private Image Header() =>
        Kit.Row(
                Kit.Widget(out IconImage)
                    .Sized(190)
                    .With(Kit.Widget(out forceLevelText).At(Anchor.BottomRight, -Gap.Medium, Gap.Small)),
                Kit.Column(
                        Kit.Label(out NameText).Heading().Left().OneLine(),
                        Kit.Label(out ItemTypeText).Muted().Left(),
                        Kit.Widget(out powerBox)
                    )
                    .Justified(Align.Center)
                    .Grow()
            )
            .Spaced(Gap.Large);

    /// <summary>
    /// The lock cover is the last piece of the row and has its own press handler, so a press on it
    /// leads to DoLockedTrigger and not to the enhance button. Its label is kept in a field, so the
    /// reason for the lock can be written later.
    /// </summary>
    private Image SlotBox() =>
        Kit.Row(
                Kit.Slot(out SlotIconImage, Hue.Gold, 110),
                Kit.Column(
                        Kit.Row(Kit.Label(out SlotTitleText).Gold().OneLine(), Kit.Widget(out SlotLevelText))
                            .Spaced(Gap.Medium),
                        Kit.Label(out SlotForceAbilityText).Small().Left()
                    )
                    .Spaced(Gap.Tiny)
                    .Justified(Align.Center)
                    .Grow(),
                SlotForceButton.Wide(240).OnClick(DoSlotForce),
                Kit.LockCover(out SlotForceLockedBox, Kit.Label(out SlotForceLockedText).Small())
                    .Tinted(Theme.Night)
                    .OnPress(DoLockedTrigger)
            )
            // The level's glow reaches out of its box, which a long title pushes up to the button.
            .Spaced(Gap.Large)
            .Card();

    /// <summary>
    /// Makes one line per ItemTier, so the box grows with the enum. It starts hidden, which makes
    /// the first press of the percentage button open it.
    /// </summary>
    private Image Odds() =>
        Kit.Column(Kit.Widgets(out perTexts, EnumExtensions.Length<ItemTier>()))
            .Spaced(Gap.Tiny)
            .Tile()
            .Solid()
            .Wide(450)
            .At(Anchor.BottomLeft)
            .Hidden();
}
