namespace Emberdelve.Game.World;

/// <summary>The charge counters of a unit's stacking skills. A skill without an entry has no counter.</summary>
public sealed class SkillStackChecker
{
    private readonly Dictionary<SkillIndex, int> currentStack = [];

    public void StartStack(SkillIndex skillIndex, int targetStack) => currentStack[skillIndex] = targetStack;

    /// <summary>Adds a charge; a skill that had no counter starts at 0.</summary>
    public void AddStack(SkillIndex skillIndex) =>
        currentStack[skillIndex] = currentStack.GetValueOrDefault(skillIndex, -1) + 1;

    public void MinusStack(SkillIndex skillIndex)
    {
        if (--currentStack[skillIndex] == 0)
            currentStack.Remove(skillIndex);
    }

    public bool HasStack(SkillIndex skillIndex) => currentStack.ContainsKey(skillIndex);

    public int GetStack(SkillIndex skillIndex) => currentStack[skillIndex];

    public void ClearAll() => currentStack.Clear();
}
