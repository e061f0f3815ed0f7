using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>A minion of the focused relic level.</summary>
public sealed class EditorRelicMinionColumn(int slotIndex) : EditorMinionColumn(slotIndex)
{
    protected override MinionIndex[] Slots => EditorRoundHandler.Inst.GetRandomRelicEntity().minionArray;
}
