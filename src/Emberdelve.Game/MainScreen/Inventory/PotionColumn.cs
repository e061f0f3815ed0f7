/*
 * Shows one potion type in the inventory: the count is read from DataManager at every access, and
 * opening it hands the potion's card to MainUIManager's item popup.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed class PotionColumn(PotionType potionType) : InventoryColumn
{
    protected override int Count => DataManager.Inst.GetPotionCount(potionType);

    public override void Initialize() => Icon.SetEnable(potionType, 0);

    protected override void OpenInfo() =>
        MainUIManager.Inst.SetItemInfoPanelEnable(DataManager.Inst.GetPotionCard(potionType));
}
