using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>An equipped skill in a fight, with what is left of its cool-down. A new slot starts on a full one.</summary>
public sealed class UnitSkillPiece
{
    public UnitSkillPiece(UnitSkill targetSkill, int slotIndex)
    {
        tempSkill = targetSkill;
        myIndex = slotIndex;
        tempSkillType = targetSkill.GetSkillType();
        CurrentTime = StartTime = targetSkill.GetLastCoolTime(UnitSkill.OwnLevel);
    }

    public int myIndex { get; }
    public UnitSkill tempSkill { get; }
    public SkillType tempSkillType { get; }
    public SkillIndex skillIndex => tempSkill.skillIndex;

    /// <summary>The full cool-down in seconds.</summary>
    public float StartTime { get; }
    public float CurrentTime { get; private set; }

    /// <summary>Whether the unit casts this skill itself; the others fire on their own timer, or stand.</summary>
    public bool IsCast => tempSkillType is not (SkillType.SPAWN or SkillType.AUTO_TIMER);

    public float GetCurrentTime() => CurrentTime;

    public SkillIndex GetSkillIndex() => skillIndex;

    public UnitSkill GetUnitSkill() => tempSkill;

    public SkillType GetSkillType() => tempSkillType;

    public float GetTimePercentage() => CurrentTime / StartTime;

    public void SetPercentage(float per) => CurrentTime = StartTime * per;

    public void ResetTime() => CurrentTime = StartTime;

    public void SetCurrentTime(float t) => CurrentTime = t;

    public bool SkillAble() => CurrentTime <= 0;
}
