namespace Emberdelve.Game;

/// <summary>A wave minion of the focused conquest field.</summary>
public sealed class EditorConqureMinionColumn(int slotIndex) : EditorMinionColumn(slotIndex)
{
    protected override MinionIndex[] Slots => EditorRoundHandler.Inst.GetConqureStageEntity().minionArray;
}
