/*
 * Builds the three frames of the rune panel and the boxes that open over them. BoxRects keeps each
 * frame at the index of its RunePanelType; SetBigPanel uses that to show one and hide the others,
 * and SetFusionToggle to reach the fusion title. The buttons exist as soon as the panel does, but
 * those of the info and fusion frames get their handlers in Build, where the null fields are
 * filled too.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class RunePanel
{
    private const float ListHeight = 660;

    private readonly RuneCallbackBox runeCallbackBox = new();
    private readonly List<RuneFusionColumn> fusionColumns = [];

    /// <summary>In the order of <see cref="RunePanelType"/>.</summary>
    private PopupFrame[] BoxRects = null!;
    private RuneIcon runeIcon = null!;
    private Label NameText = null!,
        InfoText = null!,
        StatsInfoText = null!;
    private Label FusionInfoText = null!,
        FusionCountText = null!,
        emptyHint = null!;
    private Box ColumnHead = null!;

    internal Button RegisterButton { get; } = Kit.Button().Primary();
    internal Button RuneSellButton { get; } = Kit.Button(ExtraTextType.SELL).Danger();
    internal Button DoFusionButton { get; } = Kit.Button().Primary();
    /// <summary>
    /// SetFusionToggle and BuildFusion cast a RuneToggleType to a position in this array, so the
    /// order here must match the values of the enum.
    /// </summary>
    internal Button[] runeToggles { get; } =
    [Kit.Tab(out _, ExtraTextType.RUNE_FUSION), Kit.Tab(out _, ExtraTextType.RUNE_RECOMBINE)];
    /// <summary>
    /// One slot for each rune of a set. The place handed to a slot is the index it later asks
    /// PickSelectedRuneCard for.
    /// </summary>
    internal RuneFusionSlot[] runeFusionSlots { get; } =
        Kit.Many(out _, fusionAbleCount, place => new RuneFusionSlot(place));
    internal RuneSellBox runeSellBox { get; } = new();
    internal RuneSellAllBox runeSellAllBox { get; } = new();

    protected override void Build(Box root)
    {
        // Attached first, because the next line takes Frame from this box and counts on it not
        // being null.
        root.With(runeSellAllBox.Box);
        BoxRects = [BuildInfo(root), runeSellAllBox.Frame!, BuildFusion(root)];
        // Added after the frames so that both lie over them. They start hidden and are opened by
        // DoSellButton and DoFusion.
        root.With(runeSellBox.Box.Hidden(), runeCallbackBox.Box.At(Anchor.Center).Hidden());
    }

    private PopupFrame BuildInfo(Box root) =>
        root.Popup("caption.rune.title", SetDisable)
            .Column(
                TreasureKit.Portrait(Kit.Widget(out runeIcon), out NameText, Kit.Label(out InfoText).Muted().Left()),
                Kit.Column(Kit.Label(out StatsInfoText)).Well(),
                Kit.Even(RuneSellButton.OnClick(DoSellButton), RegisterButton.OnClick(DoRegister))
            );

    private PopupFrame BuildFusion(Box root)
    {
        // The loop variable is new in each pass, so each handler keeps its own mode. The title set
        // below is only a start value, as SetFusionToggle replaces it with the one for the mode.
        foreach (var mode in Enum.GetValues<RuneToggleType>())
            runeToggles[(int)mode].OnClick(() => SetFusionToggle(mode));
        return root.Popup(ExtraTextType.RUNE_FUSION, SetDisable)
            .Column(
                Kit.Even(runeToggles),
                Kit.Label(out FusionInfoText).Small().Muted().High(76),
                Kit.Row(runeFusionSlots).Spaced(Gap.Large).Justified(Align.Center),
                Kit.Label(out FusionCountText),
                Kit.Column(Kit.Scroll(ColumnHead = Kit.Grid(7)))
                    .Well()
                    .Padded(Gap.Small)
                    .High(ListHeight)
                    .With(Kit.Label(out emptyHint, "caption.rune.none").Muted().Fill(Gap.Huge)),
                DoFusionButton.OnClick(DoFusion)
            );
    }
}
