/*
 * Shows one rune's icon, name, category and sale price in a popup whose button hands the rune to
 * MainAccManager to sell. SetEnable must run before the button is pressed, because the press
 * passes on the card stored there.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Shows what a rune sells for, and sells it.</summary>
public sealed class RuneSellBox : IPanelObject
{
    private RuneIcon runeIcon = null!;
    private Label NameText = null!,
        InfoText = null!,
        SellCostText = null!;
    private RuneCard? tempCard;

    internal Button SellButton { get; } = Kit.Button(ExtraTextType.SELL).Danger();

    public void SetEnable(RuneCard card)
    {
        tempCard = card;
        PopIn();
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        runeIcon.UpdateInfo(card);
        (NameText.Text, InfoText.Text) = (card.GetFullNameString(), card.GetRuneCategories().Info.GetNameString());
        TextHelper.Inst.SetCountText(SellCostText, AccDataBox.Inst.GetRuneSellStone(card.runeLevel));
    }

    /// <summary>
    /// Lets go of the card while hiding, so the closed box keeps no reference to a rune that may be
    /// sold.
    /// </summary>
    public void SetDisable() => (tempCard, Visible) = (null, false);

    /// <summary>
    /// The click handler reads tempCard at the press, not while building, so one handler serves
    /// whichever card is shown.
    /// </summary>
    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.SELL, SetDisable)
            .Narrow()
            .Column(
                TreasureKit.Portrait(Kit.Widget(out runeIcon), out NameText, Kit.Label(out InfoText).Muted().Left()),
                TreasureKit.Payment($"items/{AccDataBox.runeSellItem}", out SellCostText),
                SellButton.OnClick(() => MainAccManager.Inst.DoSellRune(tempCard!, SellButton))
            );
}
