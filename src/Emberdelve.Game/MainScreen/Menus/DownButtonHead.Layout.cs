namespace Emberdelve.Game.Screens;

public sealed partial class DownButtonHead
{
    public const float BarHeight = Enums.DownBarHeight;

    private const float GuideRowHeight = 150;
    private const float SkillRowHeight = 160;
    private const float GuideWidth = 450;
    private const int TabCount = 5;

    /// <summary>How far the panel's picture reaches past its sides and foot, so that only its top edge shows.</summary>
    private static readonly Insets PanelOverhang = new(Left: -12, Right: -12, Bottom: -600);

    private DownButtons[] downButtons = null!;
    private Box TargetDownButton = null!;
    private Box PanelTopBoxRect = null!;
    private Box BottomUIRect = null!;

    /// <summary>The town's tools, the panel's close button and the guide quest, side by side.</summary>
    private Box ControlsRow = null!;
    private Box panelHead = null!;
    private Box pageHead = null!;

    public MainCostBox PanelCostBox { get; } = new();
    public Button PanelCloseButton { get; } = Kit.IconButton(out _, "ui/close");

    /// <summary>The row at the lower left of the field, for the town's own buttons.</summary>
    public Box TownTools { get; } = Kit.Row().Aligned(Align.End);

    /// <summary>The place at the lower right of the field, for the guide quest.</summary>
    public Box GuideSlot { get; } = Kit.Column().Justified(Align.End).Wide(GuideWidth);

    /// <summary>The row over the bar, for the skill buttons. It is hidden while a tab is open.</summary>
    public Box SkillRow { get; } = Kit.Row().Justified(Align.Center);

    /// <summary>The line that says that the game was saved.</summary>
    public Label Notice { get; } = Kit.Label(ExtraTextType.AUTO_SAVE_COMPLETE).Small().Tinted(Color.Clear);

    protected override void Build(Box root)
    {
        Notice.IsPassing = true;
        PanelTopBoxRect = Kit.Row(PanelCloseButton, PanelCostBox.Box.Wide(280)).Hidden();
        BottomUIRect = Kit.Column(
                Notice,
                ControlsRow = Kit.Row(
                    Kit.Column(TownTools, PanelTopBoxRect).Spaced(Gap.Tiny).Justified(Align.End).Grow(),
                    GuideSlot
                ),
                SkillRow
            )
            .Spaced(Gap.Tiny)
            .Dock(Anchor.Bottom, new(Gap.Small, 0, Gap.Small, Gap.Tiny));
        panelHead = new Box("Tabs")
            .Covering(Anchor.BottomLeft, Anchor.BottomRight)
            .Set(panel => panel.Pivot = Anchor.Top)
            .With(
                Kit.Image("ui/panel").Fill(PanelOverhang).Solid(),
                pageHead = new Box("Pages").Fill(new(Gap.Medium, Gap.Large, Gap.Medium, Gap.Small))
            )
            .Hidden();
        TargetDownButton = Kit.Even(Kit.Widgets(out downButtons, TabCount))
            .Spaced(Gap.Tiny)
            .Padded(Gap.Small)
            .High(BarHeight)
            .Dock(Anchor.Bottom)
            .Solid()
            .Set(bar => (bar.IsPlain, bar.Color) = (true, Theme.Night));
        root.Fill().With(BottomUIRect, panelHead, TargetDownButton);
    }
}
