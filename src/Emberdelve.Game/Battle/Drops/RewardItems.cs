/*
 * The factories work out gold, and for rocks an ingot and pieces, from the hero, the potions and
 * the guild as they stand at the call. Neither adds cards; a caller does that with AddAccCard and
 * AddMiscCard before passing the loot to FightItemManager.StartSpawnItem.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The loot of one death.</summary>
public sealed class RewardItems(
    int RewardGold,
    int RewardIngot = 0,
    int RewardPiece = 0,
    MineralType mineralType = MineralType.STONE
)
{
    // Made on the first card, as most loot carries none.
    private List<AccCard>? accCards;
    private List<ItemCard>? miscCards;

    public int RewardGold { get; } = RewardGold;
    public int RewardIngot { get; } = RewardIngot;
    public int RewardPiece { get; } = RewardPiece;
    public MineralType mineralType { get; } = mineralType;

    private static HeroCard Hero => DataManager.Inst.GetHeroCard();

    public static RewardItems OfMinion() => new(Gold(guildBonus: 0));

    /// <summary>The guild's upgrades count for rocks only.</summary>
    public static RewardItems OfRock(MineralType mineral)
    {
        var guild = DataManager.Inst.GetUserStats();
        var pieces = Hero.GetPieceSpawnCount();
        // Both chances are added up for a single roll, so a rock gives one ingot at most.
        var hasIngot = Enums.CalculatePercentage(Hero.GetIngotSpawnPer() + guild.GetGuildUpgradeIngotDropPer());
        return new(Gold(guild.GetGuildUpgradeGoldDropPer()), hasIngot ? 1 : 0, pieces, mineral);
    }

    public void AddAccCard(AccCard card) => (accCards ??= []).Add(card);

    public void AddMiscCard(ItemCard card) => (miscCards ??= []).Add(card);

    public bool HasSpawnMisc => miscCards is { Count: > 0 };

    /// <summary>
    /// A new array at each call, so cards added later do not disturb a caller's loop.
    /// </summary>
    public AccCard[] GetAccCards() => accCards?.ToArray() ?? [];

    public ItemCard[] GetMiscCards() => miscCards?.ToArray() ?? [];

    /// <summary>
    /// The shares are summed and multiplied before rounding, so small bonuses are not rounded away
    /// one by one. MathF.Round sends halves to the even number: 12.5 becomes 12, 13.5 becomes 14.
    /// </summary>
    private static int Gold(float guildBonus) =>
        (int)
            MathF.Round(
                (Hero.GetGoldSpawnPer() + guildBonus + PotionManager.Inst.GetAbility(UnitStatsType.GOLD_DROP_PER))
                    * StageDataBox.DEFAULT_GOLD
            );
}
