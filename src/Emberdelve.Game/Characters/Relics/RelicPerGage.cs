/*
 * Draws one stat as a row with an icon, a name, a gauge with the level written on it, and a
 * percentage. SetEnable and SetEmpty restart the gauge from zero and set fillTarget, and OnUpdate
 * eases the bar towards it. DoLerp drives the bar with a tween instead and sets isLerping, which
 * keeps OnUpdate away from the bar until that tween completes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The gauge of one relic bonus.</summary>
public sealed class RelicPerGage(UnitStatsType statsType) : Widget
{
    private const float EasingSeconds = 0.2f;

    private Label LevelText = null!,
        CurrentPerText = null!;
    private Gauge gage = null!;
    private float fillTarget;
    private bool isLerping;

    public void SetEnable(int level, float value) =>
        Restart($"{level}", TextHelper.Inst.GetPercentageString(value), FillOf(level));

    public void SetEmpty() => Restart("", "", 0);

    /// <summary>Counts up from nothing to a new roll, and then shows how it compares with the old one.</summary>
    public void DoLerp(int beforeLevel, int level, float value, float duration, float delay, Action callback)
    {
        Restart("0", "0%", 0);
        isLerping = true;
        TextHelper.Inst.TweeningNumber(
            LevelText,
            0,
            level,
            duration,
            delay,
            () => NumberLerpCallback(beforeLevel, level)
        );
        TextHelper.Inst.TweeningPercentage(CurrentPerText, 0, value, duration, delay, callback);
        // Moves fillTarget along with the bar, so the bar is already at its target when OnUpdate
        // takes over again.
        Tween
            .Float(0, FillOf(level), duration, fill => gage.Value = fillTarget = fill)
            .Delayed(delay)
            .On(gage)
            .OnComplete(() => isLerping = false);
    }

    protected override void Build(Box root)
    {
        root.Row(
            Kit.Icon($"stats/{statsType}"),
            Kit.Label(Caption.Of(TranslateDataBox.Inst.GetUnitStatsString(statsType))).Small().Muted().Left().Wide(230),
            Kit.Gauge(out gage, Hue.Violet).Grow(),
            Kit.Label(out CurrentPerText).Right().OneLine().Wide(130)
        );
        LevelText = gage.Label;
    }

    protected override void OnUpdate()
    {
        // Closes a share of the remaining gap per frame: a frame of 0.05 seconds closes a quarter
        // of it. The cap at 1 keeps a frame longer than 0.2 seconds from overshooting the target.
        if (!isLerping)
            gage.Value += Math.Min(Time.Delta / EasingSeconds, 1) * (fillTarget - gage.Value);
    }

    private static float FillOf(int level) => (float)level / AccDataBox.Inst.GetRandomRelicMaxPoint();

    private void Restart(string level, string value, float fill)
    {
        (LevelText.Text, LevelText.Color, CurrentPerText.Text) = (level, Color.White, value);
        (gage.Value, fillTarget, isLerping) = (0, fill, false);
    }

    /// <summary>
    /// Shows the change beside the new level: from 5 to 3 reads 3(-2) in red, from 3 to 5 reads
    /// 5(+2) in pale green with particles, and an equal level stays plain white.
    /// </summary>
    private void NumberLerpCallback(int before, int current)
    {
        (LevelText.Text, LevelText.Color) = (current - before) switch
        {
            < 0 => ($"{current}(-{before - current})", Color.Red),
            > 0 => ($"{current}(+{current - before})", Color.Lerp(Color.Green, Color.White, 0.6f)),
            _ => ($"{current}", Color.White),
        };
        if (current > before)
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, LevelText);
    }
}
