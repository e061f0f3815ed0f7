/*
 * Keeps the equipped skills as a list of indexes whose position is the slot number, and can fill
 * the free slots by itself. The cards are looked up through DataManager.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The skills that the hero has equipped, in slot order.</summary>
public sealed class HeroSkillInfo() : EquipSlots<SkillIndex, UnitSkill>(Enums.SKILL_EQUIP_MAX)
{
    public List<SkillIndex> equipedSkills = [];

    protected override List<SkillIndex> Held => equipedSkills;

    public void DoInsertSkill(SkillIndex equiped, SkillIndex toEquip) => Replace(equiped, toEquip);

    public bool IsSkillEquiped() => equipedSkills.Count > 0;

    public SkillIndex GetEquipedSkill(int slotIndex) => equipedSkills[slotIndex];

    public List<UnitSkill> GetEquipedSkills() => equipedSkills.ConvertAll(CardOf);

    /// <summary>Fills the free slots with the learned skills of the highest tiers.</summary>
    public void DoAutoEquipSkill()
    {
        var best = DataManager
            .Inst.GetSkillInventory()
            .GetSkills()
            .Where(skill => skill.HasThis())
            .OrderByDescending(skill => skill.GetSkillTier())
            .Select(skill => skill.skillIndex)
            .Except(equipedSkills)
            .Take(Enums.SKILL_EQUIP_MAX - equipedSkills.Count);
        // The query is copied to an array first, because equipping changes equipedSkills, from
        // which the query reads. With no free slot it is empty and nothing happens.
        AutoEquipSkills([.. best]);
    }

    /// <summary>
    /// Does not count the free slots; DoAutoEquipSkill limits the array beforehand.
    /// </summary>
    public void AutoEquipSkills(SkillIndex[] targetSkills)
    {
        foreach (var skill in targetSkills)
            SetEquip(true, skill);
    }

    public void OnLoadData(SkillIndex target) => equipedSkills.Add(target);

    protected override UnitSkill CardOf(SkillIndex skill) => DataManager.Inst.GetSkill(skill);
}
