/*
 * Plays the short effects of interface elements: fades, flashes, pop-ins, punches, spins and
 * shakes. Nearly all recipes write the start value to the target at once and then pass a tween
 * factory to the channels, which kill what runs on that target, except a live tween of the other
 * channel, before the factory is called. Fades and flashes use the colour channel, while scale,
 * rotation, position and gauge fill use the shape channel. So a new fade replaces a colour flash
 * on the same image, but a bounce carries on. Eases, delays, loops and callbacks are chained onto
 * the tween that comes back.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game;

// The fades, pop-ins, punches and flashes of the screens. A recipe replaces an unfinished one on the same target.
public sealed partial class TweenHelper
{
    /// <summary>
    /// Shared by the popup's scale and its backdrop's fade. The box waits PopupDelay first, so it
    /// settles after 0.5 seconds, when the backdrop has been done for 0.1.
    /// </summary>
    private const float PopupSeconds = 0.4f;
    private const float PopupDelay = 0.1f;

    /// <summary>How large a popup starts as it opens, before it settles at its own size.</summary>
    public const float PopupStartScale = 1.025f;
    private const float ButtonPunch = 0.125f;
    private const float UpgradePunchSeconds = 1;
    private const float GaugeTrailSeconds = 0.3f;
    private const float SpinStepDegrees = 10;
    private const float SpinStepSeconds = 0.2f;

    private static readonly Color Orange = new(1, 0.64705884f, 0);

    /// <summary>
    /// Knows the last colour and shape tween of each target. A tween put on a target without going
    /// through it is not spared by the next recipe there.
    /// </summary>
    private readonly TweenChannels channels = new();

    /// <summary>
    /// YELLOW has no arm of its own and comes from the default.
    /// </summary>
    public Color GetAnimationColor(CostTextAniType type) =>
        type switch
        {
            CostTextAniType.NONE => Color.White,
            CostTextAniType.RED => Color.Red,
            CostTextAniType.GREEN => Color.Green,
            CostTextAniType.BLUE => Color.Blue,
            CostTextAniType.ORANGE => Orange,
            _ => Color.Yellow,
        };

    /// <summary>
    /// Only the alpha is tweened, so the backdrop keeps the red, green and blue of the start colour
    /// given here.
    /// </summary>
    public void SetBackgroundFade(Graphic image, bool unscaled = false, bool toFull = false) =>
        FadeBackdrop(image, Color.Clear, unscaled, toFull);

    public void SetBackgroundFadeWhite(Graphic image, bool unscaled = false, bool toFull = false) =>
        FadeBackdrop(image, ColorBox.Inst.WhiteClear, unscaled, toFull);

    /// <summary>
    /// The start scale is set at once and holds through the delay; only then does the box shrink to
    /// 1.
    /// </summary>
    public void SetPanelEnableBox(Node box, bool unscaled = false) =>
        Settle(box, new(PopupStartScale), PopupSeconds).Delayed(PopupDelay).Unscaled(unscaled);

    public void SetPanelEnableBox(Node box, float startScale, float seconds, float delay, Ease ease) =>
        Settle(box, new(startScale), seconds).Delayed(delay).Eased(ease);

    public void BounceObject(Node target, float seconds, Vector2 startScale, Ease ease = Ease.OutQuad) =>
        Settle(target, startScale, seconds).Eased(ease);

    public void PunchScaleButton(Node box, float seconds)
    {
        // A punch swings around the scale it finds. Without the reset, a second press during a
        // punch would take a half-swollen button as its base.
        box.Scale = Vector2.One;
        channels.Shape(box, () => box.PunchScale(new(ButtonPunch), seconds));
    }

    /// <summary>The feedback of every upgrade.</summary>
    public void UpgradeCallback(Box icon, Box button)
    {
        UIParticleManager.Inst?.SpawnParticle(UIParticleIndex.EQUIP_UPGRADE, icon);
        PunchScaleButton(icon, UpgradePunchSeconds);
        PunchScaleButton(button, UpgradePunchSeconds);
    }

    /// <summary>Sets the bar at once; the flash image trails after it.</summary>
    public void SetHpGage(Image flash, Image progress, Label? text, long currentHP, long startHP)
    {
        // The flash image starts from the fill it has now, so a second hit during the trail
        // carries on from there to the new fraction.
        var fraction = Enums.GetLongPercentage(currentHP, startHP);
        progress.FillAmount = fraction;
        channels.Shape(flash, () => flash.FillTo(fraction, GaugeTrailSeconds)).Eased(Ease.OutSine);
        text?.Text = $"{currentHP:N0}";
    }

    /// <summary>
    /// The text ends white, whatever colour it had before.
    /// </summary>
    public void DoCostAnimation(Graphic text, float seconds, CostTextAniType type) =>
        FlashColor(text, seconds, GetAnimationColor(type), Color.White, Ease.OutQuad);

    public void DoTickColor(Graphic text, float seconds, CostTextAniType type) =>
        TickColor(text, color => text.Color = color, seconds, type);

    public void DoTickColor(Renderer text, float seconds, CostTextAniType type) =>
        TickColor(text, color => text.Color = color, seconds, type);

    public void DoColor(Graphic graphic, float seconds, Color color) =>
        channels.Color(graphic, () => graphic.ColorTo(color, seconds)).Eased(Ease.Linear);

    /// <summary>
    /// Without an end colour, the flash keeps its start colour and fades to alpha 0.
    /// </summary>
    public void DoColorFade(Graphic image, float seconds, Color startColor) =>
        FlashColor(image, seconds, startColor, Ease.Linear);

    /// <summary>Fades in from nothing, or out from wherever it is.</summary>
    public void DoFade(Graphic graphic, bool fadeIn, float seconds, Ease ease, Action? callback = null) =>
        FadeFrom(graphic, fadeIn ? graphic.Color.WithAlpha(0) : graphic.Color, fadeIn ? 1 : 0, seconds)
            .Eased(ease)
            .OnComplete(callback);

    public void DoFade(Renderer sprite, bool fadeIn, float seconds, Ease ease, Action? callback = null)
    {
        // Reads the colour anew at each step, so that only the alpha is overwritten.
        void SetOpacity(float alpha) => sprite.Color = sprite.Color.WithAlpha(alpha);
        if (fadeIn)
            SetOpacity(0);
        // The factory reads the alpha after the reset above: a fade-in runs from 0, a fade-out
        // from the present opacity.
        channels
            .Color(sprite, () => Tween.Float(sprite.Color.A, fadeIn ? 1 : 0, seconds, SetOpacity))
            .Eased(ease)
            .OnComplete(callback);
    }

    /// <summary>
    /// A fade-in starts from Color.Clear, so the image's own tint is lost; DoFade keeps it. A
    /// fade-out ignores targetAlpha and ends at 0.
    /// </summary>
    public void FadeBackgroundImage(
        Graphic image,
        bool fadeIn,
        float seconds,
        float targetAlpha,
        Ease ease,
        Action? callback = null
    ) =>
        FadeFrom(image, fadeIn ? Color.Clear : image.Color, fadeIn ? targetAlpha : 0, seconds)
            .Eased(ease)
            .OnComplete(callback);

    public void FlashColor(Graphic text, float seconds, Color startColor, Color endColor, Ease ease)
    {
        text.Color = startColor;
        channels.Color(text, () => text.ColorTo(endColor, seconds)).Eased(ease);
    }

    public void FlashColor(Graphic image, float seconds, Color startColor, Ease ease) =>
        FadeFrom(image, startColor, 0, seconds).Eased(ease);

    /// <param name="enable">The image is switched on for the flash, and off again after it.</param>
    public void FlashImageAlpha(
        Graphic image,
        float seconds,
        float delay,
        bool enable,
        float flashAlpha,
        Action? callback = null
    )
    {
        if (enable)
            image.Enabled = image.Visible = true;
        // The image stands at flashAlpha during the delay, and starts to fade after it.
        FadeFrom(image, Color.White.WithAlpha(flashAlpha), 0, seconds)
            .Delayed(delay)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                // With enable set, this switches the image off; otherwise Enabled stays as it is.
                // Visible is left alone, and the callback runs after the switch.
                image.Enabled &= !enable;
                callback?.Invoke();
            });
    }

    public void FlashImage(Graphic image, float seconds, float delay, bool enable, Action? callback = null) =>
        FlashImageAlpha(image, seconds, delay, enable, 1, callback);

    /// <summary>Turns the box for ever.</summary>
    public void DoRotateAnimation(Node box)
    {
        // Each loop adds the span of the first one. From 0 that is 10 degrees in 0.2 seconds, a
        // full turn in 7.2; from a leftover angle of 4 it would be only 6 degrees a step.
        box.Rotation = 0;
        channels
            .Shape(box, () => box.RotateTo(SpinStepDegrees, SpinStepSeconds))
            .Eased(Ease.Linear)
            .Looped(Tween.Forever, LoopKind.Incremental);
    }

    public void ShakePosition(Node target, float strength, int vibration, float seconds)
    {
        // A shake ends where it began: finish the last one, or every interrupted shake would leave its offset behind.
        channels.CompleteShape(target);
        channels.Shape(target, () => target.ShakePosition(new Vector2(strength), seconds, vibration, fadesOut: false));
    }

    /// <summary>
    /// Has no target and no channel: a second call does not replace the first, so the caller must
    /// keep the tween to stop it.
    /// </summary>
    public Tween Float(float from, float to, float seconds, Action<float> onUpdate) =>
        Tween.Float(from, to, seconds, onUpdate);

    private void FadeBackdrop(Graphic image, Color start, bool unscaled, bool toFull) =>
        FadeFrom(image, start, toFull ? 1 : Enums.BackgroundAlpha, PopupSeconds).Unscaled(unscaled);

    private Tween FadeFrom(Graphic graphic, Color start, float endAlpha, float seconds)
    {
        graphic.Color = start;
        return channels.Color(graphic, () => graphic.FadeTo(endAlpha, seconds));
    }

    private Tween Settle(Node target, Vector2 startScale, float seconds)
    {
        target.Scale = startScale;
        return channels.Shape(target, () => target.ScaleTo(1f, seconds));
    }

    /// <summary>
    /// The text is passed as a plain object because it only serves as the channel's key; setColor
    /// does the writing. That lets graphics and renderers share this.
    /// </summary>
    private void TickColor(object text, Action<Color> setColor, float seconds, CostTextAniType type)
    {
        setColor(Color.White);
        // Each of the two loops takes half the time: for 1 second, 0.5 to the colour and 0.5 back,
        // so the text ends white.
        channels
            .Color(text, () => Tween.To(() => Color.White, setColor, GetAnimationColor(type), seconds / 2))
            .Eased(Ease.InOutSine)
            .Looped(2, LoopKind.Yoyo);
    }
}
