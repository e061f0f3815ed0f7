/*
 * Holds the hero's skill cards, which start at level 0, and the knights' class skills, which start
 * at level 1. The hero's cards go out through ToJson or WriteTo and come back through FromJson.
 * The class skills are built by Initialize, which has to run before any of them is asked for.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A card for each hero skill, which is saved, and the skills of each knight class, which are not.</summary>
public sealed class SkillInventory
{
    private readonly Dictionary<SkillIndex, UnitSkill> skillDic = SkillDataBox
        .Inst.GetHeroSkills()
        .ToDictionary(skill => skill, skill => new UnitSkill(skill, 0));

    private readonly Dictionary<ClassType, List<UnitSkill>> knightSkillDic = [];

    public void Initialize()
    {
        foreach (var classType in KnightInventory.Classes)
        {
            var skills = KnightDataBox.Inst.GetClassInformation(classType).classSkills;
            knightSkillDic[classType] = [.. skills.Select(skill => new UnitSkill(skill, 1))];
        }
    }

    public UnitSkill GetSkill(SkillIndex skillIndex) => skillDic[skillIndex];

    /// <summary>
    /// Null when the class lacks the skill, whereas the overload for hero skills throws on an
    /// unknown one.
    /// </summary>
    public UnitSkill? GetSkill(ClassType classType, SkillIndex skillIndex) =>
        GetClassSkills(classType).Find(skill => skill.skillIndex == skillIndex);

    public List<UnitSkill> GetClassSkills(ClassType classType) => knightSkillDic[classType];

    /// <summary>
    /// A new list, but of the inventory's own cards.
    /// </summary>
    public List<UnitSkill> GetSkills() => [.. skillDic.Values];

    public int HasSkillCount() => skillDic.Values.Count(skill => skill.HasThis());

    public bool GetTotalCountMax(SkillIndex skillIndex) => GetSkill(skillIndex).TotalCountMax();

    public string ToJson() => DictionaryJsonUtility.ToJson(skillDic, SaveJson.Options);

    public void WriteTo(SaveText output) => output.Record(DictionaryJsonUtility.Entries(skillDic));

    /// <summary>A skill that the text lacks keeps its new card.</summary>
    public void FromJson(string text)
    {
        // This replaces the card object, so a card fetched before loading is no longer the
        // inventory's.
        foreach (var (skill, card) in DictionaryJsonUtility.FromJson<SkillIndex, UnitSkill>(text, SaveJson.Options))
            skillDic[skill] = card;
    }
}
