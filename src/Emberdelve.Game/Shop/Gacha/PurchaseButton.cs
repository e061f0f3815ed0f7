/*
 * Wraps one GachaOrder in a button: title, price, currency and affordability are read from the
 * order whenever they are asked for. Initialize sets the order and has to come first;
 * UpdateCostButton then redraws the price and is to be called again when holdings or the quest
 * change. A press goes through DoButton to MainUIManager, by the free way or the paid one.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A button that prices a roll and starts it.</summary>
/// <param name="isFront">It stands on a tab, where the guide's first roll is free.</param>
public sealed class PurchaseButton(bool isFront = false) : Widget
{
    private GachaOrder order;

    internal PriceButton myButton { get; } = Kit.PriceButton(out _, ExtraTextType.MAX);

    /// <summary>
    /// Can be called again to point the button at another roll, as GachaResultPanel does. It writes
    /// the title but no price.
    /// </summary>
    public void Initialize(PurchaseButtonType buttonType, ItemBoxType boxType = ItemBoxType.TYPE_1)
    {
        order = new(buttonType, boxType);
        myButton.OnClick(DoButton);
        UpdateTitleText();
    }

    public int GetTargetCost() => order.Price;

    public CostType GetPurchaseCostType() => order.Currency;

    public bool PurchaseAble() => order.IsAffordable;

    /// <summary>
    /// True while the current quest asks for this kind of roll and counts none yet. Under
    /// KNIGHT_GACHA a knight order is free at count 0 and paid from count 1; a skill order is paid
    /// throughout.
    /// </summary>
    public bool freeAble()
    {
        var quest = DataManager.Inst.GetCurrentTownQuest();
        return isFront
            && (order.Kind, quest.questType)
                is
                    (GachaBoxType.KNIGHT, TownQuestType.KNIGHT_GACHA)
                    or
                    (GachaBoxType.SKILL, TownQuestType.SKILL_GACHA)
            && quest.GetCurrentCount() == 0;
    }

    public void SetEnable(bool shown) => Visible = shown;

    public void SetButtonEnable(bool isOn) => myButton.Interactable = isOn;

    public void UpdateTitleText() =>
        myButton.Title.Text = order.IsMax ? $"{ExtraTextType.MAX.Text()} ({order.Count})" : $"X{order.Count}";

    public void UpdateCostButton()
    {
        var isFree = freeAble();
        // While the first roll is free the MAX button is hidden; a later call shows it again.
        Visible = !(isFree && order.IsMax);
        UpdateTitleText();
        myButton.SetPrice(order.PriceIcon, GetTargetCost(), isFree || PurchaseAble());
        // Read after SetPrice, so the colour fits the state the price leaves.
        myButton.Title.Color = myButton.Interactable ? Color.White : Theme.Muted;
        myButton.Title.Visible = myButton.Icon.Visible = !isFree;
        if (isFree)
            myButton.Caption.Text = Texts.Get("caption.gacha.free");
        else if (order.IsBlocked)
            myButton.Caption.Color = Theme.Muted;
    }

    public void DoButton()
    {
        // Asked anew at the press, so a button drawn as free earlier does not decide.
        if (freeAble())
            MainUIManager.Inst.SetGachaResultPanelEnableFree(order.Button);
        else
            MainUIManager.Inst.SetGachaResultPanelEnable(order.Button, order.Box);
        MainUIManager.Inst.QuestArrowCheck();
    }

    protected override void Build(Box root) => root.Holding(myButton);
}
