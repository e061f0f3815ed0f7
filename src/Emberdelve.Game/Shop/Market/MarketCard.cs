/*
 * Draws the states of a market card for its subclasses: on sale, sold out or blank. Build must
 * have run before any of them, as it creates the background and the strip. A subclass calls
 * ShowGoods first and then ShowPrice or ShowSoldOut, because the later call settles the price
 * strip and whether the card can be pressed. ShowBlank stands alone and lasts until the next
 * ShowGoods.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A slot of the time market: the goods over a strip with their price. The whole card is the button.</summary>
public abstract class MarketCard : Widget
{
    private const float PictureSize = 136;

    private readonly PiecePortrait portrait = new();
    private readonly Label NameText = Kit.Label().Small().High(72);

    internal Button myButton { get; } = new();

    /// <summary>
    /// Null until Build has run; ADSColumn adds its tweener to it in Initialize.
    /// </summary>
    protected Image BackgroundImage { get; private set; } = null!;
    protected Label TypeText { get; } = Kit.Label().Small().Muted().OneLine().High(32);
    protected Image CostIconImage { get; } = new Image().Sized(40);
    protected Label CostText { get; } = Kit.Label().Font(30).OneLine();

    private Image strip = null!;

    protected override void Build(Box root)
    {
        // Kept in a field because the price states swap its sprite later.
        strip = Kit.Row(CostIconImage, CostText)
            .Spaced(Gap.Tiny)
            .Justified(Align.Center)
            .High(76)
            .Padded(new Insets(Gap.Small, 0, Gap.Small, Gap.Small));
        var picture = new Box().High(PictureSize).With(portrait.Sized(PictureSize).Box.At(Anchor.Center));
        BackgroundImage = Kit.Column(TypeText, picture, NameText, strip).Card().Padded(Gap.Small).Spaced(Gap.None);
        root.Holding(myButton.Holding(BackgroundImage));
    }

    /// <summary>
    /// Undoes what the other states leave behind: the portrait hidden by ShowBlank and the grey of
    /// ShowSoldOut. Called after ShowSoldOut, it would put the normal background back on a sold
    /// card.
    /// </summary>
    protected void ShowGoods(GachaRollPiece piece, Sprite background)
    {
        (BackgroundImage.Sprite, portrait.Visible) = (background, true);
        portrait.Show(piece);
        portrait.SetColor(Color.White);
        PiecePortrait.ShowName(NameText, piece);
        TypeText.Text = TranslateDataBox.Inst.GetGachaRollPieceString(piece.pieceType);
    }

    /// <summary>
    /// The one flag sets text colour, strip and button together, so a card that shows a price out
    /// of reach cannot be pressed.
    /// </summary>
    protected void ShowPrice(Sprite icon, string text, bool isAffordable)
    {
        (CostIconImage.Sprite, CostIconImage.Visible) = (icon, true);
        (CostText.Text, CostText.Color) = (text, isAffordable ? Color.White : Theme.Bad);
        strip.Sprite = Art.Get(isAffordable ? "ui/button-green" : "ui/button-dark");
        myButton.Interactable = isAffordable;
    }

    protected void ShowSoldOut()
    {
        ShowNoPrice(ExtraTextType.SOLD_OUT.Text());
        portrait.SetColor(Color.Grey);
        NameText.Color = Theme.Faint;
    }

    /// <summary>
    /// The button is off as well, so an empty card takes no press while a reveal is running.
    /// </summary>
    protected void ShowBlank()
    {
        ShowNoPrice("");
        portrait.Visible = false;
        NameText.Text = TypeText.Text = "";
    }

    /// <summary>
    /// Shared by the sold-out and blank states; ShowPrice brings back the icon, the strip's sprite
    /// and the button.
    /// </summary>
    private void ShowNoPrice(string text)
    {
        (BackgroundImage.Sprite, strip.Sprite) = (SpriteBox.Inst.ButtonDisableSprite, null);
        (CostText.Text, CostText.Color) = (text, Theme.Muted);
        CostIconImage.Visible = myButton.Interactable = false;
    }
}
