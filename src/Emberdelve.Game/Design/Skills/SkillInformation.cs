/*
 * Combines a skill's classification with its numbers, and passes questions about a level on to
 * SkillAbilitys. The icon and texts are looked up on each read.
 */
namespace Emberdelve.Game.Rules;

public sealed record SkillInformation(
    SkillIndex skillIndex,
    ItemTier skillTier,
    SkillType skillType,
    SkillCategory skillCategory,
    AbilityStringPieceType[] abilityPieceTypes,
    SkillAbilitys skillAbilitys,
    int Stacked = -1
)
{
    /// <summary>
    /// The enum member's name is part of the art and text keys, so renaming a skill breaks these
    /// lookups unless the keys change too.
    /// </summary>
    public Sprite IconImage => Art.Get($"skills/{skillIndex}");
    public string[] Names => Texts.All($"skill.{skillIndex}.name");
    public string[] Infos => Texts.All($"skill.{skillIndex}.info");

    public ItemTier GetSkillTier() => skillTier;

    /// <summary>
    /// Gives -1 when the design sets no stack.
    /// </summary>
    public int GetStack() => Stacked;

    public AbilityStringPieceType[] GetAbilityStringPieceTypes() => abilityPieceTypes;

    public string GetName() => TextHelper.Inst.GetNameOrInfo(Names);

    public string GetInfo() => TextHelper.Inst.GetNameOrInfo(Infos);

    public float GetDefaultCoolTime() => skillAbilitys.GetDefaultCoolTime();

    public float GetLevelUpCoolTime() => skillAbilitys.GetLevelUpCoolTime();

    public float GetLastCoolTime(int level) => skillAbilitys.GetLastCoolTime(level);

    public float GetLastPower(int level) => skillAbilitys.GetLastPower(level);

    public int GetCounter(int level) => skillAbilitys.GetCounter(level);

    public float GetLastSubAbility(int index, int level) => skillAbilitys.GetLastSubAbility(index, level);
}
