namespace Emberdelve.Game;

/// <summary>Animates the glow, flash or shine of the image that holds it.</summary>
public sealed class UITweener(UITweenType currentTweenType = UITweenType.SHINE) : Component
{
    private const float ColumnTint = 0.1f;
    private const float BackgroundStartAlpha = 0.8f;
    private const float ShineWidthStart = 0.05f;
    private const float ShineWidthAdds = 0.025f;
    private const float ShineGlowStart = 0.5f;
    private const float ShineGlowAdds = 0.2f;
    private const float ShineDuration = 2;
    private const float ShineInterval = 0.2f;

    private UITweenType currentTweenType = currentTweenType;
    private Tween? tweener;

    public bool isTweening { get; private set; }

    private Material mat => ((Image)Node).Material;

    public Material GetMaterial() => mat;

    public bool GetTweening() => isTweening;

    public void SetTweenType(UITweenType type) => currentTweenType = type;

    public void SetTween() =>
        Replace(() =>
            currentTweenType switch
            {
                UITweenType.SHINE => Glow(Color.White, 0, 1, 0.4f).Looped(Tween.Forever, LoopKind.Yoyo),
                UITweenType.BACKGROUND_FADE => Animate(BackgroundStartAlpha, 1, 0.2f, value => mat.Alpha = value),
                UITweenType.FLASH => Animate(1, 0, 0.1f, value => mat.HitEffectBlend = value)
                    .Delayed(0.05f)
                    .OnComplete(End),
                UITweenType.UPGRADE => Sweep(0.7f).Eased(Ease.OutQuint).OnComplete(End),
                UITweenType.INAPP_COLUMN_SHINE => Sweep(3).Eased(Ease.OutQuint).OnComplete(End),
                UITweenType.POWER_UPPER => Glow(Color.Green, 1, 0, 0.5f).Delayed(0.25f),
                UITweenType.FORCE_SUCCESS => Glow(Color.Green, 1, 0, 0.8f),
                UITweenType.FORCE_FAILED => Glow(Color.Red, 1, 0, 0.8f),
                _ => null,
            }
        );

    /// <summary>Sweeps a shine over the image again and again; wider and brighter from level 0 to level 4.</summary>
    public void DoForceFrameTween(int targetLevel)
    {
        (mat.ShineRotate, mat.ShineColor) = (0, Color.White);
        mat.ShineWidth = ShineWidthStart + ShineWidthAdds * targetLevel;
        mat.ShineGlow = ShineGlowStart + ShineGlowAdds * targetLevel;
        SweepAgain();
    }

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

    private void SweepAgain() =>
        Replace(() =>
            Sweep(ShineDuration).OnComplete(() => tweener = Tween.Delay(ShineInterval, SweepAgain).Unscaled().On(this))
        );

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
        write(from);
        return Tween.Float(from, to, seconds, write).Eased(Ease.Linear).On(this);
    }
}
