/*
 * Builds the hammer screen: a showcase with the row of hammers and the stars, the range of
 * smelting stats, and the list of upgrade tracks with the flame column last. The parts are only
 * created and placed here; their values come from the other half of the class. The upgrade columns
 * and the flame popup get this panel, and the flame column gets the action that opens the popup.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class HammerPanel
{
    private HammerUpgradeColumn[] upgradeColumns = null!;
    private HammerIconColumn[] hammerIconColumns = null!;
    private Image[] StarIcons = null!;
    private Box hammerRow = null!,
        ParticleSpawnPos = null!,
        FilledGageRect = null!;
    private Label CountText = null!,
        MinPerText = null!,
        MaxPerText = null!,
        RuneAddsText = null!;
    internal Label MinMaxStatText = null!;

    public FlameColumn flameColumn { get; private set; } = null!;
    public FlameUpgradeBox flameUpgradeBox { get; private set; } = null!;

    /// <summary>
    /// The enum value serves as the index, so the tracks must be numbered from zero without gaps.
    /// </summary>
    public PriceButton GetTrackButton(HammerUpgradeType track) => upgradeColumns[(int)track].myButton;

    protected override void Build(Box root)
    {
        (flameColumn, flameUpgradeBox) = (new(SetFlameBoxEnable), new(this));
        Kit.Many(
            out upgradeColumns,
            Enum.GetValues<HammerUpgradeType>().Length,
            track => new HammerUpgradeColumn((HammerUpgradeType)track, this)
        );
        root.Panel(ExtraTextType.PANEL_HAMMER_INFO)
            .Column(BuildShowcase(), BuildStatRange(), Kit.List(upgradeColumns, flameColumn).Grow());
        root.Holding(flameUpgradeBox);
    }

    private Box BuildShowcase()
    {
        // Levels run from 0 to TopLevel, both included, hence one more column than TopLevel.
        Kit.Many(out hammerIconColumns, TopLevel + 1, level => new HammerIconColumn(level));
        // Placed by its left edge, so its position does not depend on how many hammers it holds.
        hammerRow = Kit.Row(hammerIconColumns).Spaced(Gap.None).Hug().At(Anchor.Center, Anchor.Left);
        ParticleSpawnPos = Kit.Stack(
                Kit.Image("ui/glow").Tinted(Theme.Gold.WithAlpha(0.35f)).Sized(380, 280).At(Anchor.Center, 0, Gap.Large)
            )
            .High(250);
        // The empty box sits half a column left of the middle, so hammer 0 is centred when the row
        // is at 0. Each later hammer needs a shift of one more width: -930 for hammer 3. Clipping
        // hides the rest of the row.
        ParticleSpawnPos.With(new Box().Sized(0).At(Anchor.Center, -HammerIconColumn.Width / 2).With(hammerRow)).Clips =
            true;
        return Kit.Column(
                ParticleSpawnPos,
                Kit.Row(
                        Kit.Many(out StarIcons, TopLevel + 1, _ => Kit.Icon(out var _, 36)),
                        Kit.Label(out CountText).Small().OneLine().Grow()
                    )
                    .Spaced(Gap.None)
            )
            .Spaced(Gap.Tiny)
            .Well();
    }

    private Box BuildStatRange()
    {
        // The arrows hang from the two top corners of the fill, so they follow its ends as the
        // range changes.
        FilledGageRect = Kit.Image("ui/gauge-fill")
            .Tinted(Theme.Gold)
            .With(
                Kit.Icon("icons/arrow-down", 40).At(Anchor.TopLeft, Anchor.Bottom, 0, -Gap.Small),
                Kit.Icon("icons/arrow-down", 40).At(Anchor.TopRight, Anchor.Bottom, 0, -Gap.Small)
            );
        // The fill lies in a box inset from the gauge's back, so its ends are measured inside the
        // frame.
        return Kit.Column(
                Kit.Row(
                    Kit.Label(ExtraTextType.EQUIPMENT_SMELT_ABILITY).Muted().Left(),
                    Kit.Label(out MinMaxStatText).Gold().Left().OneLine().Grow(),
                    Kit.Label(out RuneAddsText).Small().Muted()
                ),
                Kit.Row(
                        Kit.Label(out MinPerText).Small().Wide(140),
                        Kit.Image("ui/gauge-back")
                            .High(Gauge.DefaultHeight)
                            .With(new Box().Fill(Gap.Tiny).With(FilledGageRect))
                            .Grow(),
                        Kit.Label(out MaxPerText).Small().Wide(140)
                    )
                    .Aligned(Align.Center)
                    .High(80)
            )
            .Well();
    }
}
