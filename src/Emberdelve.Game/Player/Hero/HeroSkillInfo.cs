namespace Emberdelve.Game;

/// <summary>The skills that the hero has equipped, in slot order.</summary>
public sealed class HeroSkillInfo
{
    public List<SkillIndex> equipedSkills = [];

    public void SetEquip(bool equip, SkillIndex target)
    {
        if (equip)
            equipedSkills.Add(target);
        else
            equipedSkills.Remove(target);
        CardOf(target).SetEquiped(false, -1);
        // The order is rebuilt from these numbers on loading, so the cards that moved up get new ones.
        foreach (var (slot, held) in equipedSkills.Index())
            CardOf(held).SetEquiped(true, slot);
    }

    public void DoInsertSkill(SkillIndex equiped, SkillIndex toEquip)
    {
        var slot = equipedSkills.IndexOf(equiped);
        CardOf(equiped).SetEquiped(false, -1);
        equipedSkills[slot] = toEquip;
        CardOf(toEquip).SetEquiped(true, slot);
    }

    public bool IsFull() => equipedSkills.Count >= Enums.SKILL_EQUIP_MAX;

    public bool IsEquiped(int slotIndex) => slotIndex < equipedSkills.Count;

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
        AutoEquipSkills([.. best]);
    }

    public void AutoEquipSkills(SkillIndex[] targetSkills)
    {
        foreach (var skill in targetSkills)
            SetEquip(true, skill);
    }

    public void ClearList() => equipedSkills.Clear();

    public void OnLoadData(SkillIndex target) => equipedSkills.Add(target);

    private static UnitSkill CardOf(SkillIndex skill) => DataManager.Inst.GetSkill(skill);
}
