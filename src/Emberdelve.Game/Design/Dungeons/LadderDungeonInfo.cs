namespace Emberdelve.Game.Rules;

/// <summary>One league: the equipment it asks for, the attack bonus it gives, its opponent and its reward.</summary>
public sealed record LadderDungeonInfo(
    LadderTier targetLeague,
    EquipmentTier requirementTier,
    float abilityBonus,
    LadderHeroSheet ladderHeroSheet,
    FightReward[] rewardItems
)
{
    public static LadderDungeonInfo Empty { get; } = new(default, default, 0, new(default, [], 0), []);

    public GachaRollPiece[] GetRewardItems() => Array.ConvertAll(rewardItems, reward => reward.ToPiece());
}
