/*
 * Turns the current subject of `ItemInfoPanel` into texts and button states. `Refresh` runs the
 * three updates and is called on opening and after each use, purchase or roll, so nothing here is
 * kept between calls. A totem is recognised by `totem` being set; the other kinds go by
 * `tempType`, and those that are items also by `tempItemIndex`. That index keeps its last value
 * while a box, potion or totem is shown, so it means something only for the item kinds.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

public sealed partial class ItemInfoPanel
{
    /// <summary>
    /// For the item kinds only; with a box or potion open it would describe the item shown before.
    /// </summary>
    private ItemInformation Item => ItemDataBox.Inst.GetItemInformation(tempItemIndex);

    /// <summary>
    /// Each scroll is checked against its own limit: the market's level, or the level of the
    /// current mine. An artifact scroll has no limit here.
    /// </summary>
    private bool IsScrollAtMax =>
        (tempItemIndex == ItemIndex.TIME_MARKET_SCROLL && Stats.IsMarketMax())
        || (tempItemIndex == ItemIndex.MINERAL_SCROLL && Stats.IsMineralLevelMax(Data.GetCurrentMineType()));

    private static bool IsBonusRunning => TownFightManager.Inst.bonusProcessing;

    private static string TextOf(ExtraTextType type) => TranslateDataBox.Inst.GetExtraTextStrings(type);

    /// <summary>
    /// Reads the data anew, so it must come after a change to counts or levels, not before.
    /// </summary>
    private void Refresh()
    {
        UpdateInfo();
        UpdateBigInfoText();
        UpdateButton();
    }

    private string KindText() =>
        tempType switch
        {
            ItemInfoPanelType.ITEM_BOX => TranslateDataBox.Inst.GetInventoryToggleString(ItemType.ITEM_BOX),
            ItemInfoPanelType.POTION => TranslateDataBox.Inst.GetInventoryToggleString(ItemType.POTION),
            ItemInfoPanelType.SCROLL => TextOf(ExtraTextType.SCROLL),
            ItemInfoPanelType.TOTEM => TextOf(ExtraTextType.MINERAL_BLOCK),
            _ => TranslateDataBox.Inst.GetInventoryToggleString(ItemType.MISC),
        };

    private void UpdateInfo()
    {
        // Tested first because a totem has neither card nor item index of its own to read.
        if (totem is not null)
        {
            icon.UpdateCount(ItemTier.TIER_6, totem.Picture, ItemIconCountType.COUNT, -1);
            (nameText.Text, infoText.Text) = (totem.Name, totem.Info);
        }
        else if (tempType == ItemInfoPanelType.ITEM_BOX)
        {
            icon.SetEnable(GetTempItemBoxType(), tempBoxCard!.GetCount());
            (nameText.Text, infoText.Text) = (tempBoxCard.GetNameString(), tempBoxCard.GetInfoString());
        }
        else if (tempType == ItemInfoPanelType.POTION)
        {
            icon.SetEnable(tempPotionCard!.GetPotionType(), tempPotionCard.GetCount());
            (nameText.Text, infoText.Text) = (tempPotionCard.GetNameString(), tempPotionCard.GetInfoString());
        }
        else
        {
            // How much one scroll gives, for the placeholder in its description. Other items pass
            // 0, which `string.Format` ignores where the text has no placeholder.
            var amount = tempItemIndex switch
            {
                ItemIndex.MINERAL_SCROLL => MineralDataBox.Inst.GetTownScrollLevel(),
                ItemIndex.TIME_MARKET_SCROLL => MarketDataBox.Inst.GetMarketScrollEXP(),
                _ => 0,
            };
            icon.SetEnable(tempItemIndex, Data.GetItemCount(tempItemIndex));
            (nameText.Text, infoText.Text) = (Item.GetNameString(), string.Format(Item.GetInfoString(), amount));
        }
    }

    /// <summary>
    /// The middle text: progress, time left or ownership, depending on the subject. Kinds with
    /// nothing to add get an empty text, which clears what the last subject left behind.
    /// </summary>
    private void UpdateBigInfoText() =>
        BigInfoText.Text = (tempType, tempItemIndex) switch
        {
            _ when totem is not null => totem.IsOwned()
                ? TextOf(ExtraTextType.PURCHASE_COMPLETE)
                : $"{Texts.Format("join.owned", totem.CurrencyName)}\n<color=yellow>x{totem.Held()}</color>",
            (ItemInfoPanelType.POTION, _)
                when PotionManager
                    .Inst.GetPotionProcessings()
                    .TryGetValue(tempPotionCard!.GetPotionType(), out var running) => string.Format(
                PotionDataBox.Inst.GetBigInfoString(),
                running.GetTime()
            ),
            (ItemInfoPanelType.SCROLL, ItemIndex.TIME_MARKET_SCROLL) => MarketText(),
            (ItemInfoPanelType.SCROLL, ItemIndex.MINERAL_SCROLL) => MineText(Data.GetCurrentMineType()),
            (ItemInfoPanelType.GOLD_APPLE, _) => string.Format(
                Item.GetBigInfoString(),
                Stats.GetTownBonusCount(),
                MineralDataBox.Inst.GetTownBonusGageTarget()
            ),
            _ => "",
        };

    private string MarketText()
    {
        var level = TextOf(ExtraTextType.LEVEL);
        // At the top level there is no next target, so the word for maximum takes the place of the
        // experience counts.
        return Stats.IsMarketMax()
            ? $"{level} <color=yellow>{Enums.MAX_MARKET_LEVEL}</color>\n{level} <color=green>{TextOf(ExtraTextType.MAX)}</color>"
            : string.Format(
                Item.GetBigInfoString(),
                Data.GetMarketLevel(),
                Data.GetMarketEXP(),
                Data.GetMarketTargetEXP()
            );
    }

    private string MineText(MineType mine) =>
        $"{MineralDataBox.Inst.GetMineInformation(mine).GetNameString()}\n"
        + string.Format(Item.GetBigInfoString(), Data.GetMineralLevel(mine), Enums.MAX_MINERAL_LEVEL);

    private void UpdateButton()
    {
        var accessories = Data.GetAccInventory().GetCurrentAccCount();
        // Only boxes are held back by a full accessory bag. The limit itself counts as full, so a
        // count equal to `ACC_COUNT_MAX` already blocks opening.
        var isBagFull = tempType == ItemInfoPanelType.ITEM_BOX && accessories >= Enums.ACC_COUNT_MAX;
        accWarningText.Visible = isBagFull;
        accWarningText.Text =
            $"{TextOf(ExtraTextType.ACC_FULL_ALERT)}<br><color=white>{TextOf(ExtraTextType.CURRENT_COUNT)}<color=yellow>  {TextHelper.Counter(accessories, Enums.ACC_COUNT_MAX, "{0} / {1}")}";

        OddsButton.SetEnables(tempType == ItemInfoPanelType.ITEM_BOX);
        if (tempType == ItemInfoPanelType.ITEM_BOX)
            MaxButton.UpdateCostButton();
        else
            MaxButton.SetEnable(false);

        // Used by the item arms below; boxes and potions ask their own cards.
        var isHeld = Data.GetItemCount(tempItemIndex) > 0;
        // Picks the caption and whether the button works. The arms with a condition stand before
        // the general ones: a scroll at its limit shows `SCROLL_MAX` even if the player holds
        // some, and a gold apple is refused during a bonus before its count matters.
        var (caption, isOn) = tempType switch
        {
            ItemInfoPanelType.ITEM_BOX => (ExtraTextType.USE, tempBoxCard!.GetCount() > 0 && !isBagFull),
            ItemInfoPanelType.POTION => (ExtraTextType.USE, tempPotionCard!.GetCount() > 0),
            ItemInfoPanelType.SCROLL when IsScrollAtMax => (ExtraTextType.SCROLL_MAX, false),
            ItemInfoPanelType.GOLD_APPLE when IsBonusRunning => (ExtraTextType.CANNOT_USE_WHILE_BONUS, false),
            ItemInfoPanelType.GOLD_APPLE => (ExtraTextType.USE, isHeld && !Stats.TownBonusAble()),
            _ => (ExtraTextType.USE, isHeld),
        };
        // Totems also reach the last arm above, but their button is hidden here, as it is for
        // `MISC` items.
        UseButton.Visible = !IsTotem && tempType != ItemInfoPanelType.MISC;
        (UseButton.Caption.Text, UseButton.Interactable) = (TextOf(caption), isOn);
        UseButton.Caption.Color = isOn ? Color.White : Theme.Muted;

        // Without a totem the left side is null, and null == false is false, so the button is
        // hidden; it shows only for a totem not yet owned.
        BuyButton.Visible = totem?.IsOwned() == false;
        if (totem is not null)
            BuyButton.SetPrice(totem.CurrencyIcon, totem.Cost, totem.Held() >= totem.Cost);
    }
}
