/*
 * Loads the knight design once, on waking, and answers lookups by class or by level from it.
 * OnWake indexes the classes, adds up the upgrade cards and then checks the table lengths that the
 * getters rely on. The getters index directly without checks of their own, so they need OnWake to
 * have run and a class or level that the data covers.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The knight classes, and what each level of a knight costs.</summary>
public sealed class KnightDataBox : Component
{
    private const int fullCountSoulGive = 300;
    private const int knightMaxLevel = Enums.KNIGHT_LEVEL_MAX;
    /// <summary>
    /// One set for each started group of levels, counting level 0: a highest level of 10 would need
    /// 10 / 3 + 1 = 4 sets. It must follow the division in ClassInformation.GetKnightWeaponSet.
    /// </summary>
    private const int WeaponSetCount = knightMaxLevel / ClassInformation.LevelsPerWeaponSet + 1;

    private static readonly DesignFile File = new("knights");

    private Design design = null!;
    private Dictionary<ClassType, ClassInformation> classDic = null!;
    private int knightMaxCount;

    public static KnightDataBox Inst { get; private set; } = null!;

    public ClassInformation GetClassInformation(ClassType classType) => classDic[classType];

    public int GetClassLength() => classDic.Count;

    public Sprite GetIconImage(ClassType classType) => classDic[classType].IconImage;

    public ClassOverideStats GetClassOverideStats(ClassType classType) => classDic[classType].defaultOverideStats;

    public SkinSet GetSkinSet(ClassType classType) => classDic[classType].skinSet;

    public KnightStartStats GetKnightStartStats(ClassType classType) => classDic[classType].knightStartStats;

    public WeaponType GetWeaponType(ClassType classType) => classDic[classType].weaponType;

    /// <summary>
    /// Expects a level from 0 to the highest; the class itself turns it into a set.
    /// </summary>
    public KnightWeaponSet GetKnightWeaponSet(ClassType classType, int level) =>
        classDic[classType].GetKnightWeaponSet(level);

    /// <summary>The cards that the level-up from a level spends.</summary>
    public int GetKnightUpgradeTargetLevels(int lev) => design.KnightUpgradeTargetLevels[lev];

    public int GetKnightPurchaseGolds(int lev) => design.KnightPurchaseGolds[lev];

    public int GetKnightTargetSkillLevel(int knightLev) => design.TargetSkillLevel[knightLev];

    public int GetKnightMaxLevel() => knightMaxLevel;

    /// <summary>The cards of one class that a player can ever receive.</summary>
    public int GetKnightMaxCount() => knightMaxCount;

    public int GetFullCountSoulGive() => fullCountSoulGive;

    protected override void OnWake()
    {
        Inst = this;
        design = File.Read<Design>();
        classDic = File.IndexFirst(
            nameof(design.classInformation),
            design.classInformation,
            knight => knight.classType
        );
        // The cards of all level-ups together: steps of 2, 4 and 8 cards would give 14. It is
        // summed once here, as the design does not change afterwards.
        knightMaxCount = design.KnightUpgradeTargetLevels.Sum();

        File.RequireCardTable(
            nameof(design.KnightUpgradeTargetLevels),
            design.KnightUpgradeTargetLevels,
            knightMaxLevel
        );
        // These tables are indexed by the level itself, from 0 up to and including the highest,
        // hence one entry more than the highest level.
        File.RequireCount(nameof(design.KnightPurchaseGolds), design.KnightPurchaseGolds, knightMaxLevel + 1);
        File.RequireCount(nameof(design.TargetSkillLevel), design.TargetSkillLevel, knightMaxLevel + 1);
        foreach (var (type, knight) in classDic)
        {
            // A class needs one skill for each unlock level, and enough weapon sets for every
            // level's division to land inside the array.
            File.RequireCount($"{type}.classSkills", knight.classSkills, Enums.KNIGHT_SKILL_UNLOCK_LEVELS.Length);
            File.RequireCount($"{type}.weaponSets", knight.weaponSets, WeaponSetCount);
        }
    }

    private sealed record Design(
        int[] KnightUpgradeTargetLevels,
        int[] KnightPurchaseGolds,
        int[] TargetSkillLevel,
        ClassInformation[] classInformation
    );
}
