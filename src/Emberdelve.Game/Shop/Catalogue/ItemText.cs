/*
 * Draws one reusable line of picture, name and count. The SetEnable overloads and SetBonusDiaText
 * first go through Show, which marks the line as taken and resets its look, and then adjust what
 * differs. SetDisable hides the line and marks it free again.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One line of a package's contents: a picture, a name and a count. The main screen pools them.</summary>
public sealed class ItemText : Widget
{
    private readonly Image IconImage = new Image().Sized(48);
    private readonly Label NameText = Kit.Label().Font(28).Left().OneLine();
    private readonly Label CountText = Kit.Label().Font(28).Right().OneLine();
    private bool isPooling;

    public bool GetEnable() => isPooling;

    public void SetDisable() => isPooling = Visible = false;

    public void SetEnable(Box parent, GachaRollPiece piece)
    {
        // A single piece shows no count, while 1200 of them show a grouped "x1,200".
        Show(PictureOf(piece), piece.GetNameString(), piece.amount > 1 ? $"x{piece.amount:N0}" : "");
        // A reused line may still hold a place from its last use; moving it makes the order follow
        // the calls.
        parent.AddChild(Box).MoveToFront();
        if (piece.pieceType == GachaRollPieceType.NO_ADS)
            NameText.Text = TranslateDataBox.Inst.RemoveAdsString();
        if (piece.pieceType != GachaRollPieceType.ACC)
            return;
        // Accessories show their tier in place of a count. The gold gradient that Show has set is
        // replaced first.
        SetGradientPreset(false);
        TextHelper.Inst.SetTierText(CountText, AccDataBox.Inst.GetAccInformation(piece.GetAccIndex()).GetItemTier());
    }

    /// <summary>
    /// Unlike the other overload, this one does not attach the line to a parent, leaves the name
    /// blank and writes the count even when it is 1.
    /// </summary>
    public void SetEnable(ItemIndex item, int amount, bool setGradientPreset)
    {
        Show(ItemDataBox.Inst.GetIconImage(item), "", $"x{amount:N0}");
        SetGradientPreset(setGradientPreset);
    }

    public void SetBonusDiaText(Box parent, int amount)
    {
        Show(null, "", $"(+{amount:N0})");
        parent.AddChild(Box).MoveToFront();
        // Must follow Show, which sets the colour back to white.
        CountText.Color = Color.Green;
    }

    public void SetGradientPreset(bool isGold) =>
        CountText.Gradient = isGold ? ColorBox.Inst.GOLD : ColorBox.Inst.GetTextGradient(GradientTextColorType.WHITE);

    protected override void Build(Box root) => root.Row(IconImage, NameText.Grow(), CountText);

    /// <summary>
    /// Kinds without a picture give null, and Show then hides the image.
    /// </summary>
    private static Sprite? PictureOf(GachaRollPiece piece) =>
        piece.pieceType switch
        {
            GachaRollPieceType.SKILL => piece.GetIconSprite(),
            GachaRollPieceType.KNIGHT => KnightDataBox.Inst.GetIconImage(piece.GetClassType()),
            GachaRollPieceType.ACC => AccDataBox.Inst.GetAccInformation(piece.GetAccIndex()).GetIconImage(),
            GachaRollPieceType.ITEM_BOX => ItemDataBox
                .Inst.GetItemBoxInformation(piece.GetItemBoxType())
                .GetIconImage(),
            GachaRollPieceType.POTION => PotionDataBox.Inst.GetPotionInformation(piece.GetPotionType()).GetIconImage(),
            GachaRollPieceType.COST => SpriteBox.Inst.GetCostIcon(piece.GetCostType()),
            GachaRollPieceType.INGOT => MineralDataBox
                .Inst.GetMineralInformation(piece.GetMineralType())
                .GetIngotIcon(),
            GachaRollPieceType.ITEM => ItemDataBox.Inst.GetIconImage(piece.GetItemIndex()),
            GachaRollPieceType.ARTIFACT => AccDataBox
                .Inst.GetArtifactInformation(piece.GetArtifactType())
                .GetIconImage(),
            GachaRollPieceType.NO_ADS => SpriteBox.Inst.NoADSSprite,
            _ => null,
        };

    /// <summary>
    /// Sets each property that an earlier use may have changed, so nothing carries over from the
    /// last package. Callers apply their own changes afterwards, or they would be overwritten here.
    /// </summary>
    private void Show(Sprite? picture, string name, string count)
    {
        isPooling = Visible = true;
        (IconImage.Sprite, IconImage.Visible) = (picture, picture is not null);
        (NameText.Text, CountText.Text, CountText.Color) = (name, count, Color.White);
        SetGradientPreset(true);
    }
}
