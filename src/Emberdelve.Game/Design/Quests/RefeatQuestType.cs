namespace Emberdelve.Game.Rules;

/// <summary>The action that a repeat quest counts.</summary>
public enum RefeatQuestType
{
    SMELTING_COUNT,
    ROUND_CLEAR,
    DESTROY_ROCK,
    KILL_MOB,
}
