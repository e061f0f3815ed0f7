/*
 * Holds the data of a knight class and chooses the weapon set that fits a knight's level.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A class of knight.</summary>
public sealed record ClassInformation(
    ClassType classType,
    WeaponType weaponType,
    KnightStartStats knightStartStats,
    ClassOverideStats defaultOverideStats,
    SkillIndex[] classSkills,
    KnightWeaponSet[] weaponSets
)
{
    public const int LevelsPerWeaponSet = 3;

    public string[] Names => Texts.All($"knight.{classType}.name");
    public Sprite IconImage => skinSet.IconImage;
    /// <summary>
    /// Built once from the class type; a copy made by a with expression keeps this same skin set,
    /// even under another type.
    /// </summary>
    public SkinSet skinSet { get; } = new($"{classType}");

    public string GetName() => TextHelper.Inst.GetNameOrInfo(Names);

    public ClassOverideStats GetClassOverideStats() => defaultOverideStats;

    public SkinSet GetSkinSet() => skinSet;

    /// <summary>
    /// Integer division groups the levels by three: 0 to 2 take set 0, and level 4 takes set 1. The
    /// highest level takes the last set.
    /// </summary>
    public KnightWeaponSet GetKnightWeaponSet(int level) =>
        level == Enums.KNIGHT_LEVEL_MAX ? weaponSets[^1] : weaponSets[level / LevelsPerWeaponSet];
}
