/*
 * Turns the three amounts of a level's reward into costs of type GOLD, DIA and GEM_STONE.
 */
namespace Emberdelve.Game.Rules;

public readonly struct LevelUpRewardItems(int gold, int dia, int gem)
{
    public readonly CostStruct gold = new(CostType.GOLD, gold);
    public readonly CostStruct dia = new(CostType.DIA, dia);
    public readonly CostStruct gem = new(CostType.GEM_STONE, gem);
}
