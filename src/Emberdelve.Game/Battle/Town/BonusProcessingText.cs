/*
 * Shows a label whose pulse restarts when it is shown and pauses when it is hidden. Initialize
 * builds the pulse through NewPulse, which TownBonusBox also uses for its button.
 */
namespace Emberdelve.Game.World;

/// <summary>The label that pulses while a bonus round runs.</summary>
public sealed class BonusProcessingText : Widget
{
    private readonly Label AlertText = Kit.Label(ExtraTextType.BONUS_PROCESSING).Gold().OneLine();
    private Tween? sequence;

    /// <summary>An endless swell and bounce, paused.</summary>
    public static Tween NewPulse(Node target, float swell, float bounce) =>
        new Sequence()
            .Append(target.ScaleTo(1.1f, swell).Eased(Ease.OutSine))
            .Append(target.ScaleTo(1, bounce).Eased(Ease.OutBounce))
            .Looped(Tween.Forever)
            .Kept()
            .Pause();

    public void Initialize() => sequence = NewPulse(AlertText, 0.3f, 0.325f);

    /// <summary>
    /// Before Initialize there is no sequence, so a call then changes only the visibility.
    /// </summary>
    public void SetEnables(bool shown)
    {
        Visible = shown;
        if (shown)
            sequence?.Restart();
        else
            sequence?.Pause();
    }

    protected override void Build(Box root) => root.Hidden().Column(AlertText);
}
