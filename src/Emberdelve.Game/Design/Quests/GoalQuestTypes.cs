namespace Emberdelve.Game;

/// <summary>The tracks that level up with use.</summary>
public enum GoalQuestTypes
{
    SKILL,
}
