/*
 * Draws the flame's icon, level, bonus and gauge, reading them from Flame on each UpdateInfo call
 * and keeping no copy, so the owner must call it again after the level changes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The flame's picture, level and bonus.</summary>
public sealed class FlameSummary : Widget
{
    private Label statsText = null!;
    private UIGage gage = null!;

    public Image Icon { get; private set; } = null!;
    public Label LevelText { get; } = Kit.Label().Small().Muted().Left().OneLine();

    public void UpdateInfo()
    {
        Icon.Sprite = Flame.Info.IconImage;
        TextHelper.Inst.SetLevelText(LevelText, Flame.Level + 1);
        statsText.Text =
            $"<color=white>{ExtraTextType.HAMMER_FLAME_ABILITY.Text()}</color> +{TextHelper.Inst.GetPercentageString(HammerDataBox.Inst.GetFullAbility(Flame.Level))}";
        // Levels count from 0 but show from 1. With a MaxLevel of 9, level 0 passes 1, 10 and a
        // fill of 0, and level 9 passes 10, 10 and 1. Without the cast, integer division would
        // give 0 below the top level.
        gage.UpdateAll(Flame.Level + 1, Flame.MaxLevel + 1, (float)Flame.Level / Flame.MaxLevel);
    }

    protected override void Build(Box root)
    {
        root.Row(
                Kit.Slot(out var icon, Hue.Red, 124),
                Kit.Column(
                        Kit.Row(Kit.Label(ExtraTextType.HAMMER_FLAME).Left().OneLine(), LevelText.Grow()),
                        Kit.Label(out statsText).Small().Gold().Left(),
                        Kit.Widget(out gage).High(34)
                    )
                    .Spaced(Gap.None)
                    .Grow()
            )
            .Aligned(Align.Center);
        Icon = icon;
    }
}
