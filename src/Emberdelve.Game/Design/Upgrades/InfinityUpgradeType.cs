/*
 * Lists the infinity upgrades, gold before soul; the order carries meaning elsewhere.
 */
namespace Emberdelve.Game.Rules;

public enum InfinityUpgradeType
{
    GOLD_AD,
    GOLD_HP,
    GOLD_DEF,
    GOLD_MDEF,
    SOUL_AD,
    SOUL_HP,
    SOUL_DEF,
    SOUL_MDEF,
}
