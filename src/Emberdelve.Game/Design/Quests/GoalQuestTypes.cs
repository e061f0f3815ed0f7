namespace Emberdelve.Game.Rules;

/// <summary>The tracks that level up with use.</summary>
public enum GoalQuestTypes
{
    SKILL,
}
