using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A talent, paid in skill points. It opens above a guild level.</summary>
public sealed class GuildUpgradeColumn(GuildUpgradeType myType) : UpgradeColumn
{
    protected override int Level => Stats.GetGuildUpgradeLevel(myType);

    protected override UnitStatsType Stat => Info.GetTargetingStatsType();

    /// <summary>The hero's level, named as such, since the rows beside it speak of other tracks' levels.</summary>
    protected override string Requirement =>
        $"{ExtraTextType.HERO_LEVEL.Text()} {TextHelper.Inst.GetLevelText(GetUnLockLevel())}";

    private GuildUpgradeInformation Info => HeroStatsSheetDataBox.Inst.GetGuildUpgradeInformation(myType);

    public static int LeftSP() => Stats.GetGuildSP();

    public void Initialize() => Describe(HeroStatsSheetDataBox.Inst.GetName(myType), Info.IconImage);

    public override int GetMaxLevel() => Info.MAX_LEVEL;

    /// <summary>The first guild level at which the row is open.</summary>
    public override int GetUnLockLevel() => Info.UNLOCK_HERO_LEVEL + 1;

    public override bool IsUnLock() => DataManager.Inst.GetGuildLevel() >= GetUnLockLevel();

    public override bool PurchaseAble() => LeftSP() > 0;

    protected override float AbilityAt(int level) => Info.GetAbility(level);

    protected override void ShowPrice() =>
        x1Button.SetPrice(Art.Get(MainUpgradeManager.SkillPointIcon), Info.GetDefaultCost(), PurchaseAble());

    protected override void Buy(Button pressed, int most)
    {
        MainUpgradeManager.Inst.DoGuildUpgrade(myType, Math.Min(most, LeftSP()));
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.BURST_SP, pressed);
    }
}
