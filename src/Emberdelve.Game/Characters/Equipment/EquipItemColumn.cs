/*
 * Shows one card in a list and passes it to the equipment popup when pressed. The card comes in
 * through SetEnable, which has to run before a press or GetEquipmentCard can give one.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A row for a list of equipment. Pressing it opens the piece's popup.</summary>
public sealed class EquipItemColumn : Widget
{
    private ItemIcon IconImage = null!;
    private Image ToggledImage = null!;
    private EquipmentCard tempTargetCard = null!;
    /// <summary>
    /// Set by UpdateInfo and cleared by SetDisable. SetEnable shows the row but leaves this as it
    /// was.
    /// </summary>
    private bool isUsing;

    public void SetEnable(EquipmentCard card)
    {
        (tempTargetCard, Visible, Box.Scale) = (card, true, Vector2.One);
        IconImage.SetEnable(card);
    }

    public void UpdateInfo()
    {
        isUsing = Visible = true;
        IconImage.LevelText.Text = "";
    }

    /// <summary>
    /// The card is kept, so GetEquipmentCard still returns the last one.
    /// </summary>
    public void SetDisable() => isUsing = Visible = false;

    public void SetToggled(bool isToggled) => ToggledImage.Visible = isToggled;

    public bool GetUsing() => isUsing;

    public EquipmentCard GetEquipmentCard() => tempTargetCard;

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Tappable(out _, Kit.Widget(out IconImage), Kit.Selection(out ToggledImage))
                .OnClick(() => MainUIManager.Inst.SetEquipInfoPanel(tempTargetCard))
        );
}
