using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One place of the rune bag. Its rune glows while the book still lacks it.</summary>
public sealed class RuneSlot(int slotIndex) : RuneSocket(side: 102)
{
    protected override RuneCard? currentRuneCard =>
        DataManager.Inst.GetRuneInventory().GetInventoryRuneCards().ElementAtOrDefault(slotIndex);

    public override void UpdateInfo()
    {
        base.UpdateInfo();
        runeIcon.SetNewIcon(currentRuneCard is { } card && !card.IsRegisterd);
    }

    public void DoFlash() => Flash(0.3f, delay: 0.2f);

    protected override void DoButton(RuneCard card)
    {
        MainUIManager.Inst.SetRunePanelEnable(card);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }
}
