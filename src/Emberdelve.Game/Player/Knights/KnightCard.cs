/*
 * Keeps one knight class's level, cards, weapon look and skills, and derives its fighting stats
 * from the hero's. GetLastStats(heroStats) stores the hero's stats in tempParentStats, and the
 * GetComplete methods and GetEquipASPD read them from there, so their answers belong to the hero
 * stats last handed in. SetCount receives or spends cards, and AddLevel pays for a level and then
 * calls UpdateKnightInfo to refresh what depends on it.
 */
using System.Text.Json.Serialization;
using static Emberdelve.Game.UnitStatsSheetType;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Rules;

/// <summary>The player's knight of one class. Its stats are a share of the hero's, plus its class's start values.</summary>
public sealed class KnightCard : ILevelledCard
{
    private const int LevelsPerSkin = 3;
    private const int LevelsPerSkill = 2;

    public ClassType classType;
    public bool isEquiped;
    public int SlotIndex;
    public int level;
    public int count;
    /// <summary>
    /// The spending side of SetCount leaves this alone, so TotalCountMax does not drop back when
    /// cards are used for a level.
    /// </summary>
    public int totalAddedCount;
    public HeroEquipInfo equipInfo = new();

    private List<UnitSkill> knightSkills = [];
    /// <summary>
    /// The hero's stats from the last GetLastStats(heroStats) call; an empty set until then.
    /// </summary>
    private IUnitStats tempParentStats = new();

    public KnightCard(ClassType classType)
    {
        this.classType = classType;
        UpdateKnightInfo();
    }

    /// <summary>
    /// The JSON reader builds the card here and fills its members afterwards. UpdateKnightInfo
    /// cannot run at this point because the class and level are not known yet, so knightSkills
    /// stays empty until it or UpdateSkillInfo is called.
    /// </summary>
    [JsonConstructor]
    internal KnightCard() { }

    /// <summary>As last computed.</summary>
    public IUnitStats LastStats { get; private set; } = new();

    private static KnightDataBox Design => KnightDataBox.Inst;
    private ClassOverideStats overideStats => Design.GetClassOverideStats(classType);
    private KnightStartStats startStats => Design.GetKnightStartStats(classType);

    public void SetCount(bool add, int amount)
    {
        // Spending stops at zero: taking 5 from a count of 3 leaves 0. Receiving hands level,
        // count and totalAddedCount over by reference, so one call can change all three.
        if (!add)
            count = Math.Max(count - amount, 0);
        else if (CardCopies.Receive(amount, GetMaxCardCount(), ref level, ref count, ref totalAddedCount))
            ScreenFeedback.MarkNew(DownButtonType.KNIGHT);
    }

    public void AddLevel()
    {
        // The price is looked up by the current level, so it has to be paid before level goes up;
        // the other way round the knight would pay for the level after. Whether the count covers
        // the price is answered by PurchaseAble, not here.
        SetCount(false, GetLevelTargetCardCount());
        level++;
        UpdateKnightInfo();
    }

    /// <summary>Brings the knight's look and skills up to its level.</summary>
    public void UpdateKnightInfo()
    {
        // Class and level together choose the weapon set, so this must run again after a level
        // change for the new look to appear.
        var set = Design.GetKnightWeaponSet(classType, level);
        equipInfo = new(Design.GetWeaponType(classType), set.WeaponNumbering, set.ShieldNumbering);
        UpdateSkillInfo();
    }

    public void UpdateSkillInfo()
    {
        knightSkills = [.. DataManager.Inst.GetKnightSkills(classType)];
        // Outside the main scene the list is filled but the skills' levels are left as they are; a
        // later call in the main scene sets them.
        if (!ScreenFeedback.InMainScene)
            return;
        foreach (var skill in knightSkills)
            skill.SetSkillLevel(Design.GetKnightTargetSkillLevel(level));
    }

    /// <summary>Computes the knight's stats from the hero's, keeps them and returns them.</summary>
    public IUnitStats GetLastStats(IUnitStats heroStats)
    {
        UpdateLastStats(heroStats);
        LastStats.UpdatePlayStats();
        return LastStats;
    }

    public IUnitStats GetLastStats() => LastStats;

    public int GetMaxCardCount() => Design.GetKnightMaxCount();

    public bool TotalCountMax() => totalAddedCount >= GetMaxCardCount();

    public int GetLevelTargetCardCount() => Design.GetKnightUpgradeTargetLevels(level);

    public int GetCurrentCount() => count;

    public int GetLevel() => level;

    public float GetCountPer() => Amounts.Fraction(count, GetLevelTargetCardCount());

    public bool PurchaseAble() => count >= GetLevelTargetCardCount();

    public bool IsLevelMax() => level == Design.GetKnightMaxLevel();

    public bool HasThis() => level > 0;

    /// <summary>
    /// Level 0 (not owned) and level 1 both give the tier with value 0, and level 3 gives value 2.
    /// Max keeps an unowned knight from becoming tier -1.
    /// </summary>
    public ItemTier GetTier() => (ItemTier)Math.Max(level - 1, 0);

    public void SetEquiped(bool equip, int slotIndex) => (isEquiped, SlotIndex) = (equip, slotIndex);

    public bool GetEquiped() => isEquiped;

    public int GetEquipedIndex() => SlotIndex;

    /// <summary>
    /// The class's share is taken from the hero's FINAL_START value, and the class's own start
    /// value is added on top unscaled. HP, DEF and MDEF work the same way.
    /// </summary>
    public long GetCompleteAD() => ShareOf(AD, overideStats.AD) + startStats.AD;

    public long GetCompleteHP() => ShareOf(HP, overideStats.HP) + startStats.HP;

    public long GetCompleteDEF() => ShareOf(DEF, overideStats.DEF) + startStats.DEF;

    public long GetCompleteMDEF() => ShareOf(MDEF, overideStats.MDEF) + startStats.MDEF;

    public float GetEquipASPD() => tempParentStats.GetStats(FINAL_START, ASPD, overideStats.ASPD) + startStats.ASPD;

    public long GetMinDamage() => Enums.GetMinMaxDamage(GetCompleteAD()).Item1;

    public long GetMaxDamage() => Enums.GetMinMaxDamage(GetCompleteAD()).Item2;

    /// <summary>
    /// Critical chance, critical damage, AP and move speed are the StageDataBox defaults for every
    /// class; neither the hero's stats nor the knight's level changes them.
    /// </summary>
    public float GetEquipCritPer() => StageDataBox.defaultCritPer;

    public float GetEquipCritDamage() => StageDataBox.defaultCritDmg;

    public float GetAP() => StageDataBox.defaultAP;

    public float GetMoveSpeed() => StageDataBox.defaultMoveSpeed;

    public float GetRange() => startStats.RANGE;

    public WeaponType GetWeaponType() => equipInfo.weaponCard.GetWeaponType();

    public HeroEquipInfo GetEquipInfo() => equipInfo;

    public ClassType GetClassType() => classType;

    public List<UnitSkill> GetSkillsAll() => knightSkills;

    public int GetDefaultAttackIndex() => 1;

    public SkinSet GetSkinSet() => Design.GetSkinSet(classType);

    public string GetClassNameString() => Design.GetClassInformation(classType).GetName();

    public Sprite GetIconImage() => Design.GetIconImage(classType);

    /// <summary>
    /// Whole division, so levels 0 to 2 give 0, 3 to 5 give 1, and level 7 gives 2.
    /// </summary>
    public int GetSkinLevel() => level / LevelsPerSkin;

    public int GetSkillUnlockLevel() => level / LevelsPerSkill;

    private void UpdateLastStats(IUnitStats heroStats)
    {
        // The hero's stats must be stored first, since GetEquipedStats reads them through ShareOf
        // and GetEquipASPD. Built earlier, the sheet would use the hero stats of the previous
        // call.
        tempParentStats = heroStats;
        LastStats = new();
        LastStats.AddSheet(START, GetEquipedStats());
    }

    private StatsSheet GetEquipedStats()
    {
        var sheet = new StatsSheet();
        sheet.Add(AD, GetCompleteAD());
        sheet.Add(HP, GetCompleteHP());
        sheet.Add(DEF, GetCompleteDEF());
        sheet.Add(MDEF, GetCompleteMDEF());
        sheet.Add(ASPD, GetEquipASPD());
        sheet.Add(CRIT_DMG, GetEquipCritDamage());
        sheet.Add(CRIT_PER, GetEquipCritPer());
        sheet.Add(AP, GetAP());
        sheet.Add(RANGE, GetRange());
        sheet.Add(MOVE_SPEED, GetMoveSpeed());
        return sheet;
    }

    private long ShareOf(UnitStatsType kind, float share) => tempParentStats.GetStatsLong(FINAL_START, kind, share);
}
