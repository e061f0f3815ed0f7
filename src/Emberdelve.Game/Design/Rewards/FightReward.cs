namespace Emberdelve.Game.Rules;

/// <summary>
/// A reward as the dungeon files write it, such as <c>{ "box": "TYPE_3", "amount": 5 }</c>. It can only name what the
/// result screen of a fight grants.
/// </summary>
public sealed record FightReward(
    int amount,
    CostType? cost = null,
    ItemIndex? item = null,
    ItemBoxType? box = null,
    MineralType? ingot = null
)
{
    public GachaRollPiece ToPiece() =>
        this switch
        {
            { cost: { } currency } => new GachaRollPiece().Initialize(currency, amount),
            { item: { } index } => new GachaRollPiece().InitilaizeItem(index, amount),
            { box: { } grade } => new GachaRollPiece().Initialize(grade, amount),
            _ => new GachaRollPiece().Initialize(ingot!.Value, amount),
        };

    internal void Check(string file, string key)
    {
        Enum?[] named = [cost, item, box, ingot];
        Content.Require(
            amount > 0 && named.OfType<Enum>().Count() == 1,
            file,
            key,
            "an amount of one cost, item, box or ingot"
        );
        if (cost is { } currency)
            DesignCheck.Grant(currency, amount, file, key);
    }
}
