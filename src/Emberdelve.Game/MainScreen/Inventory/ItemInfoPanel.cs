/*
 * Shows one box, potion, item or totem at a time and carries out its button. Each `SetEnable`
 * stores its subject and calls `Open`, which sets the kind, shows the popup and calls `Refresh`.
 * `DoButton` then acts on the kind: it opens boxes, spends an item or buys the totem. The spending
 * methods change the data first and end in `UseCallback`, which updates the inventory and
 * refreshes this panel. Rolls and purchases report back through `GachaCallback` and
 * `TotemPurchaseCallback`.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>Describes one item or totem, and lets the player use or buy it.</summary>
public sealed partial class ItemInfoPanel : IPanelObject
{
    private const float secTickerResetTime = 0.1f;

    /// <summary>
    /// Decides which of the fields below is current. The others keep the values of earlier
    /// subjects, so read them only after checking this.
    /// </summary>
    private ItemInfoPanelType tempType;
    private ItemBoxCard? tempBoxCard;
    private ItemPotionCard? tempPotionCard;
    private ItemIndex tempItemIndex;
    /// <summary>
    /// Set for the totem kinds and null for all others.
    /// </summary>
    private TotemOffer? totem;
    private float secTicker = secTickerResetTime;

    private static MainUIManager Main => MainUIManager.Inst;
    private static DataManager Data => DataManager.Inst;
    private static UserStats Stats => Data.GetUserStats();

    private bool IsTotem =>
        tempType is ItemInfoPanelType.TOTEM or ItemInfoPanelType.GOLD_TOTEM or ItemInfoPanelType.PER_TOTEM;

    /// <summary>
    /// Both buttons share one handler, because `DoButton` decides by kind and the two are never
    /// visible together.
    /// </summary>
    public void Initialize()
    {
        UseButton.OnClick(DoButton);
        BuyButton.OnClick(DoButton);
    }

    public void SetEnable(ItemBoxCard card)
    {
        tempBoxCard = card;

        // Must come before `Open`, whose `Refresh` already updates this button's cost.
        MaxButton.Initialize(PurchaseButtonType.ITEM_BOX_MAX, card.GetItemBoxType());

        Open(ItemInfoPanelType.ITEM_BOX);
    }

    public void SetEnable(ItemPotionCard card)
    {
        tempPotionCard = card;
        Open(ItemInfoPanelType.POTION);
    }

    public void SetEnable(ItemIndex item)
    {
        tempItemIndex = item;
        // Sorts the items into the three kinds that differ in behaviour: scrolls are read, the
        // gold apple is eaten, and the rest are only described.
        Open(
            item switch
            {
                ItemIndex.ARTIFACT_SCROLL or ItemIndex.TIME_MARKET_SCROLL or ItemIndex.MINERAL_SCROLL =>
                    ItemInfoPanelType.SCROLL,
                ItemIndex.GOLD_APPLE => ItemInfoPanelType.GOLD_APPLE,
                _ => ItemInfoPanelType.MISC,
            }
        );
    }

    public void SetEnable(TotemType totemType) => Open(ItemInfoPanelType.TOTEM, TotemOffer.Of(totemType));

    public void SetEnable(GoldTotemType totemType) => Open(ItemInfoPanelType.GOLD_TOTEM, TotemOffer.Of(totemType));

    public void SetEnable(PerTotemType totemType) => Open(ItemInfoPanelType.PER_TOTEM, TotemOffer.Of(totemType));

    /// <summary>
    /// The subject stays stored after hiding, which is why `GachaCallback` checks `Visible` first.
    /// </summary>
    public void SetDisable()
    {
        Visible = false;
        Main.QuestArrowCheck();
    }

    /// <summary>
    /// Only valid once a box has been shown; before that the card is null.
    /// </summary>
    public ItemBoxType GetTempItemBoxType() => tempBoxCard!.GetItemBoxType();

    public void DoButton()
    {
        switch (tempType, tempItemIndex)
        {
            case (ItemInfoPanelType.ITEM_BOX, _):
                OpenBoxes(PurchaseButtonType.ITEM_BOX_1);
                break;
            case (ItemInfoPanelType.POTION, _):
                Drink(tempPotionCard!.GetPotionType());
                break;
            // Has to stand before the general scroll case. This scroll opens the result panel and
            // does not pass through `ReadScroll`.
            case (ItemInfoPanelType.SCROLL, ItemIndex.ARTIFACT_SCROLL):
                Main.SetGachaResultPanelEnable(PurchaseButtonType.ARTIFACT, ItemBoxType.TYPE_1);
                break;
            case (ItemInfoPanelType.SCROLL, _):
                ReadScroll();
                break;
            case (ItemInfoPanelType.GOLD_APPLE, _):
                EatApple();
                break;
            // The three totem kinds end here. `MISC` matches no case, so only the two updates
            // below run.
            case var _ when IsTotem:
                totem!.Buy();
                break;
        }
        // Run after each kind of action, so the cases above need not do it themselves.
        Main.UpdatePowerText();
        Main.QuestArrowCheck();
    }

    public void DoButtonMax()
    {
        if (tempType == ItemInfoPanelType.ITEM_BOX)
            OpenBoxes(PurchaseButtonType.ITEM_BOX_MAX);
    }

    /// <summary>
    /// Refreshing hides the buy button once the totem counts as owned; the save is sent after that.
    /// </summary>
    public void TotemPurchaseCallback()
    {
        TweenHelper.Inst.UpgradeCallback(icon.Box, BuyButton);
        Refresh();
        TimeManager.Inst.SendQuickSave();
    }

    /// <summary>After a roll; once the last box shown here is opened, there is nothing left to open, and it closes.</summary>
    public void GachaCallback()
    {
        if (!Visible)
            return;
        // Asks for the live count of this box type. With boxes left, the panel stays open and
        // shows the new number.
        if (tempType == ItemInfoPanelType.ITEM_BOX && Data.GetItemBoxCount(tempBoxCard!.GetItemBoxType()) <= 0)
            Main.SetItemInfoPanelDisable();
        else
            Refresh();
    }

    /// <summary>The inventory closes the other kinds, so that one press does not close both.</summary>
    public override void DoAndroidBack()
    {
        if (BackkeyAble() && IsTotem)
            DoCloseEvent();
    }

    protected override void OnUpdate()
    {
        // The countdown stands on the right of the `||`, so it runs only for potions.
        if (tempType != ItemInfoPanelType.POTION || (secTicker -= Time.Delta) > 0)
            return;
        // Starts again from the full 0.1 s and drops the overshoot: with updates of 0.03 s, the
        // text changes on each fourth one.
        secTicker = secTickerResetTime;
        UpdateBigInfoText();
    }

    private static void DoCloseEvent() => Main.SetItemInfoPanelDisable();

    /// <summary>
    /// The subject's own field must be set before this call, since `Refresh` reads it.
    /// </summary>
    private void Open(ItemInfoPanelType type, TotemOffer? offer = null)
    {
        (tempType, totem) = (type, offer);
        PopIn();
        Frame!.Title.Text = KindText();
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        Refresh();
        Main.QuestArrowCheck();
    }

    private void OpenBoxes(PurchaseButtonType howMany)
    {
        Main.SetGachaResultPanelEnable(howMany, GetTempItemBoxType());
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    /// <summary>
    /// The potion is started before `UseCallback`, so that the refresh there finds it running and
    /// shows its time.
    /// </summary>
    private void Drink(PotionType potion)
    {
        Data.SetPotionCount(potion, false, 1);
        PotionManager.Inst.UsePotion(new PotionProcessing(potion));
        Data.DoQuest(TownQuestType.USE_POTION, 1);
        UseCallback(ItemType.POTION);
        SoundManager.Inst.DoSFX(SoundSFXType.POTION_DRINK);
    }

    /// <summary>
    /// Only mineral and market scrolls arrive here, as `DoButton` handles the artifact scroll
    /// itself; the `else` is therefore the market scroll.
    /// </summary>
    private void ReadScroll()
    {
        Data.SetItemCount(false, tempItemIndex, 1);
        if (tempItemIndex == ItemIndex.MINERAL_SCROLL)
        {
            // Applies to the mine that is current at the time of the press, the same one
            // `MineText` shows.
            Stats.SetMineralLevel(Data.GetCurrentMineType(), true, MineralDataBox.Inst.GetTownScrollLevel());

            FightTextManager.Inst.SetMineralLevelUpText(MineralDataBox.Inst.GetTownScrollLevel());
            FightUIManager.Inst.UpdateTownLevelBox();

            Data.DoQuest(TownQuestType.USE_MINERAL_SCROLL, 1);
        }
        else
        {
            Data.SetMarketEXP(true, MarketDataBox.Inst.GetMarketScrollEXP());
            Data.DoQuest(TownQuestType.USE_TIMEMARKET_SCROLL, 1);
        }
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        // Comes after the level change, so that a scroll which reached the limit turns its button
        // off at once.
        UseCallback(ItemType.MISC);
    }

    private void EatApple()
    {
        Data.SetItemCount(false, ItemIndex.GOLD_APPLE, 1);
        // Passes the whole target of the bonus, the number that the panel's text shows as the
        // goal.
        Stats.SetTownBonusCount(true, MineralDataBox.Inst.GetTownBonusGageTarget());
        Main.UpdateTownBonusBox();
        UseCallback(ItemType.MISC);
    }

    /// <summary>
    /// The common end of each use. `type` must be the shelf of what was spent, since only that
    /// shelf is updated.
    /// </summary>
    private void UseCallback(ItemType type)
    {
        TweenHelper.Inst.UpgradeCallback(icon.Box, UseButton);
        HoverTextManager.Inst.SpawnHoverText(
            UseButton,
            HoverTextType.COST,
            CostTextAniType.RED,
            directionUp: true,
            isUp: false,
            1
        );
        Main.GetPanel<InventoryPanel>().UpdateItem(type);
        // Runs last, when the count has changed, so that using up the last one switches the button
        // off.
        Refresh();
    }
}
