/*
 * Shows a value on a gauge, either at once through UpdateGage or by running up from zero through
 * DoGageAnimation. Enabled decides whether OnUpdate runs, so it is on only during a run-up.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A gauge with a text, whose fill can run up to its value.</summary>
public sealed class UIGage : Widget
{
    /// <summary>
    /// Passed to UpdateGageText to leave the text blank.
    /// </summary>
    private const float NoPercentage = -1;
    private const float RunUpSpeed = 5;

    private Gauge gauge = null!;
    private float targetPer;

    public Image Gage => gauge.Bar;
    public Label GageText => gauge.Label;

    public void UpdateAll(long current, long target, float per)
    {
        UpdateGage(per);
        SetText(TextHelper.Counter(current, target));
    }

    /// <summary>
    /// Switching updates off also cancels a run-up, which would otherwise pull the value on toward
    /// the old targetPer.
    /// </summary>
    public void UpdateGage(float per) => (gauge.Value, Enabled) = (per, false);

    public void UpdateGageText(float per) =>
        SetText(Enums.Approximately(per, NoPercentage) ? "" : TextHelper.Inst.GetPercentageString(per));

    public void SetText(string str) => GageText.Text = str;

    public void SetGageTextMax() => SetText("MAX");

    public void SetMaxColor(bool tru) =>
        Gage.SetGradient(tru ? ColorBox.Inst.GageMaxGradient : ColorBox.Inst.GageAbleGradient);

    public void DoGageAnimation(float targetper) => (targetPer, gauge.Value, Enabled) = (targetper, 0, true);

    protected override void Build(Box root)
    {
        root.High(Gauge.DefaultHeight).Holding(Kit.Gauge(out gauge, Hue.Green).High(null));
        // Only a fill that is running up needs updates.
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        gauge.Value = Maths.EaseToward(gauge.Value, targetPer, Time.Delta / Enums.GAGE_SECOND * RunUpSpeed);
        // The comparison is exact, so the updates end only when EaseToward lands on targetPer
        // itself.
        Enabled = gauge.Value != targetPer;
    }
}
