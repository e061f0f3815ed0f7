/*
 * Drives the material of one image through a single tween at a time. `SetTween` picks the
 * animation from the current type, while `DoForceFrameTween` starts a shine that repeats; both go
 * through `Replace`, which kills the running tween before starting the next. `Glow` and `Sweep`
 * choose the material value to animate and `Animate` builds the tween. `StopTween` ends either
 * kind, and `isTweening` is true from `Replace` until `End`.
 */
namespace Emberdelve.Game.Screens;

/// <summary>Animates the glow, flash or shine of the image that holds it.</summary>
public sealed class UITweener(UITweenType currentTweenType = UITweenType.SHINE) : Component
{
    private const float ColumnTint = 0.1f;
    private const float bgAlphaStart = 0.8f;
    private const float shineWidthStart = 0.05f;
    private const float shineWidthAdds = 0.025f;
    private const float shineGlowStart = 0.5f;
    private const float shineGlowAdds = 0.2f;
    private const float shineDuration = 2;
    private const float shineInterval = 0.2f;

    // Seconds.
    private const float glowDuration = 0.4f;
    private const float bgAlphaDuration = 0.2f;
    private const float flashDelay = 0.05f;
    private const float flashDuration = 0.1f;
    private const float upgradeDuration = 0.7f;
    private const float inappColumnShineDuration = 3;
    private const float upperGlowDelay = 0.25f;
    private const float upperGlowDuration = 0.5f;
    private const float forceSuccessGlowDuration = 0.8f;
    private const float forceFailedGlowDuration = 0.8f;

    private UITweenType currentTweenType = currentTweenType;
    /// <summary>
    /// The running tween, or the pause between two sweeps; what is held here is what `Replace` and
    /// `StopTween` can cancel.
    /// </summary>
    private Tween? tweener;

    public bool isTweening { get; private set; }

    /// <summary>
    /// The component must sit on an `Image` node; on another kind of node the cast throws.
    /// </summary>
    private Material mat => ((Image)Node).Material;

    public Material GetMaterial() => mat;

    public bool GetTweening() => isTweening;

    /// <summary>
    /// Starts nothing: the type counts from the next `SetTween`, and `StopTween` also looks at it.
    /// </summary>
    public void SetTweenType(UITweenType type) => currentTweenType = type;

    public void SetTween() =>
        Replace(() =>
            currentTweenType switch
            {
                UITweenType.SHINE => Glow(Color.White, 0, 1, glowDuration).Looped(Tween.Forever, LoopKind.Yoyo),
                UITweenType.BACKGROUND_FADE => Animate(bgAlphaStart, 1, bgAlphaDuration, value => mat.Alpha = value),
                UITweenType.FLASH => Animate(1, 0, flashDuration, value => mat.HitEffectBlend = value)
                    .Delayed(flashDelay)
                    .OnComplete(End),
                UITweenType.UPGRADE => Sweep(upgradeDuration).Eased(Ease.OutQuint).OnComplete(End),
                UITweenType.INAPP_COLUMN_SHINE => Sweep(inappColumnShineDuration).Eased(Ease.OutQuint).OnComplete(End),
                UITweenType.POWER_UPPER => Glow(Color.Green, 1, 0, upperGlowDuration).Delayed(upperGlowDelay),
                UITweenType.FORCE_SUCCESS => Glow(Color.Green, 1, 0, forceSuccessGlowDuration),
                UITweenType.FORCE_FAILED => Glow(Color.Red, 1, 0, forceFailedGlowDuration),
                _ => null,
            }
        );

    /// <summary>Sweeps a shine over the image again and again; wider and brighter from level 0 to level 4.</summary>
    public void DoForceFrameTween(int targetLevel)
    {
        (mat.ShineRotate, mat.ShineColor) = (0, Color.White);
        // Level 0 gives a width of 0.05 and a glow of 0.5; level 4 gives 0.05 + 4 * 0.025 = 0.15
        // and 0.5 + 4 * 0.2 = 1.3.
        mat.ShineWidth = shineWidthStart + shineWidthAdds * targetLevel;
        mat.ShineGlow = shineGlowStart + shineGlowAdds * targetLevel;
        SweepAgain();
    }

    /// <summary>
    /// Puts the glow back to 0, and the shine only for `ICON_FORCE_SHINE`. Alpha and hit blend keep
    /// the values they had when the tween was killed.
    /// </summary>
    public void StopTween()
    {
        tweener?.Kill();
        End();
        if (currentTweenType == UITweenType.ICON_FORCE_SHINE)
            mat.ShineLocation = 0;
        mat.Glow = 0;
    }

    /// <summary>Tints a row of a list.</summary>
    public void SetColumnColor(Color col) => (mat.HitEffectBlend, mat.HitEffectColor) = (ColumnTint, col);

    /// <summary>
    /// One round takes 2 s of sweep and 0.2 s of pause. The pause is stored in `tweener` too, so a
    /// stop during it also prevents the next sweep.
    /// </summary>
    private void SweepAgain() =>
        Replace(() =>
            Sweep(shineDuration).OnComplete(() => tweener = Tween.Delay(shineInterval, SweepAgain).Unscaled().On(this))
        );

    /// <summary>
    /// Takes a function, not a finished tween, because building a tween already writes its start
    /// value to the material; the old tween has to be dead by then.
    /// </summary>
    private void Replace(Func<Tween?> start)
    {
        tweener?.Kill();
        (isTweening, tweener) = (true, start());
    }

    private void End() => isTweening = false;

    private Tween Glow(Color color, float from, float to, float seconds)
    {
        mat.GlowColor = color;
        return Animate(from, to, seconds, value => mat.Glow = value).Eased(Ease.OutSine);
    }

    private Tween Sweep(float seconds) => Animate(0, 1, seconds, value => mat.ShineLocation = value);

    private Tween Animate(float from, float to, float seconds, Action<float> write)
    {
        // Without this, a delayed tween would show the material's old value until the delay is
        // over.
        write(from);
        // Linear unless the caller chains another `Eased` after it, as `Glow` does.
        return Tween.Float(from, to, seconds, write).Eased(Ease.Linear).On(this);
    }
}
