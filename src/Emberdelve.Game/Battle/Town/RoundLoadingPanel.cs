using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The banner that dims the field between two rounds of the town.</summary>
public sealed class RoundLoadingPanel : Widget
{
    private const float enableDuration = 0.5f;

    /// <summary>Seconds from covering the field to showing it again: a fade in, and a fade out after a pause.</summary>
    public const float CoverSeconds = 3 * enableDuration;

    /// <summary>
    /// How far the field darkens: enough to hide the rocks being laid out and carry the text, not so far that the world
    /// goes black beside a lit HUD.
    /// </summary>
    public const float DimmedAlpha = 0.72f;

    private readonly Image BackgroundImage = new() { IsPlain = true };
    private readonly Label RoundText = Kit.Label().Title().Set(text => (text.FontSize, text.IsPassing) = (110, true));

    /// <param name="startHalf">The screen is covered already.</param>
    /// <param name="awake">Called while the field is hidden.</param>
    /// <param name="start">Called when the field shows again.</param>
    public void SetEnable(bool startHalf, int roundIndex, bool isBonus, Action awake, Action start)
    {
        StopFades();
        Visible = true;
        RoundText.Text = isBonus ? ExtraTextType.START_BONUS.Text() : $"ROUND\n{roundIndex}";
        RoundText.Gradient = ColorBox.Inst.GetTextGradient(
            isBonus ? GradientTextColorType.YELLOW : GradientTextColorType.WHITE
        );
        BackgroundImage.Color = Theme.Ink;
        RoundText.Alpha = startHalf ? 1 : 0;
        BackgroundImage.Alpha = startHalf ? DimmedAlpha : 0;
        if (startHalf)
        {
            Uncover(textDelay: enableDuration, Ease.OutSine);
            return;
        }
        RoundText.FadeTo(1, enableDuration).Eased(Ease.OutSine);
        BackgroundImage
            .FadeTo(DimmedAlpha, enableDuration)
            .Eased(Ease.OutSine)
            .OnComplete(() => Uncover(textDelay: 0, Ease.InSine));

        void Uncover(float textDelay, Ease ease)
        {
            awake();
            RoundText.FadeTo(0, enableDuration).Delayed(textDelay).Eased(ease);
            BackgroundImage.FadeTo(0, enableDuration).Delayed(enableDuration).Eased(ease).OnComplete(Finish);
        }

        void Finish()
        {
            start();
            Visible = false;
        }
    }

    public void SetDisable()
    {
        StopFades();
        Visible = false;
    }

    /// <summary>Keeps the text in the middle of what a bottom tab of that height leaves of the field.</summary>
    public void SetRect(float duration, float enableY, bool tru)
    {
        var holder = (Box)RoundText.Parent!;
        Tween.Kill(holder);
        holder.AnchorYTo(tru ? enableY / 2 : 0, duration).Eased(tru ? Ease.OutSine : Ease.Linear);
    }

    /// <summary>The words belong to the field: a panel over it hides them, rather than letting them show through.</summary>
    /// <summary>How far the field is darkened now: 0 clear, 1 black.</summary>
    public float Cover => Visible ? BackgroundImage.Alpha : 0;

    public bool IsTextShown => RoundText.Parent!.Visible;

    protected override void OnLateUpdate() => RoundText.Parent!.Visible = !FightHud.IsCovered;

    protected override void Build(Box root) =>
        root.Fill().Hidden().With(BackgroundImage.Fill(), Kit.Column(RoundText).Justified(Align.Center).Fill());

    private void StopFades()
    {
        Tween.Kill(BackgroundImage);
        Tween.Kill(RoundText);
    }
}
