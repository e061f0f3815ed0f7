/*
 * Supplies the gold side of an upgrade row: level, prices, unlock rule and purchase for one
 * training track. The base class decides what the row shows and calls Buy once its own checks
 * pass. Buy works out how many levels the gold covers, then MainUpgradeManager takes the gold and
 * raises the level. Initialize writes to widgets that Build makes, so it must run after Build.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A training upgrade, paid in gold. It opens when the one before it is half trained.</summary>
public sealed class GoldUpgradeColumn(GoldUpgradeType myType) : UpgradeColumn
{
    private static readonly Hue[] TierHues = [Hue.Grey, Hue.Green, Hue.Blue, Hue.Violet, Hue.Gold, Hue.Red];

    protected override int Level => Stats.GetGoldUpgradeLevel(myType);

    protected override UnitStatsType Stat => Info.GetTargetingStatsType();

    protected override string Requirement =>
        $"{GetBeforeUpgradeName()} {TextHelper.Inst.GetLevelText(GetUnLockLevel())}";

    private static HeroStatsSheetDataBox Design => HeroStatsSheetDataBox.Inst;

    private GoldUpgradeInformation Info => Design.GetGoldUpgradeInformation(myType);

    public void Initialize()
    {
        var tier = Info.GetUpgradeTier();
        Describe(Design.GetName(myType, tier), Design.GetGoldUpgradeIconImage(myType));
        // The tier indexes TierHues directly, so it must lie between 0 and 5; a seventh tier needs
        // a seventh hue.
        TierTopImage.Sprite = Theme.SpriteOf("slot", TierHues[tier]);
    }

    public int GetCost() => StageDataBox.Inst.GetGoldUpgradeCost(myType, Level);

    /// <summary>The track that opens this one, with its tier, as its own row names it: "Trained Attack".</summary>
    public string GetBeforeUpgradeName()
    {
        var before = Info.BEFORE_TARGET_UPGRADE;
        return Design.GetName(before, Design.GetGoldUpgradeInformation(before).GetUpgradeTier());
    }

    public override int GetMaxLevel() => Info.MAX_LEVEL;

    public override int GetUnLockLevel() => Info.GetMinBeforeLevel();

    /// <summary>
    /// DAMAGE_BASE heads the chain and has no track to wait for.
    /// </summary>
    public override bool IsUnLock() =>
        myType == GoldUpgradeType.DAMAGE_BASE
        || Stats.GetGoldUpgradeLevel(Info.BEFORE_TARGET_UPGRADE) >= GetUnLockLevel();

    public override bool PurchaseAble() => DataManager.Inst.PurchaseAble(CostType.GOLD, GetCost());

    protected override float AbilityAt(int level) => Info.GetAbility(level);

    protected override string MaxValueText() => IsPercentage ? $"{AbilityAt(Level) * 100:N1}%" : base.MaxValueText();

    protected override void ShowPrice() => x1Button.SetPrice(CostType.GOLD, GetCost());

    protected override void Buy(Button pressed, int most)
    {
        var (gold, total, levels) = (DataManager.Inst.GetCost(CostType.GOLD), 0, 0);
        // The level rises only in DoUpgrade, so the loop looks ahead with Level + levels. With 100
        // gold and prices of 30, 40 and 50 it buys two levels for 70, since 50 is more than the 30
        // left.
        for (; levels < most; levels++)
        {
            var price = StageDataBox.Inst.GetGoldUpgradeCost(myType, Level + levels);
            // Comparing with the gold left, rather than with total + price, keeps the sum from
            // overflowing.
            if (price > gold - total)
                break;
            total += price;
        }
        MainUpgradeManager.Inst.DoUpgrade(myType, total, levels);
        MainUIManager.Inst.UpdatePanelCostBox(CostBoxAnimationLevel.LOWER, total);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.BURST_GOLD, pressed);
    }
}
