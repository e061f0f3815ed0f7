/*
 * Shows an arrow that moves up and down in an endless loop while enabled. Initialize sets the
 * reach of the movement and has to run before SetEnable.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A bouncing arrow that hints at an upgrade.</summary>
public sealed class UpgradeAbleArrow : Widget
{
    private const float firstAniT = 1;
    private const float secndAniT = 0.5f;

    private Image ArrowRect = null!;
    private float firstY;

    /// <summary>
    /// With a height of 80 the arrow moves between -20 and 20.
    /// </summary>
    public void Initialize() => firstY = Box.Height / 4;

    public void SetEnable()
    {
        Visible = true;
        DoBounce();
    }

    public void SetDisable()
    {
        Tween.Kill(ArrowRect);
        Visible = false;
    }

    protected override void Build(Box root) =>
        root.Sized(Kit.IconSize).With(Kit.Image("icons/arrow-up").As(out ArrowRect).Fill());

    private void DoBounce()
    {
        Tween.Kill(ArrowRect);
        ArrowRect.AnchoredPosition = new(0, -firstY);
        ArrowRect.AnchorYTo(firstY, firstAniT).Eased(Ease.OutSine);
        // The delay lets the first movement finish. On completion DoBounce starts over, until
        // SetDisable kills the tweens.
        ArrowRect.AnchorYTo(-firstY, secndAniT).Delayed(firstAniT).Eased(Ease.OutBounce).OnComplete(DoBounce);
    }
}
