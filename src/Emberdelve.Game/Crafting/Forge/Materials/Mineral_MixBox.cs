/*
 * Supplies the exchange box with ingots as its material, the next MineralType value as its
 * product, and a free exchange while the mixing quest is current and not yet cleared.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Mixes ingots into ingots of the next mineral.</summary>
public sealed class Mineral_MixBox : MineralExchangeBox
{
    protected override ExtraTextType Explanation => ExtraTextType.MIX_INFO;
    protected override TownQuestType Quest => TownQuestType.MIX_MINERAL;
    protected override bool TakesIngots => true;

    public override bool IsFree() =>
        Player.GetCurrentTownQuest() is var quest && quest.questType == Quest && !quest.IsClear();

    /// <summary>
    /// A mineral with no defined value after it gives null, which disables the exchange.
    /// </summary>
    protected override MineralType? ProductOf(MineralType mineral) => Enum.IsDefined(mineral + 1) ? mineral + 1 : null;

    protected override int InvideCount(MineralType mineral) => MineralDataBox.Inst.GetMixMineralCount(mineral);
}
