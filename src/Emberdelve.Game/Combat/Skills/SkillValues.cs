using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>An owned skill's design values at its current level. What each means differs from skill to skill.</summary>
public readonly record struct SkillValues(UnitSkill Card)
{
    public SkillIndex Index => Card.skillIndex;
    public float Power => Card.GetPower();
    public int Counter => Card.GetCounter(UnitSkill.OwnLevel);
    public float Sub0 => Card.GetLastSubAbility(0, UnitSkill.OwnLevel);
    public float Sub1 => Card.GetLastSubAbility(1, UnitSkill.OwnLevel);
}
