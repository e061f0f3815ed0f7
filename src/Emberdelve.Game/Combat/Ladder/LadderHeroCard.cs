/*
 * Builds one ladder opponent from its tier's sheet and works out its combat stats on request. The
 * constructor keeps the hero type and level power and fills the equipment, which the getters then
 * read. GetLastStats adds gear and start values, then the level's bonuses, and GetPower rates the
 * result.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.UnitStatsSheetType;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.World;

/// <summary>The opponent of one ladder tier: its look, its equipment, and the stats that follow from the tier's level.</summary>
public sealed class LadderHeroCard
{
    private readonly float levelPow;

    public LadderHeroCard(LadderTier tier)
    {
        var sheet = StageDataBox.Inst.ladderDungeonInformation.GetLadderDungeonInfo(tier).ladderHeroSheet;
        (tempTier, heroType, levelPow) = (tier, sheet.heroType, sheet.LevelPow);
        equipInfo.InitializeLadderHeroCards(sheet);
    }

    public LadderTier tempTier { get; }
    public HeroType heroType { get; }
    /// <summary>
    /// Created before the constructor body runs, so the sheet can fill it there.
    /// </summary>
    public HeroEquipInfo equipInfo { get; } = new();

    public HeroType GetHeroType() => heroType;

    public HeroEquipInfo GetEquipInfo() => equipInfo;

    public WeaponType GetWeaponType() => equipInfo.weaponCard.weaponIndex;

    public string GetNameString() => HeroDataBox.Inst.GetHeroInformation(heroType).GetNameString();

    public Sprite GetIconImage() => HeroDataBox.Inst.GetIconImage(heroType);

    public long GetPower() => PowerHelper.GetPower(GetLastStats());

    /// <summary>
    /// Fills a new object on each call, so bonuses never pile up; UpdateLadderHeroStats must run
    /// after both groups are added.
    /// </summary>
    public IUnitStats GetLastStats()
    {
        var stats = new IUnitStats();
        AddStartStats(stats);
        AddLadderExtraStats(stats);
        stats.UpdateLadderHeroStats();
        return stats;
    }

    private void AddStartStats(IUnitStats stats)
    {
        var (worn, start) = (equipInfo.GetLadderHeroFullStats(), HeroStatsSheetDataBox.Inst.StartStats);
        stats.AddAbility(START, AD, worn.Damage + start.START_AD);
        stats.AddAbility(START, HP, worn.HP + start.START_HP);
        stats.AddAbility(START, DEF, worn.DEF + start.START_DEF);
        stats.AddAbility(START, MDEF, worn.MDEF + start.START_MDEF);
        // The cap covers gear plus the default only; the level's ASPD bonus is added later,
        // outside it.
        stats.AddAbility(START, ASPD, Math.Min(worn.ASPD + StageDataBox.DefaultASPD, Enums.MAX_ASPD));
        stats.AddAbility(START, MOVE_SPEED, worn.MoveSpeed + StageDataBox.defaultMoveSpeed);
        stats.AddAbility(START, AP, StageDataBox.defaultAP);
        stats.AddAbility(START, CRIT_PER, StageDataBox.defaultCritPer);
        stats.AddAbility(START, CRIT_DMG, StageDataBox.defaultCritDmg);
    }

    // A long fight of many light blows: at level 32 the opponent hits exactly as hard as its equipment says.
    private void AddLadderExtraStats(IUnitStats stats)
    {
        // Negative below level power 32: 20 gives -0.3, 40 gives 0.2.
        stats.AddAbility(POW, AD_PER, 0.025f * levelPow - 0.8f);
        stats.AddAbility(POW, HP_PER, 2 * levelPow + 5);
        stats.AddAbility(POW, DEF_PER, levelPow + 3);
        stats.AddAbility(POW, MDEF_PER, levelPow + 3);
        // Grows from a base of 250: level power 10 adds 1000.
        stats.AddAbility(STAT, ASPD, 75 * levelPow + 250);
    }
}
