/*
 * Keeps each mineral's tier weights and settles a forged piece as worn or dismantled.
 * UpdateForcePer fills the weights, which the hammer's roll and the displayed chances both read,
 * so they agree. AcceptChange and AcceptDelete, called by the comparison panel or by automatic
 * forging, pay for the piece that goes, pass the decision to smeltingBox and end in
 * FinishDecision, which closes the panel and readies the page for the next forge.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

// The odds of a forge, and what becomes of its result.
public sealed partial class MainForceManager
{
    private const float GemStoneChance = 0.1f;

    /// <summary>
    /// Empty until UpdateForcePer has run; asking for a mineral that is not in it throws.
    /// </summary>
    private readonly Dictionary<MineralType, int[]> currentForcePerDic = [];
    private float currentExtraForceAbilityPer;

    public bool changePanelPopup => equipChangePanel.GetEnable();

    public void UpdateForcePer()
    {
        // The amount removed from the low tiers depends on the hammer, so the weights must be
        // rebuilt when the hammer changes.
        var removed = HammerDataBox.Inst.GetLowPerRemove();
        foreach (var odds in MineralDataBox.Inst.ingotItemPers)
            currentForcePerDic[odds.mineralType] = odds.RemoveMinPers(removed);
        smeltingBox.HammerUpgradeCallback();
        UpdateExtraForcePer();
    }

    public void UpdateExtraForcePer() =>
        currentExtraForceAbilityPer = HammerDataBox.Inst.GetFullAbility(Player.GetHammerFlameLevel());

    public float GetFlameForceAbilityPer() => currentExtraForceAbilityPer;

    /// <summary>The weight of each equipment tier when an ingot of this mineral is forged.</summary>
    public int[] GetCurrnetForcePer(MineralType mineral) => currentForcePerDic[mineral];

    /// <summary>
    /// The total to divide one tier's weight by to get its chance.
    /// </summary>
    public int GetForcePerFull(MineralType mineral) => GetCurrnetForcePer(mineral).Sum();

    public void SetEquipChangePanel(EquipmentCard newCard, float per, bool isSuperForce) =>
        equipChangePanel.SetEnable(newCard, per, isSuperForce);

    public void SetEquipChangePanelDisable() => equipChangePanel.SetDisable();

    /// <summary>Wears the forged piece, and dismantles the one that it replaces.</summary>
    public void AcceptChange()
    {
        // With no forged piece waiting there is nothing to decide, and nothing is paid.
        if (smeltingBox.tempForcedCard is not { } card)
            return;
        // Paid before the change, while the current card is still the old piece; afterwards its
        // tier could no longer be read here.
        GenerateDeleteCost(smeltingBox.GetCurrentCard().GetEquipmentTier());
        smeltingBox.AcceptChange();
        EquipmentNewCallback(card.equipmentType);
        // Only automatic forging announces the new piece, since by hand the player has just chosen
        // it.
        if (autoSmeltWorking)
            (IsInScreen() ? enableCallbackBox : disableCallbackBox).SetEnable(card);
        FinishDecision();
    }

    public void AcceptDelete()
    {
        if (smeltingBox.tempForcedCard is not { } card)
            return;
        // Here the forged piece itself is dismantled, so its own tier sets the payment.
        GenerateDeleteCost(card.GetEquipmentTier());
        smeltingBox.AcceptDelete();
        FinishDecision();
    }

    public void EquipmentNewCallback(EquipmentType slot) => MainUIManager.Inst.miniRankBox.NewCallback(slot);

    private void FinishDecision()
    {
        MainUIManager.Inst.UpdatePanelCostBox();
        SetEquipChangePanelDisable();
        // The costs and the panel are dealt with in any case; the bursts and the new selection
        // only matter while the smelting box is on screen.
        if (!IsInScreen() || !smeltingBox.IsShown)
            return;
        foreach (
            var burst in (ReadOnlySpan<UIParticleIndex>)
                [UIParticleIndex.BURST_GOLD, UIParticleIndex.BURST_SOULSTONE, UIParticleIndex.SPARK]
        )
            UIParticleManager.Inst.SpawnParticle(burst, smeltingBox.SelectIconRect());
        // The forge may have used up the last ingot of this mineral, in which case the selection
        // moves to another one.
        DoSelectMineral();
        MainUIManager.Inst.QuestArrowCheck();
    }

    private void GenerateDeleteCost(EquipmentTier tier)
    {
        // The first entry is gold and the second soul stones. With a power of 1.5 and a first
        // entry of 10, the player gets 15 gold.
        var costs = EquipDataBox.Inst.GetDeleteCosts(tier);
        var power = HammerDataBox.Inst.GetRewardPower();
        Pay(CostType.GOLD, Maths.RoundToInt(power * costs[0]), CostTextAniType.YELLOW);
        Pay(CostType.SOUL_STONE, Maths.RoundToInt(power * costs[1]), CostTextAniType.GREEN);
        // One dismantling in ten, on average, also gives a single gem stone.
        if (Chance.Value < GemStoneChance)
            Pay(CostType.GEM_STONE, 1, CostTextAniType.NONE);
    }

    private void Pay(CostType currency, int amount, CostTextAniType colour)
    {
        Player.SetCost(currency, add: true, amount);
        // The amount is credited either way; only the floating text needs the box to be visible.
        if (smeltingBox.IsShown)
            HoverTextManager.Inst.SpawnGainText(smeltingBox.SelectIconRect(), colour, currency, amount);
    }
}
