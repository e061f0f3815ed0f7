/*
 * Lays out two popups on the panel's root: the comparison frame, with a card for each piece, the
 * slot's bonus and the tier's chance, and a hidden confirmation that warns before the worn piece
 * is replaced. The buttons are wired here to DoDelete, DoChange and AcceptChange, so a press on
 * ChangeButton either replaces at once or opens the confirmation. Build has to run before
 * SetEnable, which fills these same controls without checking them for null.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class EquipChangePanel
{
    private readonly EquipAbilityBox currentBox = new(ExtraTextType.EQUIPED);
    internal readonly EquipAbilityBox newBox = new("caption.forge.newPiece");
    private readonly EquipChangePerText perAniText = new();
    private readonly SuperForceAlert superForceAlert = new();
    private readonly UITweener upperTweener = new(UITweenType.POWER_UPPER);
    private const float ComparisonWidth = 1085;

    /// <summary>
    /// Its height changes at each opening: SetEnable gives it the height of the rows that neither
    /// card uses.
    /// </summary>
    private readonly Box roomAbove = new("RoomAbove");
    private PopupFrame frame = null!,
        confirmation = null!;
    private Box accpetChangePanel = null!;
    private Image SlotIconImage = null!;
    private Label SlotPerText = null!;
    private ForceLevelText forceLevelText = null!;

    public Button DeleteButton { get; } = Kit.Button(ExtraTextType.EQUIP_DESTROY).Danger();
    public Button ChangeButton { get; } = Kit.Button(ExtraTextType.EQUIP_CHANGE).Primary();
    public Button AcceptChangeButton { get; } = Kit.Button(ExtraTextType.ACCEPT).Primary();
    public Button CancleButton { get; } = Kit.Button(ExtraTextType.CANCLE);
    public Toggle AutoDeleteToggle { get; } = Kit.Toggle(out _, "caption.forge.skipConfirmation");

    protected override void Build(Box root)
    {
        AutoDeleteToggle.Changed = ToggleChanged;
        frame = root.Popup("caption.forge.forged")
            .Column(
                Kit.Even(currentBox, newBox.Box.With(superForceAlert.Box.At(Anchor.Top, 0, Gap.Large))),
                Kit.Even(
                    Kit.Row(
                            Kit.Icon(out SlotIconImage),
                            Kit.Widget(out forceLevelText),
                            Kit.Label(ExtraTextType.SLOT_FORCE).Small().Muted().Grow(),
                            Kit.Label(out SlotPerText).OneLine()
                        )
                        .Well(),
                    perAniText
                ),
                Kit.Label(ExtraTextType.EQUIP_CHANGE_EXPLAIN).Small().Muted(),
                Kit.Even(DeleteButton.OnClick(DoDelete), ChangeButton.OnClick(DoChange)),
                AutoDeleteToggle
            );
        // It plays on the new card's background only while that piece has the greater power;
        // SetEnable starts or stops it.
        newBox.Background.Add(upperTweener);
        // Each card's rows name their stats and compare two values: they need the full panel's width.
        frame.Window.Wide(ComparisonWidth);
        // The height of the stat rows that neither piece shows, kept over the window rather than empty in its cards.
        ((Box)frame.Window.Parent!)
            .AddChild(roomAbove)
            .MoveToBack();

        // Added to the root beside the frame, not inside it, so it can be shown and hidden while
        // the comparison stays as it is.
        accpetChangePanel = root.AddChild(new Box("Confirmation").Fill().Hidden());
        // Closing this popup runs the same handler as its cancel button: only the confirmation
        // goes, and the forged piece still waits for a decision.
        confirmation = accpetChangePanel
            .Popup(ExtraTextType.WANNA_CHANGE, AccpetChangePanelDisable)
            .Narrow()
            .Column(
                Kit.Label("caption.forge.replaceWarning"),
                Kit.Even(CancleButton.OnClick(AccpetChangePanelDisable), AcceptChangeButton.OnClick(AcceptChange))
            );
    }
}
