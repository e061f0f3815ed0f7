/*
 * Draws a level as text whose two gradient colours trade places in a loop, with a background
 * particle behind it. UpdateText is the way in: it replaces the particle, clears the old text and
 * tween, then paints and animates the new level. The tween is tied to myText, so killing the
 * label's tweens ends it. The particle is borrowed from UIParticleManager and goes back on the
 * next update or when the widget hides.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>"+N" in the colours of the level's band, shimmering over a glow.</summary>
public sealed class ForceLevelText : Widget
{
    /// <summary>Seconds of one swap of the colours, and of the pause after it.</summary>
    private const float aniT = 1f,
        delay = 0.2f;
    private const float Swell = 0.1f;

    private Box forceTextParticleHead = null!;
    private ForceLevelBackgroundParticle? spawnedParticle;

    public Label myText { get; } = Kit.Label().OneLine();
    public bool spawnBackgroundParticle { get; set; } = true;

    public void UpdateText(bool visibleZero, int forceLevel)
    {
        UpdateParticle(forceLevel);
        // Stops the old loop, which would go on painting the previous level's colours, and leaves
        // the text empty if zero is not to be shown.
        SetDisable();
        if (forceLevel == 0 && !visibleZero)
            return;
        TextHelper.Inst.SetForceLevelText(myText, forceLevel);
        var colours = ColorBox.Inst.GetForceTextColors(forceLevel);
        Paint(colours, 0f);
        if (forceLevel > 0)
            AnimateGradientColors(colours);
    }

    public void SetDisable()
    {
        Tween.Kill(myText);
        myText.Text = "";
    }

    public void DespawnParticle()
    {
        if (spawnedParticle is { } particle)
        {
            // Cleared before the particle is handed back, so a repeated call finds nothing to
            // return.
            spawnedParticle = null;
            UIParticleManager.Inst.DeSpawnForceTextParticle(particle);
        }
    }

    /// <summary>
    /// Shifts the colour index down by one and stops at 0: indexes 0 and 1 both give the first
    /// type, and index 3 gives value 2.
    /// </summary>
    public static ForceLevelBackgroundParticleType GetTextParticle(int level) =>
        (ForceLevelBackgroundParticleType)Math.Max(0, ColorBox.Inst.GetForceTextIndex(level) - 1);

    protected override void Build(Box root) =>
        root.Row(myText).With(forceTextParticleHead = new Box().Fill()).Set(_ => myText.MoveToFront());

    /// <summary>
    /// Hiding keeps the text but ends the shimmer, so UpdateText must run again to bring back
    /// motion and glow.
    /// </summary>
    protected override void OnHide()
    {
        DespawnParticle();
        Tween.Kill(myText);
    }

    private void UpdateParticle(int level)
    {
        DespawnParticle();
        if (level > 0 && spawnBackgroundParticle)
            spawnedParticle = UIParticleManager.Inst.SpawnForceTextParticle(
                GetTextParticle(level),
                forceTextParticleHead
            );
    }

    private void AnimateGradientColors(ColorGradientSet colours)
    {
        // One round takes 1 + 0.2 + 1 + 0.2 = 2.4 seconds.
        new Sequence()
            .Append(Swap(0f, 1f))
            .AppendInterval(delay)
            .Append(Swap(1f, 0f))
            .AppendInterval(delay)
            .Looped(Tween.Forever)
            .On(myText);

        Tween Swap(float from, float to) =>
            Tween.Float(from, to, aniT, swapped => Paint(colours, swapped)).Eased(Ease.Linear);
    }

    /// <summary>
    /// At swapped 0 the colours are in their own order at scale 1, at 1 they have traded places at
    /// scale 1.1, and at 0.5 both are the same blend.
    /// </summary>
    private void Paint(ColorGradientSet colours, float swapped)
    {
        var (first, second) = (
            Color.Lerp(colours.color1, colours.color2, swapped),
            Color.Lerp(colours.color2, colours.color1, swapped)
        );
        myText.Gradient = new(first, second, second, first);
        myText.SetScale(1f + Swell * swapped);
    }
}
