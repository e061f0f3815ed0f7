using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A package that pulses in its rays, over a line of text. Pressing it opens the featured offer.</summary>
public abstract class OfferButton(InappType package) : Widget
{
    // Leaves a line under the picture for the caption at its own size, in every alphabet.
    private const float PictureSize = 78;

    private readonly Image IconImage = new Image().Sized(PictureSize).At(Anchor.Center);
    private Tween? sequence;

    internal Button myButton { get; } = new();
    internal Label Caption { get; } = Kit.Label().Small().Gold().OneLine();

    public void Initialize() => myButton.OnClick(DoButton);

    public void DoButton() => MainUIManager.Inst.SetBigInappPanelEnable(package);

    public void SetDisable()
    {
        sequence?.Kill();
        Tween.Kill(Caption);
        Visible = false;
    }

    protected void Show()
    {
        Visible = true;
        IconImage.Sprite = TimedOffers.PictureOf(package);
        sequence?.Kill();
        IconImage.SetScale(1);
        sequence = new Sequence()
            .Append(IconImage.ScaleTo(1.1f, 1).Eased(Ease.OutSine))
            .Append(IconImage.ScaleTo(1f, 0.7f).Eased(Ease.OutBounce))
            .Looped(Tween.Forever)
            .On(this);
    }

    protected override void Build(Box root)
    {
        var picture = new Box().High(PictureSize).With(new ShineRays(130).Box, IconImage);
        root.Sized(128, MainButton.Height - Gap.Small)
            .Hidden()
            .Holding(
                myButton.Holding(
                    // The tile keeps its light in, so that it never crosses the caption of the offer below.
                    Kit.Column(picture, Caption)
                        .Spaced(Gap.None)
                        .Surface("ui/tile", Gap.Tiny)
                        .Set(tile => tile.Clips = true)
                )
            );
    }
}
