/*
 * Lays out the info panel: a main popup for the accessory or artifact, a popup for choosing which
 * worn accessory to replace, the sell box, and a cover used during a reinforcement. The buttons
 * are wired here to the methods that act on tempCard, and the fields filled here are what those
 * methods write to. The two inner popups and the cover start hidden.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed partial class AccPanel
{
    private ItemIcon itemIcon = null!;
    private Label NameText = null!,
        AbilityText = null!,
        InfoText = null!,
        PerText = null!;

    /// <summary>Says over the icon how the last reinforcing ended, for a while: a failure costs as much as a success.</summary>
    internal Label OutcomeText { get; } = Kit.Label().Title().OneLine().At(Anchor.Center).Hidden();
    private Image StatsIcon = null!;
    private UIGage gage = null!;
    /// <summary>
    /// Two prices, by position: UpdateForceButton writes soul stones into the first and gold into
    /// the second.
    /// </summary>
    private UpgradeCostText[] CostTexts = null!;
    private Box actions = null!,
        UpgradeNeedBox = null!,
        AntiTouchImage = null!;
    private PopupFrame changePanel = null!;
    private UITweener uITweener = null!;

    internal Button ForceButton { get; } = Kit.Button(ExtraTextType.REINFORCE).Primary();
    internal Button EquipButton { get; } = Kit.Button();
    internal Button SellButton { get; } = Kit.Button(ExtraTextType.SELL).Danger();
    internal AccSellBox sellBox { get; } = new();
    /// <summary>
    /// Each row's position is also its worn slot, counted from 0, and a tap passes that index on
    /// for the swap.
    /// </summary>
    internal AccChangeColumn[] changeColumns { get; } =
        Kit.Many(out _, Enums.ACC_EQUIP_COUNT, slot => new AccChangeColumn(slot));

    protected override void Build(Box root)
    {
        // Only the actions column is kept in a field, because an artifact hides it as a whole.
        var frame = root.Popup(ExtraTextType.PANEL_ACC_INFO, () => MainUIManager.Inst.SetPanelCloseBackground())
            .Column(
                TreasureKit.Portrait(
                    Kit.Widget(out itemIcon),
                    out NameText,
                    Kit.Label(out InfoText).Muted().Left(),
                    Kit.Widget(out gage)
                ),
                Kit.Row(Kit.Icon(out StatsIcon, 72), Kit.Label(out AbilityText).Heading())
                    .Justified(Align.Center)
                    .Well(),
                actions = Kit.Column(
                        Kit.Section(ExtraTextType.REINFORCE),
                        Kit.ValueRow(ExtraTextType.SUCCESS_PERCENTAGE, out PerText),
                        UpgradeNeedBox = Kit.Even(Kit.Widgets(out CostTexts, 2)).Well(),
                        ForceButton.OnClick(DoForce),
                        Kit.Divider(),
                        Kit.Even(
                            SellButton.OnClick(() => sellBox.SetEnable(tempCard)),
                            EquipButton.OnClick(SetEquipButton)
                        )
                    )
                    .Spaced(Gap.Medium)
            );
        OutcomeText.IsPassing = true;
        itemIcon.Box.With(OutcomeText);
        // One tweener serves both outcomes, so its type is set again before each glow.
        uITweener = frame.Window.Add(new UITweener(UITweenType.FORCE_SUCCESS));
        changePanel = root.Popup(ExtraTextType.CHANGE, SetChangePanelDisable, Hue.Blue)
            .Column(Kit.Label(ExtraTextType.CHOOSE_CHANGE_ACC).Muted(), Kit.List(changeColumns))
            .Hidden();
        // The cover is shown by SetForcing for as long as a reinforcement is undecided on screen.
        root.With(sellBox.Box.Hidden(), AntiTouchImage = new Box().Fill().Solid().Hidden());
    }
}
