/*
 * Supplies the exchange box with ore as its material, an ingot of the same mineral as its product
 * and a price from the mineral data, and keeps the inherited rule that nothing is free.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Refines ore into ingots of the same mineral.</summary>
public sealed class Mineral_RefineBox : MineralExchangeBox
{
    protected override ExtraTextType Explanation => ExtraTextType.REFINE_INFO;
    protected override TownQuestType Quest => TownQuestType.REFINE_MINERAL;
    protected override bool TakesIngots => false;

    protected override MineralType? ProductOf(MineralType mineral) => mineral;

    protected override int InvideCount(MineralType mineral) => MineralDataBox.Inst.GetRefineMineralCount(mineral);
}
