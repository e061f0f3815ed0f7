/*
 * Runs a gauge and its percentage label up from zero to the share that a class takes of one stat,
 * starting over on each DoGage.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>How much of one of the hero's stats a knight class takes over.</summary>
public sealed class KnightOveridePiece(UnitStatsType overideType) : Widget
{
    private const float RunUpSeconds = 0.5f;

    private Gauge gauge = null!;

    public void DoGage(ClassOverideStats stats)
    {
        // A stat outside these five gives a share of 0 and so an empty gauge.
        var share = overideType switch
        {
            UnitStatsType.AD => stats.AD,
            UnitStatsType.HP => stats.HP,
            UnitStatsType.ASPD => stats.ASPD,
            UnitStatsType.DEF => stats.DEF,
            UnitStatsType.MDEF => stats.MDEF,
            _ => 0,
        };
        // The label's count is tied to the bar, so this stops one still running before the reset.
        // A share of 0.25 then counts from "0%" to "25%".
        Tween.Kill(gauge.Bar);
        (gauge.Value, gauge.Label.Text) = (0, "0%");
        gauge.Bar.FillTo(share, RunUpSeconds).Eased(Ease.OutSine);
        Tween
            .Float(0, share * 100, RunUpSeconds, percent => gauge.Label.Text = $"{percent:0}%")
            .Eased(Ease.Linear)
            .On(gauge.Bar);
    }

    protected override void Build(Box root) =>
        root.Column(Kit.Icon($"stats/{overideType}"), Kit.Gauge(out gauge, Hue.Violet)).Spaced(Gap.Tiny);
}
