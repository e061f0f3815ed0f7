using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A map on which the hero's place and the boss's both come from the rotation of its wave points.</summary>
public class DungeonMapObject(MapLayout layout) : WaveMap(layout.WavePoints)
{
    public StageInformationSO stageInfo => StageDataBox.Inst.stageInformation;

    protected override MapGrid grid { get; } = new(layout);

    public void InitializeFight() => ResetPoints();

    public TownPointers GetBossPoint() => GetPointer();

    public Vector2 GetWarpPos() => GetPointer().GetMyPos();

    protected override void OnAttach()
    {
        Node.AddOnChild(grid);
        base.OnAttach();
    }
}
