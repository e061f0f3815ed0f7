/*
 * Works out the player's standing from the live state each time it is asked and packs it into
 * entries for the leaderboards. GetRankingData takes one score per RankingType from ScoreOf, and
 * GetTimerLadderData one power per equipment slot from PowerOf. Both pass their entry through
 * Signed, which adds the name, level and looks that all entries share. The ladder tier and timer
 * score themselves are kept by rankInventory.
 */
namespace Emberdelve.Game.Rules;

// The ladders, and the player's entries for the leaderboards.
public sealed partial class DataManager
{
    public LadderTier GetLadderTier() => rankInventory.GetUserTier();

    public void UpdateLadderTier(LadderTier nextTier) => rankInventory.UpdateLadderTier(nextTier);

    public void SetLadderTimerScore(float score) => rankInventory.SetTimerScore(score);

    public float GetLaddeTimerScore() => rankInventory.GetTimerScore();

    /// <summary>Town rounds cleared, weighted by the depth of the mine.</summary>
    public long GetTownPoint() =>
        GetMineScore(MineType.LEVEL_1) + 3L * GetMineScore(MineType.LEVEL_2) + 5L * GetMineScore(MineType.LEVEL_3);

    /// <summary>
    /// OnePer calls ScoreOf for each ranking kind, so a new kind also needs a score there.
    /// </summary>
    public RankingData GetRankingData() =>
        Signed(new RankingData { Points = SavedArrays.OnePer<RankingType, long>(ScoreOf) });

    public TimerLadderData GetTimerLadderData() =>
        Signed(
            new TimerLadderData
            {
                TimerLadderScore = GetLaddeTimerScore(),
                PlayerPower = GetHeroCard().GetPower(),
                EquipmentPowerScores = SavedArrays.OnePer<EquipmentType, long>(PowerOf),
            }
        );

    /// <summary>
    /// Kinds without an arm of their own are taken for equipment: the distance from EQUIP_WEAPON
    /// becomes the slot, so a kind two places after it gives EquipmentType 2. The equipment kinds
    /// must therefore stay consecutive and in the order of EquipmentType, and any other new kind
    /// needs its own arm. For TOWN, scores of 10, 4 and 2 in the three mines give 10 + 12 + 10 =
    /// 32.
    /// </summary>
    private long ScoreOf(RankingType kind) =>
        kind switch
        {
            RankingType.TOWN => GetTownPoint(),
            RankingType.BOSS => GetBestScore(DungeonType.BOSS_DUNGEON),
            RankingType.LIMIT => GetBestScore(DungeonType.LIMIT_DUNGEON),
            RankingType.TIME => GetBestScore(DungeonType.TIME_DUNGEON),
            RankingType.HYPER_FORCE => userStats.GetBestForcePoint(),
            RankingType.USER_POWER => GetHeroCard().GetPower(),
            RankingType.HERO_LEVEL => GetGuildLevel(),
            _ => PowerOf((EquipmentType)(kind - RankingType.EQUIP_WEAPON)),
        };

    private long PowerOf(EquipmentType slot) => GetHeroCard().GetEquipedCard(slot).GetPower();

    /// <summary>Fills in who the player is.</summary>
    private T Signed<T>(T entry)
        where T : RankedPlayer
    {
        // Writes into the entry it was given and returns that same object, so a call can wrap an
        // initializer and keep the entry's own type.
        entry.costumType = GetHeroCard().GetCostumType();
        entry.equipInfo = GetHeroCard().GetEquipInfo();
        entry.ladderTier = GetLadderTier();
        entry.equipmentSlotInfo = heroInventory.GetEquipmentSlotInfos();
        entry.heroTitleType = GetHeroTitleType();
        entry.NickName = UserName;
        entry.PlayerLevel = GetGuildLevel();
        return entry;
    }
}
