/*
 * Draws one queue as a faint picture with a coloured copy filling over it. RestartGage reads the
 * card once, then leaves the fill to a tween, so it must be called again whenever the card or the
 * furnace power changes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A product over the furnace button, which fills with colour as its next unit is made.</summary>
public sealed class FurnaceMainProcessingColumn : Widget
{
    private Image frame = null!,
        dimPicture = null!,
        fillPicture = null!;
    private Label countText = null!;

    public void RestartGage(FurnaceCard card)
    {
        // Stopped before the early return too, so an idle queue leaves no tween running.
        Tween.Kill(fillPicture);
        Visible = card.IsWorking();
        if (!Visible)
            return;
        var item = ItemDataBox.Inst.GetItemInformation(card.targetItemIndex);
        dimPicture.Sprite = fillPicture.Sprite = item.IconImage;
        frame.Sprite = SpriteBox.Inst.GetItemIconBottom(item.itemTier);
        countText.Text = $"x{card.ReservateCount:N0}";
        fillPicture.FillAmount = FurnaceProgress.Of(card);
        // The time left is divided by the power to get seconds. With 30 of 120 left and a power of
        // 2, the fill starts at 0.75 and takes 15 seconds.
        fillPicture.FillTo(1f, card.FurnaceTime / DataManager.Inst.GetUserStats().GetFurnacePower()).Eased(Ease.Linear);
    }

    protected override void Build(Box root) =>
        root.Hidden()
            .Sized(76)
            .With(
                new Image().As(out frame).Fill(),
                new Image().As(out dimPicture).Tinted(Theme.Faint).Fill(Gap.Tiny),
                new Image { FillMode = ImageFill.Vertical }
                    .As(out fillPicture)
                    .Fill(Gap.Tiny),
                Kit.Label(out countText).Small().Right().OneLine().Dock(Anchor.Bottom)
            );
}
