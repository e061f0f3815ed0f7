/*
 * Loads the skill design when the component wakes and answers questions about skills, upgrade
 * prices, summoning odds, buffs and debuffs from it. OnWake reads the file, indexes it by skill,
 * buff and debuff type, groups the hero skills by tier and finally runs Check. The tables and Inst
 * are null before that, so lookups must wait for it. The tables are shared by all callers.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Skills with their prices and summoning odds, and the buffs and debuffs that they cause.</summary>
public sealed partial class SkillDataBox : Component
{
    private const int skillMaxLevel = Enums.SKILL_LEVEL_MAX;

    private static readonly DesignFile File = new("skills");

    private Design design = null!;
    private Dictionary<SkillIndex, SkillInformation> skillDic = null!;
    private Dictionary<ItemTier, List<SkillIndex>> heroTierSkills = null!;
    private Dictionary<BuffType, BuffInformation> buffs = null!;
    private Dictionary<NerfType, NerfInformation> nerfs = null!;
    private int skillMaxCount;

    public static SkillDataBox Inst { get; private set; } = null!;

    /// <summary>The picture of the marker that debugging code of the fight places at a point.</summary>
    public Sprite testChecker { get; } = Art.Get("field/test-marker");

    /// <summary>The odds of each tier, by summon level.</summary>
    public IReadOnlyList<SkillGachaPercentages> SkillProbs => design.SkillProbs;

    /// <summary>
    /// Throws when the design has no entry for the skill.
    /// </summary>
    public SkillInformation GetInformation(SkillIndex skill) => skillDic[skill];

    public SkillCategory GetSkillCategory(SkillIndex skill) => skillDic[skill].skillCategory;

    public int GetSkillLength() => skillDic.Count;

    /// <summary>
    /// Hands out the design's own array, not a copy, so a caller that changes it changes it for
    /// everyone.
    /// </summary>
    public SkillIndex[] GetHeroSkills() => design.heroSkills;

    /// <summary>
    /// Throws for a tier that no hero skill has. The list is the stored one, so callers must leave
    /// it as it is.
    /// </summary>
    public List<SkillIndex> GetHeroTierSkills(ItemTier tier) => heroTierSkills[tier];

    /// <summary>
    /// Valid from 0 up to and including the top level; other levels throw.
    /// </summary>
    public int GetSkillUpgradeGolds(int lev) => design.SkillUpgradeGolds[lev];

    /// <summary>The cards that the level-up from a level spends.</summary>
    public int GetSkillUpgradeTargetLevels(int lev) => design.SkillUpgradeTargetCounts[lev];

    public int GetSkillMaxLevel() => skillMaxLevel;

    /// <summary>The cards of one skill that a player can ever receive.</summary>
    public int MaxCardCount() => skillMaxCount;

    /// <summary>The ore powder that builds one card.</summary>
    public int GetPowderToSkillMat(ItemTier tier) => design.powToSkill[(int)tier];

    /// <summary>
    /// Grows by 25 with each tier: a tier of value 0 gives 200, and one of value 2 gives 250.
    /// </summary>
    public int GetFullCountSoulGive(ItemTier tier) => 25 * (int)tier + 200;

    /// <summary>The tier weights of a summon level; -1 stands for the player's own.</summary>
    public int[] GetSkillGachaProbs(int lev = -1) =>
        GetGachaPercentages(
            lev == -1 ? DataManager.Inst.goalQuestInventory.GetLevel(GoalQuestTypes.SKILL) : lev
        ).SkillPers;

    /// <summary>
    /// The position in the table serves as the level, which CheckOdds has made sure of.
    /// </summary>
    public SkillGachaPercentages GetGachaPercentages(int level) => design.SkillProbs.Clamped(level);

    public BuffInformation GetBuffInformation(BuffType type) => buffs[type];

    /// <summary>
    /// The level is a plain index into the amounts, so it starts at 0, and one past the end throws.
    /// </summary>
    public float GetBuffAmount(BuffType type, int level) => buffs[type].GetAmount(level);

    public string GetBuffName(BuffType type, int level) => buffs[type].GetName(level);

    public Color GetBuffFloatingColor(BuffType type) => buffs[type].FloatingColor;

    public Sprite GetIconImage(BuffType type) => buffs[type].IconImage;

    public NerfInformation GetNerfInformation(NerfType type) => nerfs[type];

    public float GetNerfAmount(NerfType type, int level) => nerfs[type].GetAmount(level);

    public string GetNerfName(NerfType type, int level) => nerfs[type].GetName(level);

    public Color GetNerfFloatingColor(NerfType type) => nerfs[type].FloatingColor;

    public Sprite GetIconImage(NerfType type) => nerfs[type].IconImage;

    protected override void OnWake()
    {
        Inst = this;
        design = File.Read<Design>();
        skillDic = File.Index(nameof(design.skillInformation), design.skillInformation, skill => skill.skillIndex);
        buffs = File.Index(nameof(design.buffInformation), design.buffInformation, buff => buff.buffType);
        nerfs = File.Index(nameof(design.nerfInformation), design.nerfInformation, nerf => nerf.nerfType);
        // Needs skillDic filled: a hero skill without an entry there already throws here, before
        // Check can report anything.
        heroTierSkills = design
            .heroSkills.GroupBy(skill => skillDic[skill].skillTier)
            .ToDictionary(tier => tier.Key, tier => tier.ToList());
        // Adds up the cost of every level-up: steps of 2, 4 and 6 cards would make 12.
        skillMaxCount = design.SkillUpgradeTargetCounts.Sum();
        Check();
    }

    /// <summary>
    /// Order carries meaning in these arrays: the first two are indexed by level, powToSkill by
    /// tier, and SkillProbs by summon level.
    /// </summary>
    private sealed record Design(
        int[] SkillUpgradeTargetCounts,
        int[] SkillUpgradeGolds,
        int[] powToSkill,
        SkillIndex[] heroSkills,
        SkillGachaPercentages[] SkillProbs,
        BuffInformation[] buffInformation,
        NerfInformation[] nerfInformation,
        SkillInformation[] skillInformation
    );
}
