using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One place of a fusion set; pressing it gives its rune back.</summary>
public sealed class RuneFusionSlot(int slotIndex) : RuneSocket(side: 170)
{
    protected override RuneCard? currentRuneCard => MainUIManager.Inst.runePanel.PickSelectedRuneCard(slotIndex);

    public void DoFlash() => Flash(0.5f, delay: 0.3f);

    protected override void DoButton(RuneCard card) => MainUIManager.Inst.runePanel.DoUnSelectFusionRuneCard(card);
}
