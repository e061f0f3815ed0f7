namespace Emberdelve.Game.Rules;

/// <summary>What sets a skill off.</summary>
public enum SkillType
{
    TIMER,
    PASSIVE,
    STACK_TARGET,
    STACK_CONSUMABLE,
    PERCENTAGE,
    SPAWN,
    AUTO_TIMER,
}
