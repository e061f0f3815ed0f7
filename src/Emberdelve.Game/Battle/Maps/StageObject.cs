using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The map of one of the ten stages.</summary>
public sealed class StageObject(StageIndex stageIndex, MapLayout layout) : DungeonMapObject(layout)
{
    public StageIndex stageIndex { get; } = stageIndex;
}
