/*
 * Settles a finished fight: the constructor writes the result into the player's progress and works
 * out the rewards, and GiveResults pays them out later. Rewards depend on the best score and clear
 * state from before the fight, both of which recording may change, so the two are saved first.
 * WhatAWinPays uses the same choice of rewards as a preview and records nothing.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.World.DungeonGameOverType;

namespace Emberdelve.Game.World;

/// <summary>What a finished fight does to the player's progress, and what it pays.</summary>
public sealed class FightOutcome
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the best score from before
    /// Record can raise it. A boss clear at a best of 7 records 8, but its reward is looked up with
    /// 7.
    /// </summary>
    private readonly int tempBestScore = Player.GetBestScore(Game.dungeonType);
    private bool isRefeatReward;

    /// <summary>Records the fight.</summary>
    public FightOutcome(DungeonGameOverType overType)
    {
        gameoverType = overType;
        Record();
        // Record must come first, because it sets the isRefeatReward that PickRewards reads. A
        // fight that was not cleared pays nothing.
        Rewards = tempClear ? DoCombineResults(PickRewards()) : [];
    }

    public DungeonGameOverType gameoverType { get; }
    public IReadOnlyList<GachaRollPiece> Rewards { get; }

    /// <summary>
    /// The time and limit dungeons count as cleared whenever they reach their END type, whatever
    /// the score.
    /// </summary>
    public bool tempClear =>
        gameoverType
            is STAGE_CLEAR
                or BOSS_DUNGEON_CLEAR
                or TIME_DUNGEON_END
                or LIMIT_DUNGEON_END
                or CONQURE_CLEAR
                or RANDOM_RELIC_CLEAR
                or LADDER_CLEAR
                or LADDER_CLAER_RANKUP
                or LADDER_TIMER_CLEAR;

    public bool IsTimeOver =>
        gameoverType
            is STAGE_FAILED_TIMEOVER
                or BOSS_DUNGEON_TIMEOVER
                or CONQURE_LAST_TIMEOVER
                or RANDOM_RELIC_TIMEOVER
                or LADDER_TIMER_TIMEOVER;

    private static GameManager Game => GameManager.Inst;
    private static DataManager Player => DataManager.Inst;
    /// <summary>
    /// Read afresh on each use, so the dungeon manager must still hold this fight's score when the
    /// outcome is built.
    /// </summary>
    private static int Score => DungeonManager.Inst.currentScore;

    /// <summary>Sums the currencies, the ingots and the boxes, which follow the other pieces in that order.</summary>
    public static List<GachaRollPiece> DoCombineResults(IEnumerable<GachaRollPiece> pieces)
    {
        // Copied to a list because the pieces are gone through once for the unsummed kinds and
        // once more for each summed type.
        var all = pieces.ToList();
        return
        [
            .. all.Where(piece =>
                piece.pieceType
                    is not (GachaRollPieceType.COST or GachaRollPieceType.INGOT or GachaRollPieceType.ITEM_BOX)
            ),
            .. Sums(GachaRollPieceType.COST, (kind, sum) => new GachaRollPiece().Initialize((CostType)kind, sum)),
            .. Sums(GachaRollPieceType.INGOT, (kind, sum) => new GachaRollPiece().Initialize((MineralType)kind, sum)),
            .. Sums(
                GachaRollPieceType.ITEM_BOX,
                (kind, sum) => new GachaRollPiece().Initialize((ItemBoxType)kind, sum)
            ),
        ];

        // Merges pieces of one type that share a typeIndex: amounts of 30 and 20 become one piece
        // of 50. The sum is taken as long and capped at int.MaxValue, since an int Sum would throw
        // on overflow.
        IEnumerable<GachaRollPiece> Sums(GachaRollPieceType type, Func<int, int, GachaRollPiece> make) =>
            all.Where(piece => piece.pieceType == type)
                .GroupBy(
                    piece => piece.typeIndex,
                    (kind, same) => make(kind, (int)Math.Min(int.MaxValue, same.Sum(piece => (long)piece.amount)))
                );
    }

    /// <summary>The first field after this one that is still to be conquered.</summary>
    public static ConqureFieldType? PickNextConqureMap(ConqureFieldType start) =>
        Player
            .GetStageInventory()
            .GetConqureProgresses()
            .FirstOrDefault(field => field.conqureFieldType > start && !field.isClear)
            ?.conqureFieldType;

    public void GiveResults()
    {
        GachaDataBox.Inst.GivePieceRewards(Rewards, doQuest: false);
        // Combining has left at most one piece per currency, so each cost box is updated once with
        // the full amount.
        foreach (var piece in Rewards.Where(piece => piece.pieceType == GachaRollPieceType.COST))
            FightHud.UpdateCostBox(piece.GetCostType(), CostBoxAnimationLevel.UPPER, piece.amount, false);
    }

    private void Record()
    {
        // End types without a case, such as the losses and the ladder clears, change no progress
        // here.
        switch (gameoverType)
        {
            case STAGE_CLEAR:
                RecordStage();
                break;
            case BOSS_DUNGEON_CLEAR:
                // One above the old best, so a boss clear always passes the check in RecordScore.
                RecordScore(TownQuestType.CLEAR_DUNGEON_BOSS, tempBestScore + 1);
                break;
            case TIME_DUNGEON_END:
                RecordScore(TownQuestType.CLEAR_DUNGEON_TIME, Score);
                break;
            case LIMIT_DUNGEON_END:
                RecordScore(TownQuestType.CLEAR_DUNGEON_LIMIT, Score);
                break;
            case CONQURE_CLEAR:
                Player.DoQuest(TownQuestType.CONQURE_MISSION_QUEST, 1);
                Player.GetStageInventory().GetConqureProgress(Game.conqureFieldType).SetClear();
                DataManager.Inst.GetStageInventory().UpdateFullConquredRewards();
                break;
        }
    }

    private void RecordScore(TownQuestType quest, int score)
    {
        // The quest advances even when the score is no record; a score that only equals the best
        // is not stored.
        Player.DoQuest(quest, 1);
        if (score > tempBestScore)
            Player.SetBestScore(Game.dungeonType, score);
    }

    private void RecordStage()
    {
        var stages = Player.GetStageInventory();
        // Must be read before the round is added below, or a first clear could pass for a repeat.
        isRefeatReward = stages.IsStageRoundClear(Game.targetStage, Game.targetRound);
        stages.AddStageRoundLevel(Game.targetStage, Game.targetRound);
        // A repeated round logs no event and advances neither the guide quest nor the daily one.
        if (isRefeatReward)
            return;
        // The stage that was cleared, not the one that the guide quest asks for, which it only stands for once.
        CloudEventManager.LogStageEvent((int)Game.targetStage, Game.targetRound);
        // The quest's single target index is split into a stage and a round, and both must match
        // the cleared ones for the guide quest to advance. The daily quest below advances on any
        // first clear.
        var target = Player.GetCurrentTownQuest().TargetStageIndex;
        var (stage, round) = (QuestDataBox.Inst.PickStageIndex(target), QuestDataBox.Inst.PickStageTargetIndex(target));
        if (stage == (int)Game.targetStage && round == Game.targetRound)
            Player.DoQuest(TownQuestType.CLEAR_DUNGEON_STAGE, 1);
        Player.DoDailyQuest(DailyQuestType.CLEAR_DUNGEON_STAGE, 1);
    }

    /// <summary>
    /// Passes on the state saved before recording, where WhatAWinPays reads the current progress.
    /// </summary>
    private IEnumerable<GachaRollPiece> PickRewards() => PickRewards(isRefeatReward, tempBestScore, Score);

    /// <summary>
    /// The pieces that a win of the fight under way may pay, before it is recorded: an endless dungeon's for every
    /// level it may reach.
    /// </summary>
    public static IEnumerable<GachaRollPiece> WhatAWinPays()
    {
        // Only a stage's round is a round of its stage: a boss dungeon's level stands in the same place, and may lie
        // past a stage's last round.
        var isRefeat =
            Game.dungeonType == DungeonType.STAGE
            && Player.GetStageInventory().IsStageRoundClear(Game.targetStage, Game.targetRound);
        // The final score of a time or limit dungeon is not known yet, so its full length stands
        // in for it. For the other types the value has no effect, as PickRewards uses the score
        // only for those two.
        var levels = Game.dungeonType switch
        {
            DungeonType.TIME_DUNGEON => StageDataBox.Inst.timeDungeonInformation.GetTimeDungeonLength(),
            DungeonType.LIMIT_DUNGEON => StageDataBox.Inst.limitDungeonInformation.GetLimitDungeonLength(),
            _ => Score,
        };
        return PickRewards(isRefeat, Player.GetBestScore(Game.dungeonType), levels);
    }

    private static IEnumerable<GachaRollPiece> PickRewards(bool isRefeat, int bestScore, int score)
    {
        var (stages, dungeons) = (StageDataBox.Inst, DungeonDataBox.Inst);
        // The guarded STAGE arm has to stand before the plain one to catch repeats, which pay by
        // stage alone, while a first clear pays by stage and round. A dungeon type without an arm
        // pays nothing, even when cleared.
        return Game.dungeonType switch
        {
            DungeonType.STAGE when isRefeat => stages.stageInformation.GetStageRefeatRewards(Game.targetStage),
            DungeonType.STAGE => stages.stageInformation.GetStageFirstRewards(Game.targetStage, Game.targetRound),
            DungeonType.BOSS_DUNGEON => dungeons.GetBossDungeonReward(bestScore),
            DungeonType.TIME_DUNGEON or DungeonType.LIMIT_DUNGEON => dungeons.GetDungeonRewards(
                bestScore,
                score,
                Game.dungeonType
            ),
            DungeonType.CONQURE => dungeons.GetConqureFirstRewards(Game.conqureFieldType),
            DungeonType.LADDER_DUNGEON => stages
                .ladderDungeonInformation.GetLadderDungeonInfo(Game.ladderTier)
                .GetRewardItems(),
            DungeonType.TIMER_LADDER_DUNGEON => stages.timerLadderInformation.GetRewardItems(),
            _ => [],
        };
    }
}
