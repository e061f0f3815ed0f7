using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The way to a kind of guide quest.</summary>
/// <param name="pickStep">Says, from what is open, which of the controls comes next.</param>
/// <param name="targetRects">The controls in the order they are pressed. They are found late: screens fill on opening.</param>
public readonly record struct QuestGuideRect(
    TownQuestType targetQuestType,
    Func<int> pickStep,
    params Func<Box?>[] targetRects
);
