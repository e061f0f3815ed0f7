using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>A wave minion of the focused conquest field.</summary>
public sealed class EditorConqureMinionColumn(int slotIndex) : EditorMinionColumn(slotIndex)
{
    protected override MinionIndex[] Slots => EditorRoundHandler.Inst.GetConqureStageEntity().minionArray;
}
