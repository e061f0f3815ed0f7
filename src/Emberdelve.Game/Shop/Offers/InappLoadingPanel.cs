/*
 * Covers the screen with a fading backdrop, a pulsing icon and looping text until SetDisable is
 * called. The animations run without end, so hiding the panel also has to stop them.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A cover for a purchase that takes time. No package does, so the main screen holds none.</summary>
public sealed class InappLoadingPanel : IPanelObject
{
    private const string loadingString = "PURCHASING...";

    private readonly Image backdrop = Kit.Plain(Theme.Night).Solid();
    private readonly Image IconImage = Kit.Icon($"costs/{CostType.DIA}", 200);
    private readonly Label loadingText = Kit.Label().Title();

    public void SetEnable()
    {
        // Stops the loops of an earlier call first, so that enabling twice does not run two sets
        // at once.
        SetDisable();
        Visible = true;
        backdrop.Alpha = 0;
        backdrop.FadeTo(0.99f, 0.5f).Eased(Ease.InSine).On(this);
        Tween
            .Float(1, 1.2f, 1.5f, IconImage.SetScale)
            .Eased(Ease.InOutSine)
            .Looped(Tween.Forever, LoopKind.Yoyo)
            .On(this);
        TextHelper.Inst.DoAnimateTextLoop(loadingText, loadingString, 2);
    }

    public void SetDisable()
    {
        Visible = false;
        // The fade and the pulse are bound to this panel, but the text loop belongs to its label
        // and has to be killed separately.
        Tween.Kill(this);
        Tween.Kill(loadingText);
    }

    protected override void Build(Box root) =>
        root.Fill().Holding(backdrop, Kit.Column(IconImage, loadingText).Spaced(Gap.Huge).Justified(Align.Center));
}
