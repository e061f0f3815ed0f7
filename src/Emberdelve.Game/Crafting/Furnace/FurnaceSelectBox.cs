/*
 * Trades a chosen material for queued units, or diamonds for the time of units already queued.
 * SetEnable must come first: it sets the product by which Recipe and Card are looked up, then
 * SetToggle picks a material and clears the amount. The picker calls UpdateText on each change,
 * and the panel calls TimeTicking as the queues move. DoSell and DoSkip pay here but leave the
 * queue itself to FurnacePanel.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Queues units of one product from a chosen material, or finishes queued ones for diamonds.</summary>
public sealed partial class FurnaceSelectBox(FurnacePanel furnace) : IPanelObject
{
    private const int maxSkipCount = 10;

    /// <summary>
    /// The material to pay with, which SetToggle keeps to one of the current recipe's.
    /// </summary>
    private ItemIndex toggledItemIndex;

    public ItemIndex PopupItemIndex { get; private set; }

    private static DataManager Player => DataManager.Inst;
    private FurnaceInformation Recipe => ItemDataBox.Inst.GetFurnaseInformation(PopupItemIndex);
    private FurnaceCard Card => Player.GetUserStats().GetFurnaceCard(PopupItemIndex)!;
    /// <summary>
    /// Units of the chosen material that one unit of product takes.
    /// </summary>
    private int exchangeCost => Recipe.GetBuildCount(toggledItemIndex);
    /// <summary>
    /// A queue of 14 can skip 10 at once, a queue of 3 all 3.
    /// </summary>
    private int SkipCount => Math.Min(Card.ReservateCount, maxSkipCount);
    private int tempSkipDia => ItemDataBox.Inst.GetFurnaceSkipDia(Maths.RoundToInt(Card.GetFullLeftTime(maxSkipCount)));

    public int GetTempSellCount() => Picker.Picked;

    /// <summary>What would be left of the chosen material.</summary>
    public int GetCount() => Player.GetItemCount(toggledItemIndex) - Picker.Picked * exchangeCost;

    public void SetEnable(ItemIndex product)
    {
        // Set before anything else, since every lookup below goes by it.
        PopupItemIndex = product;
        PopIn();
        nameText.Text = ItemDataBox.Inst.GetItemInformation(product).GetNameString();
        // The first material is the default, so a recipe needs at least one.
        SetToggle(Recipe.materialItems[0].matItem);
        TimeTicking();
        MainUIManager.Inst.QuestArrowCheck();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    public void SetDisable()
    {
        Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetToggle(ItemIndex material)
    {
        toggledItemIndex = material;
        foreach (var (index, choice) in materialColumns.Index())
        {
            choice.Visible = index < Recipe.materialItems.Length;
            if (choice.Visible)
                choice.SetEnable(
                    Recipe.materialItems[index].matItem,
                    isChosen: Recipe.materialItems[index].matItem == material
                );
        }
        productIcon.SetEnable(PopupItemIndex, Player.GetItemCount(PopupItemIndex));
        (sourceImage.Sprite, targetImage.Sprite) = (
            ItemDataBox.Inst.GetIconImage(material),
            ItemDataBox.Inst.GetIconImage(PopupItemIndex)
        );
        costText.Text = TextHelper.Inst.GetLabeledText(
            ExtraTextType.FURNACE_COST.Text(),
            $"<color=yellow>{exchangeCost}</color>"
        );
        // An amount picked for one material may be too much for another, so each choice starts
        // from zero.
        Picker.Pick(0);
        UpdateText();
    }

    public void DoSell()
    {
        if (Picker.Picked < 1 || GetCount() < 0)
            return;
        Player.SetItemCount(add: false, toggledItemIndex, Picker.Picked * exchangeCost);
        furnace.AddFurnace(PopupItemIndex, Picker.Picked);
        Player.DoQuest(TownQuestType.FURNACE_PANEL_QUEST, 1);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        Punch();
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.SPARK, BuildButton);
        // Choosing the same material again clears the amount and shows the new stock. It must come
        // last, as the payment and the queueing both read the picked amount.
        SetToggle(toggledItemIndex);
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void DoSkip()
    {
        // Read once, so that the price checked, the price paid and the price shown are the same.
        var price = tempSkipDia;
        if (SkipCount == 0 || !Player.PurchaseAble(CostType.DIA, price))
            return;
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, SkipButton);
        Player.SetCost(CostType.DIA, add: false, price, CostBoxAnimationLevel.LOWER);
        HoverTextManager.Inst.SpawnSpent(SkipButton, price);
        Punch();
        furnace.DoFurnaceComplete(Card, SkipCount);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        furnace.UpdateAll();
    }

    public void TimeTicking()
    {
        progress.UpdateInfo(Card);
        // Shows time done over time needed: with 45 left of 120 it reads 75/120. An idle queue
        // shows just the 120.
        var time = Card.IsWorking()
            ? $"{Recipe.buildTime - Card.FurnaceTime:N0}/{Recipe.buildTime:N0}"
            : $"{Recipe.buildTime:N0}";
        timeText.Text = TextHelper.Inst.GetLabeledText(ExtraTextType.BUILD_TIME.Text(), $"<color=yellow>{time}");
        SkipButton.Visible = Card.IsWorking();
        SkipButton.SetPrice(CostType.DIA, tempSkipDia);
        SkipButton.Title.Text = $"{ExtraTextType.SKIP_TIME.Text()} (x{SkipCount})";
        skipWarningText.Text = $"({ExtraTextType.MAX_SKIP_ABLE.Text()} x{maxSkipCount})";
        // The note on the limit appears only when a skip reaches it.
        skipWarningText.Visible = SkipCount == maxSkipCount;
    }

    private void Punch()
    {
        TweenHelper.Inst.PunchScaleButton(BuildButton, 1f);
        TweenHelper.Inst.PunchScaleButton(productIcon.Box, 1f);
    }

    private void UpdateText()
    {
        // Whole-number division drops the remainder: 17 in stock at a cost of 5 allows 3 units.
        Picker.SetStock(Player.GetItemCount(toggledItemIndex) / exchangeCost);
        // canAdd asks whether one more unit could be paid for after those picked. With 17 in stock
        // at 5 each, picking 3 leaves 2, so the count turns to the warning colour though the order
        // is valid.
        var (picked, canAdd) = (Picker.Picked, GetCount() >= exchangeCost);
        sourceCountText.Text = picked == 0 ? $"{GetCount():N0}" : $"{GetCount():N0} (-{picked * exchangeCost:N0})";
        sourceCountText.Color = canAdd ? Color.White : Theme.Bad;
        targetCountText.Text = $"{picked:N0}";

        // Short only if not even one unit can be paid for; having picked all that the stock allows
        // does not count.
        var isShort = !canAdd && picked == 0;
        BuildButton.Interactable = picked > 0;
        BuildButton.Caption.Text = isShort
            ? ExtraTextType.COST_NOT_ENOUGH.Text()
            : $"{ExtraTextType.FURNACE_BUILD.Text()} ({picked})";
        BuildButton.Caption.Color = isShort ? Theme.Bad : Color.White;
    }
}
