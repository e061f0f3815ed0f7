/*
 * Draws one field of the conquest map and decides whether it can be entered. UpdateInfo derives
 * one of three states: conquered, open to challenge, or locked. A field opens once a field
 * directly beside it is conquered, so conquering one can change its neighbours and the whole map
 * is refreshed together. The position on the map is not stored but worked out from the enum value.
 * Tapping an unlocked field hands its type to the conquest panel, which opens the popup.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One field of the conquest map. Each row of the map is a land; a field borders on those around it.</summary>
public sealed class ConqureSelectColumn(ConqureFieldType myType) : Widget
{
    /// <summary>
    /// Sets both the columns of the drawn grid and the row arithmetic in StepsBetween, so changing
    /// it also changes which fields are neighbours.
    /// </summary>
    public const int MapWidth = 5;

    private static readonly Color Fog = Color.Black.WithAlpha(0.55f);

    private Image IconImage = null!;
    private Image beacon = null!;
    private Label NameText = null!;
    private Label StatsText = null!;
    private Gauge gage = null!;

    public ConqureStatsType myStats { get; private set; }
    internal Button myButton { get; private set; } = null!;

    /// <summary>
    /// Exactly one step leaves out the field itself, at 0 steps, and diagonal fields, at 2.
    /// </summary>
    private IEnumerable<ConqureFieldType> neighbours =>
        Enum.GetValues<ConqureFieldType>().Where(other => StepsBetween(myType, other) == 1);

    /// <summary>
    /// The first field is open without a conquered neighbour; otherwise a new player would have no
    /// field to start from.
    /// </summary>
    private bool IsOpen =>
        myType == ConqureFieldType.STAGE_1_1 || neighbours.Any(DataManager.Inst.GetStageInventory().IsConqureClear);

    public void UpdateInfo()
    {
        var progress = DataManager.Inst.stageInventory.GetConqureProgress(myType);
        // The conquered case is tested first, so a conquered field stays conquered whatever its
        // neighbours are. A locked field hides its name behind a caption.
        var name = progress.GetNameString();
        (myStats, NameText.Text, NameText.Color, IconImage.Color, StatsText.Text) =
            progress.IsClear()
                ? (ConqureStatsType.CLEAR, name, Theme.Good, Color.White, ExtraTextType.CONQURE_STATS_CONQURED.Text())
            : IsOpen
                ? (
                    ConqureStatsType.CHALLANGE_ABLE,
                    name,
                    Color.White,
                    Color.Grey,
                    ExtraTextType.CONQURE_STATS_NONE.Text()
                )
            : (ConqureStatsType.NONE, Texts.Get("caption.state.locked"), Color.Grey, Fog, "");
        IconImage.Sprite = SpriteBox.Inst.GetLandTileIcons(myType);
        // Conquered fields stay tappable, because their popup sells the upgrades.
        myButton.Interactable = myStats != ConqureStatsType.NONE;
        // The glow marks only fields that can be challenged now.
        beacon.Visible = myStats == ConqureStatsType.CHALLANGE_ABLE;
        gage.Visible = progress.IsClear();
        gage.Value = (float)progress.Level / Enums.CONQURE_FIELD_MAX_LEVEL;
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Column(
                            Kit.Stack(
                                    beacon = Kit.Image("ui/glow").Tinted(Theme.Gold).Fill(-Gap.Medium),
                                    Kit.Icon(out IconImage, 164),
                                    Kit.Gauge(out gage, Hue.Green).Sized(120, 26).At(Anchor.Bottom)
                                )
                                .Sized(164),
                            Kit.Label(out NameText).OneLine().High(40),
                            Kit.Label(out StatsText).Small().Muted().OneLine().High(34)
                        )
                        .Spaced(Gap.None)
                )
                .OnClick(() => MainUIManager.Inst.conquerPanel.SetConqureSelectPanelEnable(myType))
        );

    /// <summary>
    /// Counts steps along rows and columns, which requires the enum to number the fields from 0,
    /// row by row. With 5 to a row, 7 is row 1, column 2 and 12 is row 2, column 2: one step.
    /// Values 4 and 5 follow each other but sit at (0, 4) and (1, 0), which makes five steps, so
    /// the end of a row does not border on the start of the next.
    /// </summary>
    private static int StepsBetween(ConqureFieldType one, ConqureFieldType other)
    {
        var (a, b) = (Math.DivRem((int)one, MapWidth), Math.DivRem((int)other, MapWidth));
        return Math.Abs(a.Quotient - b.Quotient) + Math.Abs(a.Remainder - b.Remainder);
    }
}
