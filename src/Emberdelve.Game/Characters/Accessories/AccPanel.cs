/*
 * Shows an accessory with its actions, or an artifact without them, in the same popup. Both card
 * and artifact go through Open, which resets the panel before the new content is written.
 * Reinforcing rolls and charges at once but holds its outcome in PendingGrants until a short
 * suspense ends or the panel is opened or closed. Wearing, unwearing and swapping are left to
 * MainAccManager, which reports back to the lists and the hero.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Shows one accessory, to force, wear or sell it; or one artifact.</summary>
public sealed partial class AccPanel() : MainPanel(MainPanelType.ACC_INFO)
{
    private const float SuspenseSeconds = 0.75f;
    private const float OutcomeSeconds = 2;

    /// <summary>
    /// The accessory that the buttons act on. Showing an artifact leaves it as it was, with the
    /// actions hidden.
    /// </summary>
    private AccCard tempCard = null!;

    private static DataManager Player => DataManager.Inst;

    public AccCard GetTempCard() => tempCard;

    public override void SetEnable(bool open)
    {
        // The timers go first and the held outcome is granted next. In the other order, the timer
        // that the outcome starts to hide its text would be cancelled too.
        CancelDelayed();
        PendingGrants.Inst.Grant(this);
        base.SetEnable(open);
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetEnable(AccCard card)
    {
        Open(isAccessory: true);
        // Opening may just have granted the previous accessory's outcome, whose text must not
        // stand over this one.
        OutcomeText.Visible = false;
        // Set only after Open, since an outcome granted there still has to reach the accessory
        // that was paid for.
        tempCard = card;
        itemIcon.SetEnableAcc(card);
        TextHelper.Inst.SetAccNameText(NameText, card);
        StatsIcon.Sprite = card.StatIcon;
        UpdateEquipButton();
        UpdateForceButton();
        UpdateSellButton();
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetEnable(ArtifactTypes type)
    {
        Open(isAccessory: false);
        var artifact = AccDataBox.Inst.GetArtifactInformation(type);
        itemIcon.SetEnable(type);
        (NameText.Text, NameText.Color) = (artifact.LastName, Theme.Gold);
        StatsIcon.Sprite = SpriteBox.Inst.GetStatsIcon(artifact.GetUnitStatsType());
        ShowLevel(Player.GetUserStats().GetArtifactCount(type), Enums.ARTIFACT_COUNT_MAX);
        UpdateArtifactText(artifact);
    }

    public override void DoAndroidBack()
    {
        // Back is ignored while a reinforcement runs. Otherwise each press closes one layer: the
        // sell box, then the change popup, then the panel.
        if (!BackkeyAble() || GetBackKeyLock())
            return;
        if (sellBox.Visible)
            sellBox.SetDisable();
        else if (changePanel.Visible)
            SetChangePanelDisable();
        else
            MainUIManager.Inst.SetPanel(doSFX: true);
    }

    public void DoForce()
    {
        // The lock test stops a second start during the suspense, which would charge twice.
        if (IsMax() || !PurchaseAble() || GetBackKeyLock())
            return;
        // The roll is made before anything is shown, so the wait only delays an outcome already
        // decided.
        var isSuccess = Enums.CalculatePercentage(GetForcePer());
        SetForcing(true);
        // Both prices depend on the card, so they are taken while it still has its old level. A
        // failure gives nothing back.
        Player.SetCost(CostType.SOUL_STONE, add: false, tempCard.GetForceSoul(), CostBoxAnimationLevel.LOWER);
        Player.SetCost(CostType.GOLD, add: false, tempCard.GetForceGold(), CostBoxAnimationLevel.LOWER);
        SoundManager.Inst.DoSFX(SoundSFXType.START_INGOT_FORCE);
        Player.DoQuest(TownQuestType.ACC_FORCE, 1);
        MainUIManager.Inst.QuestArrowCheck();
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.ACC_FORCE_START, ForceButton);
        // The outcome is held as well as timed, so that closing the panel early grants it instead
        // of losing it.
        PendingGrants.Inst.Hold(this, () => ForceAnimatingComplete(isSuccess));
        After(SuspenseSeconds, () => PendingGrants.Inst.Grant(this));
    }

    private static void ShowCost(UpgradeCostText text, CostType currency, int price)
    {
        text.SetEnable(currency, Player.GetCost(currency), price);
        text.SetColor(Player.PurchaseAble(currency, price) ? Color.White : Theme.Bad);
    }

    private bool IsMax() => tempCard.ForceLevel >= Enums.ACC_FORCE_MAX;

    /// <summary>
    /// The chance comes from the tier and the present level, so it has to be read again after a
    /// success.
    /// </summary>
    private float GetForcePer() => ItemDataBox.Inst.GetForcePers(tempCard.GetItemTier(), tempCard.ForceLevel);

    private bool PurchaseAble() =>
        Player.PurchaseAble(CostType.GOLD, tempCard.GetForceGold())
        && Player.PurchaseAble(CostType.SOUL_STONE, tempCard.GetForceSoul());

    private void Open(bool isAccessory)
    {
        // The named argument picks the overload that opens the panel, which also settles an
        // outcome still held.
        SetEnable(open: true);
        sellBox.SetDisable();
        SetChangePanelDisable();
        (actions.Visible, InfoText.Visible) = (isAccessory, !isAccessory);
        Frame!.Title.Text = isAccessory ? ExtraTextType.PANEL_ACC_INFO.Text() : Texts.Get("caption.treasures.artifact");
    }

    /// <summary>
    /// The lock and the cover are switched together, because either one left on would keep the
    /// panel blocked.
    /// </summary>
    private void SetForcing(bool isForcing)
    {
        SetBackKeyLock(isForcing);
        AntiTouchImage.Visible = isForcing;
    }

    private void ForceAnimatingComplete(bool isSuccess)
    {
        if (isSuccess)
        {
            // Only a success raises the level. The icon is redrawn here, and the button, chance
            // and prices at the end of the method.
            tempCard.AddForceLevel();
            itemIcon.SetEnableAcc(tempCard);
            TweenHelper.Inst.BounceObject(ForceButton, 0.5f, new(1.2f), Ease.OutSine);
            TweenHelper.Inst.BounceObject(itemIcon.Box, 0.5f, new(1.2f), Ease.OutSine);
        }
        var (sound, glow, particle) = isSuccess
            ? (SoundSFXType.FORCE_SUCCESS, UITweenType.FORCE_SUCCESS, UIParticleIndex.EQUIP_UPGRADE)
            : (SoundSFXType.FORCE_FAILED, UITweenType.FORCE_FAILED, UIParticleIndex.ACC_FORCE_FAILED);
        SoundManager.Inst.DoSFX(sound);
        UIParticleManager.Inst.SpawnParticle(particle, itemIcon.Box);
        ShowOutcome(isSuccess);
        uITweener.SetTweenType(glow);
        uITweener.SetTween();
        SetForcing(false);
        MainAccManager.Inst.ForceCallback(tempCard, isSuccess);
        MainUIManager.Inst.UpdatePowerText();
        // Runs on failure too: the payment may have left too little for another try.
        UpdateForceButton();
    }

    private void ShowOutcome(bool isSuccess)
    {
        OutcomeText.Text = (isSuccess ? ExtraTextType.FORCE_SUCCESS : ExtraTextType.FORCE_FAILED).Text();
        OutcomeText.Color = isSuccess ? Theme.Good : Theme.Bad;
        OutcomeText.Visible = true;
        // Drops the timer of an earlier outcome. With outcomes at 0 and 1 seconds, the old timer
        // would hide the new text at 2 seconds instead of 3.
        CancelDelayed(HideOutcome);
        After(OutcomeSeconds, HideOutcome);
    }

    private void HideOutcome() => OutcomeText.Visible = false;

    /// <summary>
    /// The cast keeps the fraction: a level of 3 with a maximum of 10 fills 0.3 of the gauge, where
    /// whole division would give 0.
    /// </summary>
    private void ShowLevel(int level, int max) => gage.UpdateAll(level, max, (float)level / max);

    private void UpdateForceButton()
    {
        ShowLevel(tempCard.ForceLevel, Enums.ACC_FORCE_MAX);
        UpdateAbiText();
        UpgradeNeedBox.Visible = !IsMax();
        ForceButton.Interactable = !IsMax() && PurchaseAble();
        // At the top level there is no next chance or price to look up, so the method stops here
        // with the price box hidden.
        if (IsMax())
        {
            (PerText.Text, PerText.Color) = (ExtraTextType.MAX.Text(), Color.White);
            return;
        }
        TextHelper.Inst.SetPercentageText(PerText, GetForcePer());
        PerText.Color = ColorBox.Inst.GetForcePerColor(GetForcePer());
        ShowCost(CostTexts[0], CostType.SOUL_STONE, tempCard.GetForceSoul());
        ShowCost(CostTexts[1], CostType.GOLD, tempCard.GetForceGold());
    }

    private void UpdateAbiText()
    {
        var stat = tempCard.GetStatsType();
        // Percentage stats use the card's own text. Others are cast to long first, which drops any
        // fraction.
        var value = Enums.IsPerType(stat)
            ? tempCard.StatValue
            : TextHelper.Inst.GetAbiStrings(stat, (long)tempCard.GetCurrentAbility());
        AbilityText.Text =
            $"<color=green>{tempCard.StatName}</color> "
            + (tempCard.ForceLevel > 1 ? $"<color=yellow>+{value}</color>" : $"+{value}");
    }

    private void UpdateArtifactText(ArtifactInformation artifact)
    {
        var stat = artifact.GetUnitStatsType();
        var name = TranslateDataBox.Inst.GetUnitStatsString(stat);
        InfoText.Text = $"{name} +{Amount(artifact.ability)}";
        AbilityText.Text =
            $"{ExtraTextType.CURRENT.Text()}<br><color=green>{name}</color> +{Amount(artifact.GetCurrentAbility())}";

        // Percentage stats keep their fraction, while others are rounded to a whole number.
        string Amount(float value) =>
            TextHelper.Inst.GetAbiStrings(stat, Enums.IsPerType(stat) ? value : Maths.RoundToInt(value));
    }

    private void UpdateEquipButton()
    {
        var (look, caption) = tempCard.isEquiped
            ? (EquipStats.ACC_UNEQUIP, ExtraTextType.UNEQUIP_OTHER)
            : (EquipStats.NEW_EQUIP, ExtraTextType.EQUIP_OTHER);
        (EquipButton.Sprite, EquipButton.Caption.Text) = (SpriteBox.Inst.GetEquipButtonSprite(look), caption.Text());
    }

    // The guide must have used an accessory before the player may part with it.
    private void UpdateSellButton() =>
        SellButton.Visible =
            Player.GetStageInventory().GetTownQuestLevel(TownQuestType.ACC_EQUIP) > 0
            && Player.GetStageInventory().GetTownQuestLevel(TownQuestType.ACC_FORCE) > 0
            && Player.MenuAble(MenuRockType.ACC_SELL);

    private void SetEquipButton()
    {
        // With no free slot the button does not fail but asks which worn accessory should make
        // way.
        if (tempCard.isEquiped)
            MainAccManager.Inst.SetUnEquip(tempCard);
        else if (Player.AccEquipAble())
            MainAccManager.Inst.SetEquip(tempCard);
        else
            SetChangePanelEnable();
    }

    private void SetChangePanelEnable()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        changePanel.Show();
        changePanel.PopIn();
        // The rows are filled at each opening, as the slots may have changed since the last one.
        Array.ForEach(changeColumns, column => column.SetEnable());
    }

    private void SetChangePanelDisable() => changePanel.Hide();
}
