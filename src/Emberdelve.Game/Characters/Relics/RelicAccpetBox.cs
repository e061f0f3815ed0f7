/*
 * Asks the player to confirm a payment and then starts what was paid for. SetEnable stores which
 * of the two purchases is meant and for which relic, and DoButton acts on those fields when the
 * player accepts. Both the price shown and the price charged come from PriceOf, which keeps them
 * from drifting apart.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>Takes the payment for a relic's dungeon or for its quick reroll.</summary>
public sealed class RelicAccpetBox : IPanelObject
{
    private Label infoText = null!;
    /// <summary>
    /// Chooses the texts, the price and the action alike, so it must not change while the popup is
    /// open.
    /// </summary>
    private bool isRegenerate;
    private RandomRelicType tempRelicType;

    internal PriceButton myButton { get; } = Kit.PriceButton(out _, ExtraTextType.ACCEPT);

    /// <summary>
    /// Static, so that a button elsewhere can show the price before the popup is ever opened.
    /// </summary>
    public static void ShowPrice(PriceButton button, bool isRegenerate)
    {
        var (currency, cost) = PriceOf(isRegenerate);
        button.SetPrice(currency, cost);
    }

    public void SetEnable(bool isRegenerate, RandomRelicType type)
    {
        (this.isRegenerate, tempRelicType) = (isRegenerate, type);
        PopIn();
        Frame!.Title.Text = isRegenerate ? Texts.Get("caption.relic.reroll") : ExtraTextType.CHALLANGE.Text();
        infoText.Text = (
            isRegenerate ? ExtraTextType.RELIC_REGENERATE_INFO : ExtraTextType.RELIC_CHALLANGE_INFO
        ).Text();
        ShowPrice(myButton, isRegenerate);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Popup(default, SetDisable)
            .Narrow()
            .Column(Kit.Label(out infoText).Padded(Gap.Large), myButton.OnClick(DoButton));

    private static (CostType, int) PriceOf(bool isRegenerate) =>
        isRegenerate
            ? (Enums.randomRelicQuickGenerateCostType, AccDataBox.Inst.GetRandomRelicQuickGenerateCost())
            : (Enums.randomRelicCostType, StageDataBox.Inst.GetAdventureCost(DungeonType.RANDOM_RELIC));

    private void DoButton()
    {
        // Asked again at the press and not kept from the opening, so the check and the charge use
        // the same current price.
        var (currency, cost) = PriceOf(isRegenerate);
        // With too little currency nothing is spent and the popup stays open.
        if (!DataManager.Inst.PurchaseAble(currency, cost))
            return;
        DataManager.Inst.SetCost(currency, add: false, cost, CostBoxAnimationLevel.LOWER);
        HoverTextManager.Inst.SpawnSpent(myButton, cost);
        // Closes before the purchase takes effect, so the accept button is gone by the time the
        // reroll or the dungeon begins.
        SetDisable();
        if (isRegenerate)
        {
            SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
            MainUIManager.Inst.relicPanel.StartRegenerate();
        }
        else
        {
            // Left open, the popup could be paid a second time before the dungeon loads.
            MainUIManager.Inst.SetRelicPanelDisable();
            FightUIManager.Inst.StartStage(tempRelicType);
        }
    }
}
