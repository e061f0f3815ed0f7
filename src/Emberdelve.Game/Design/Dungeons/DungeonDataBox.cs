/*
 * Turns a reached level into reward pieces for the time, limit and boss dungeons.
 * GetDungeonRewards asks PickDungeonReward for each level, which finds the dungeon's pack, picks
 * the kind of reward from the last digit of the level's number and sizes it with the count
 * methods. The packs are read from StageDataBox.Inst, which must be set before any reward is asked
 * for.
 */
namespace Emberdelve.Game.Rules;

/// <summary>What the dungeons pay.</summary>
public sealed partial class DungeonDataBox : Component
{
    private const int RepeatDivisor = 10;

    public static DungeonDataBox Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    /// <summary>
    /// Other dungeon types get an empty pack. Its zero maxima make each currency pay 1, and its
    /// empty grade lists give grade 0.
    /// </summary>
    public DungeonAutoRewardPack GetDungeonAutoRewardPack(DungeonType dungeonType) =>
        dungeonType switch
        {
            DungeonType.TIME_DUNGEON => StageDataBox.Inst.timeDungeonInformation.dungeonAutoRewardPack,
            DungeonType.LIMIT_DUNGEON => StageDataBox.Inst.limitDungeonInformation.dungeonAutoRewardPack,
            _ => new(),
        };

    /// <summary>One piece for each level reached; those below the best score so far pay as repeats.</summary>
    public List<GachaRollPiece> GetDungeonRewards(
        int bestScore,
        int targetScore,
        DungeonType dungeonType = DungeonType.TOWN
    ) =>
        [.. Enumerable.Range(0, targetScore).Select(level => PickDungeonReward(level < bestScore, level, dungeonType))];

    /// <summary>The reward of one level of the time or limit dungeon; the town stands for the fight being played.</summary>
    public GachaRollPiece PickDungeonReward(
        bool isRefeat,
        int targetRewardLevel,
        DungeonType dungeonType = DungeonType.TOWN
    )
    {
        var pack = GetDungeonAutoRewardPack(
            dungeonType == DungeonType.TOWN ? GameManager.Inst.dungeonType : dungeonType
        );
        // Levels count from 0 but rewards from 1, so level 9 is number 10 and pays the scroll.
        var number = targetRewardLevel + 1;
        var piece = new GachaRollPiece();
        // The kinds repeat every ten numbers. A repeated 10th level fails the guard and falls
        // through to gold, as do numbers ending in 7 or 8.
        return (number % 10) switch
        {
            0 when !isRefeat => piece.InitilaizeItem(ItemIndex.ARTIFACT_SCROLL, 1),
            1 or 5 => Currency(CostType.SOUL_STONE, pack.StartSoul, pack.SoulAdds, pack.SoulMax),
            2 => piece.Initialize(pack.GetBoxType(isRefeat, number), GetBoxCount(isRefeat)),
            3 or 6 or 9 => piece.Initialize(pack.GetMineralType(isRefeat, number), GetMineralCount(isRefeat)),
            4 => Currency(CostType.DIA, pack.StartDia, pack.DiaAdds, pack.DiaMax),
            _ => Currency(CostType.GOLD, pack.StartGold, pack.GoldAdds, pack.GoldMax),
        };

        GachaRollPiece Currency(CostType type, int start, int adds, int max) =>
            piece.Initialize(type, GetCostCount(isRefeat, number, start, adds, max));
    }

    /// <summary>
    /// The cap comes before the division for repeats, and the result is at least 1. With start 100,
    /// adds 10 and max 500, level 50 gives 600, capped to 500, or 50 as a repeat.
    /// </summary>
    public int GetCostCount(bool isRefeat, int targetLevel, int start, int adds, int max) =>
        Math.Max(Math.Min(start + targetLevel * adds, max) / (isRefeat ? RepeatDivisor : 1), 1);

    public int GetBoxCount(bool isRefeat) => isRefeat ? 1 : 5;

    public int GetMineralCount(bool isRefeat) => isRefeat ? 2 : 6;

    /// <summary>
    /// Pays one scroll, gold and diamonds at the full rate. The level enters GetCostCount as
    /// passed, without the 1 that PickDungeonReward adds.
    /// </summary>
    public List<GachaRollPiece> GetBossDungeonReward(int targetLevel)
    {
        var pack = StageDataBox.Inst.bossDungeonInformation.dungeonAutoRewardPack;
        return
        [
            new GachaRollPiece().InitilaizeItem(ItemIndex.ARTIFACT_SCROLL, 1),
            new GachaRollPiece().Initialize(
                CostType.GOLD,
                GetCostCount(false, targetLevel, pack.StartGold, pack.GoldAdds, pack.GoldMax)
            ),
            new GachaRollPiece().Initialize(
                CostType.DIA,
                GetCostCount(false, targetLevel, pack.StartDia, pack.DiaAdds, pack.DiaMax)
            ),
        ];
    }
}
