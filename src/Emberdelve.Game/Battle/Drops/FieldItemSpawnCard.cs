/*
 * Carries one drop from the loot through FieldItem to its grant in FightItemManager. The factories
 * fill only what their kind needs, so check itemSpawnType before reading the rest: a gold card's
 * mineralType is merely the default.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>One thing that is dropped on the field.</summary>
public readonly record struct FieldItemSpawnCard(
    FieldItemSpawnType itemSpawnType,
    int amount,
    MineralType mineralType = default,
    AccCard? accCard = null,
    ItemCard? miscCard = null
)
{
    public static FieldItemSpawnCard InitItem(int gold) => new(FieldItemSpawnType.GOLD, gold);

    /// <summary>
    /// The amount is 1 for a single card, and DoGetItem grants one without reading it.
    /// </summary>
    public static FieldItemSpawnCard InitItem(ItemCard item) => new(FieldItemSpawnType.MISC, 1, miscCard: item);

    public static FieldItemSpawnCard InitItem(AccCard accessory) => new(FieldItemSpawnType.ACC, 1, accCard: accessory);

    public static FieldItemSpawnCard InitPiece(MineralType mineral, int amount) =>
        new(FieldItemSpawnType.MINERAL_PIECE, amount, mineral);

    public static FieldItemSpawnCard InitIngot(MineralType mineral, int amount) =>
        new(FieldItemSpawnType.MINERAL_INGOT, amount, mineral);
}
