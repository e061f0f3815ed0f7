/*
 * Spends an ingot, has the hammer forge it and holds the resulting card until it is worn or
 * dismantled. Both ways to start go through TakeIngot, and ForceComplete receives the card and
 * passes it to the automatic rule or to the change panel. AcceptChange or AcceptDelete then closes
 * the forge. isForcing covers that whole span and refuses a second ingot, and PendingGrants holds
 * SettleUnasked for just as long, so every successful TakeIngot needs a closing AcceptDelete.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The anvil: it turns one ingot into a piece of equipment, which is then worn or dismantled.</summary>
public sealed partial class Mineral_SmeltingBox : MineralBox
{
    private const float BobHeight = 14;
    private const float BobSeconds = 0.5f;
    /// <summary>
    /// Levels count from zero, so the top level of 20 is shown as 21 of 21.
    /// </summary>
    private const int TopHammerLevel = 20;

    /// <summary>From the moment the ingot is taken until its result is kept or dismantled.</summary>
    public bool isForcing { get; private set; }

    /// <summary>The piece that waits for the decision.</summary>
    public EquipmentCard? tempForcedCard { get; private set; }

    public Box SelectIconRect() => SelectedIcon;

    /// <summary>The piece now worn in the slot of the forged one.</summary>
    public EquipmentCard GetCurrentCard() => Player.GetHeroCard().GetEquipedCard(tempForcedCard!.equipmentType);

    /// <summary>
    /// Leaves out the rest of OnChosen, which would switch the equipment buttons back on in the
    /// middle of a forge.
    /// </summary>
    public override void OnPickedUp() => UpdateSelectedItem();

    public void DoForce()
    {
        if (tempTargetIndex is { } mineral)
            DoForce(mineral);
    }

    public void DoForce(MineralType mineral)
    {
        if (!TakeIngot(mineral))
            return;
        // They stay off during the swing, and ForceComplete or StopAutoSmelt turns them on again.
        SetEquipmentButtons(false);
        forceHammer.DoForce(mineral, isAuto: Forge.AutoSmeltWorking());
    }

    /// <summary>
    /// Goes straight to the result without a swing, so the equipment buttons are not switched off
    /// first.
    /// </summary>
    public void DoForceAutoNotVisible(MineralType mineral)
    {
        if (TakeIngot(mineral))
            forceHammer.ForceComplete(mineral);
    }

    public void ForceComplete(EquipmentCard resultCard, float per, bool isSuperForce)
    {
        if (IsShown)
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.FORCE_HIT, SelectedIcon);
        SelectedIcon.Sprite = resultCard.GetIconImage();
        // Stored before the decision, because GetCurrentCard finds the worn piece through this
        // card's slot.
        tempForcedCard = resultCard;
        if (Forge.AutoSmeltWorking())
            DecideByRule(resultCard);
        else
            Forge.SetEquipChangePanel(resultCard, per, isSuperForce);

        // Quests count the forge once its piece exists, not when the ingot is taken.
        Player.DoQuest(TownQuestType.SMELTING_COUNT, 1);
        CountSmelting(1);
        if (Forge.IsInScreen())
            Forge.UpdateMineralInfo();
        SetEquipmentButtons(true);
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void AcceptChange()
    {
        // Needs a forged card. The local copy is what the slot updates below go by, and
        // AcceptDelete clears the field at the end.
        var card = tempForcedCard!;
        Player.GetHeroCard().GetEquipInfo().AcceptChange(card);
        UnitManager.Inst.HeroForceCallback(card.equipmentType is EquipmentType.WEAPON or EquipmentType.SHIELD);
        UpdateEquipItems(card.equipmentType);
        equipmentColumns[(int)card.equipmentType].DoFlash();
        AcceptDelete();
    }

    /// <summary>
    /// Closes the forge for a worn piece as well as a dismantled one: the next ingot may be taken,
    /// and the hold placed by TakeIngot is released.
    /// </summary>
    public void AcceptDelete()
    {
        (tempForcedCard, isForcing) = (null, false);
        PendingGrants.Inst.Release(this);
    }

    /// <summary>
    /// Leaves isForcing and the waiting card alone, so a forge already begun still needs its
    /// decision.
    /// </summary>
    public void StopAutoSmelt()
    {
        forceHammer.DoAnimation(HammerAniType.IDLE);
        SetEquipmentButtons(true);
    }

    public void UpdateEquipItems(EquipmentType slot) => equipmentColumns[(int)slot].UpdateInfo();

    public void FlashEquipItem(EquipmentType slot) => equipmentColumns[(int)slot].DoFlash();

    public void SetEquipmentButtons(bool isOn)
    {
        foreach (var column in equipmentColumns)
            column.ButtonEnable(isOn);
    }

    public void UpdateSelectedItem()
    {
        var info = tempTargetIndex is { } mineral ? InfoOf(mineral) : null;
        autoSmeltButton.Interactable = smeltAllBoxButton.Interactable = SelectedIcon.Visible = info is not null;
        MoveTriggerBox.Visible = info is null;
        hintText.Visible = info is not null && !Forge.AutoSmeltWorking();
        // Puts the ingot's picture back after ForceComplete has replaced it with the forged
        // piece's.
        SelectedIcon.Sprite = info?.IngotIconImage;
        NameText.Text = info?.GetIngotNameString() ?? "";
        CountText.Text = info is null ? "" : $"x{Player.GetIngotCount(info.mineralType):N0}";
        DoSelectIconAnimation(info is not null);
        HammerUpgradeCallback();
    }

    public void HammerUpgradeCallback() => perBox.SetEnable(tempTargetIndex);

    public void UpdateLocked()
    {
        SmeltAllLockedBox.Visible = !Player.MenuAble(MenuRockType.SMELT_ALL_BUTTON);
        HammerBoxLockedBox.Visible = !Player.MenuAble(MenuRockType.HAMMER_BUTTON);
        AutoSmeltLockedBox.Visible = !Player.MenuAble(MenuRockType.AUTO_SMELT);
    }

    public void UpdateHammerBox()
    {
        var level = Player.GetHammerLevel();
        // The cast avoids whole division, which would show an empty bar until the top level. Level
        // 5 fills 5/20, a quarter, and is labelled as 6 of 21.
        hammerLevelGage.Value = (float)level / TopHammerLevel;
        TextHelper.Inst.SetLevelText(HammerLevelText, level + 1);
        var (flame, topFlame) = (Player.GetHammerFlameLevel(), HammerDataBox.Inst.GetHammerFlameMaxLevel());
        hammerFlameGage.Value = (float)flame / topFlame;
        // Each bar says how far it has come, so that the card never shows two blank bars.
        hammerLevelGage.Label.Text = TextHelper.Counter(level + 1, TopHammerLevel + 1);
        hammerFlameGage.Label.Text = TextHelper.Counter(flame, topFlame);
        hammerIcon.Sprite = HammerDataBox.Inst.GetHammerSprite(level);
        forceHammer.UpdateInfo();
    }

    public void FlameTimeTicking()
    {
        var seconds = Player.GetTimerStats().GetRemainingFlameTimeSeconds(TimerType.HAMMER_TARGET_TIME);
        var left = TimeSpan.FromSeconds(seconds);
        FlameTimerText.Color = seconds > 0 ? Color.White : Color.Cyan;
        // Blank when no flame upgrade is running, the time left while it runs, and a completion
        // text once no seconds remain.
        FlameTimerText.Text =
            !Player.GetUserStats().IsFlameProcessing() ? ""
            : seconds > 0 ? TextHelper.Inst.GetTimerString(left, onlyMinute: left.TotalHours < 1)
            : TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.UPGRADE_COMPLETE);
    }

    /// <summary>Counts ingots used up, by forging or by melting, for the quests outside the guide.</summary>
    internal static void CountSmelting(int ingots)
    {
        // Callers report the guide's own smelting quest themselves through DoQuest.
        Player.DoRefeatQuest(RefeatQuestType.SMELTING_COUNT, ingots);
        Player.DoDailyQuest(DailyQuestType.SMELTING_COUNT, ingots);
        Player.DoAchiveQuest(AchivementQuestType.OUT_SMELT_COUNT, ingots);
    }

    protected override void OnChosen()
    {
        foreach (var column in equipmentColumns)
            column.UpdateInfo();
        FlameTimeTicking();
        UpdateHammerBox();
        UpdateLocked();
        SetEquipmentButtons(true);
        UpdateSelectedItem();
    }

    /// <summary>
    /// A tie keeps the worn piece, since only a strictly higher measure wins. The HP and damage
    /// rules look at that one value, and other rules compare power, with both pieces measured at
    /// the same slotForceLevel of 0.
    /// </summary>
    private static bool IsBetter(EquipmentCard forged, EquipmentCard worn, AutoSmeltToggleType rule)
    {
        return Measure(forged.itemAbilitySheet) > Measure(worn.itemAbilitySheet);

        long Measure(ItemAbilitySheet sheet) =>
            rule switch
            {
                AutoSmeltToggleType.HP_FIRST => sheet.HP,
                AutoSmeltToggleType.DAMAGE_FIRST => sheet.Damage,
                _ => PowerHelper.GetEquipmentPower(sheet, slotForceLevel: 0),
            };
    }

    private static void WarnLockedUntil(TownQuestType quest) =>
        MainUIManager.Inst.DoWarningText(WarningTextLockType.GUIDE_QUEST, QuestDataBox.Inst.FindIndex(quest));

    private bool TakeIngot(MineralType mineral)
    {
        // A refusal changes nothing, so callers can simply stop.
        if (isForcing || Player.GetIngotCount(mineral) < 1)
            return false;
        isForcing = true;
        Player.SetIngot(mineral, add: false, 1);
        // From here the ingot is gone with nothing yet to show for it, so a quit has to be settled
        // by SettleUnasked.
        PendingGrants.Inst.Hold(this, SettleUnasked);
        SoundManager.Inst.DoSFX(SoundSFXType.START_INGOT_FORCE);
        DoSelectIconAnimation(false);
        return true;
    }

    private void DecideByRule(EquipmentCard card)
    {
        if (Forge.IsInScreen())
            SoundManager.Inst.DoSFX(SoundSFXType.SMITH_SUCCESS);
        // The callback is told whether the new piece beats the worn one under the rule set for
        // automatic smelting.
        Forge.AutoSmeltCallback(IsBetter(card, GetCurrentCard(), Forge.GetAutoSmeltToggleType()));
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_DENIED);
    }

    // The game is quitting with the ingot spent: finish the forge, and keep whichever piece is stronger.
    private void SettleUnasked()
    {
        // The swing is finished first, as the card it may produce is what the next line reads.
        // With no card, AcceptDelete still ends the forge.
        forceHammer.FinishSwing();
        if (tempForcedCard is { } card && IsBetter(card, GetCurrentCard(), AutoSmeltToggleType.POWER_FIRST))
            Forge.AcceptChange();
        else
            Forge.AcceptDelete();
    }

    private void DoSelectIconAnimation(bool bobs)
    {
        // A running loop has to be stopped before the position is reset, or it would go on moving
        // the icon. The new one travels 14 units in half a second and back in the next.
        Tween.Kill(SelectedIcon);
        SelectedIcon.AnchoredPosition = Vector2.Zero;
        if (bobs)
            SelectedIcon.AnchorYTo(BobHeight, BobSeconds).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    private void DoAutoMove()
    {
        // Reaching the refining quest is enough, as an equal index passes. During a forge the
        // press is ignored, so the tab does not change under a waiting piece.
        if (
            !isForcing
            && Player.GetStageInventory().GuideQuestIndex >= QuestDataBox.Inst.FindIndex(TownQuestType.REFINE_MINERAL)
        )
            Forge.SetToggle(MineralToggleType.REFINE);
    }

    private void DoHammerButton() => MainUIManager.Inst.SetPanel(MainPanelType.HAMMER);

    private void DoSmeltAllBox()
    {
        if (tempTargetIndex is { } mineral)
            Forge.SetSmeltingAllBoxEnable(mineral);
    }

    private void DoAutoSmeltButton()
    {
        // Settings open only with an ingot to spend and no forge under way.
        if (tempTargetIndex is { } mineral && Player.GetIngotCount(mineral) > 0 && !isForcing)
            Forge.SetAutoSmeltSettingBoxEnable(mineral);
    }
}
