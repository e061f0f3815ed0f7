namespace Emberdelve.Game;

/// <summary>The loot of one death.</summary>
public readonly record struct RewardItems(
    int RewardGold,
    int RewardIngot = 0,
    int RewardPiece = 0,
    MineralType mineralType = MineralType.STONE
)
{
    private static HeroCard Hero => DataManager.Inst.GetHeroCard();

    public static RewardItems OfMinion() => new(Gold(guildBonus: 0));

    /// <summary>The guild's upgrades count for rocks only.</summary>
    public static RewardItems OfRock(MineralType mineral)
    {
        var guild = DataManager.Inst.GetUserStats();
        var pieces = Hero.GetPieceSpawnCount();
        var hasIngot = Enums.CalculatePercentage(Hero.GetIngotSpawnPer() + guild.GetGuildUpgradeIngotDropPer());
        return new(Gold(guild.GetGuildUpgradeGoldDropPer()), hasIngot ? 1 : 0, pieces, mineral);
    }

    private static int Gold(float guildBonus) =>
        (int)
            MathF.Round(
                (Hero.GetGoldSpawnPer() + guildBonus + PotionManager.Inst.GetAbility(UnitStatsType.GOLD_DROP_PER))
                    * StageDataBox.DEFAULT_GOLD
            );
}
