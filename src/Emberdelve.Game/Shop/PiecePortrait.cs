using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A reward in its frame: an icon, or for a knight the whole figure.</summary>
public sealed class PiecePortrait : Widget
{
    /// <summary>The side of the frame that a figure at its own size fills.</summary>
    private const float FigureSide = 170;

    private readonly ItemIcon itemIcon = new();
    private readonly UIHero uiHero = new(1);

    /// <summary>Writes a reward's name; that of an accessory or a box in the colour of its tier.</summary>
    public static void ShowName(Label label, GachaRollPiece piece)
    {
        (label.Text, label.Color) = (piece.GetNameString(), Color.White);
        if (piece.pieceType == GachaRollPieceType.ACC)
            TextHelper.Inst.SetAccNameText(label, new AccCard(piece.GetAccIndex()), skipFront: true);
        else if (piece.pieceType == GachaRollPieceType.ITEM_BOX)
            label.Color = ColorBox.Inst.GetTierColor(
                ItemDataBox.Inst.GetItemBoxInformation(piece.GetItemBoxType()).GetItemTier()
            );
    }

    public PiecePortrait Sized(float side)
    {
        Box.Size = itemIcon.Box.Size = new(side);
        uiHero.Box.SetScale(side / FigureSide);
        return this;
    }

    public void Show(GachaRollPiece piece)
    {
        var isKnight = piece.pieceType == GachaRollPieceType.KNIGHT;
        (uiHero.Visible, itemIcon.IconImage.Enabled) = (isKnight, !isKnight);
        if (!isKnight)
        {
            itemIcon.SetEnable(piece);
            return;
        }
        var card = new KnightCard(piece.GetClassType());
        itemIcon.UpdateCount(ItemTier.TIER_2, card.GetIconImage(), ItemIconCountType.COUNT, 0);
        uiHero.UpdateSkin(card);
    }

    public void SetColor(Color color)
    {
        itemIcon.SetColor(color);
        uiHero.SetColor(color);
    }

    protected override void Build(Box root) =>
        root.Sized(Kit.SlotSize).With(itemIcon.Box.At(Anchor.Center), uiHero.Box.At(Anchor.Center, 0, Gap.Tiny));
}
