/*
 * Builds each round of a fight and moves it from wave to wave. GenerateRound resets the score, has
 * PrepareKind set up the kind of fight, clears the old enemies and calls OnWaveTick, which spawns
 * the first wave. Deaths reach OnWaveClear through CheckClear, and it brings the next wave, a boss
 * or the end. DoChallangeBoss brings a boss in by two steps: BOSS_ANIMATING while the camera shows
 * it, then BOSS_FIGHTING once BossTargetingOff runs. SpawnMinion records its minions in
 * roundMinions, so that a new round or boss can remove them.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

public sealed partial class DungeonManager
{
    private const float BossEntranceSeconds = 2;

    /// <summary>How far from the middle the time and relic dungeons set their enemies.</summary>
    private const float CircleRadius = 7;

    /// <summary>
    /// Holds the minions that SpawnMinion made and that neither DeadCheck nor DespawnRoundMinions
    /// has taken out. The ladder hero and the boss rock are not in it.
    /// </summary>
    private readonly List<MinionObject> roundMinions = [];
    private StageQuestPiece currentStageRound = null!;

    /// <summary>The enemies that remain to be killed in this wave, and how many it began with.</summary>
    public int LeftCount { get; private set; }
    public int LeftCountStart { get; private set; }
    public MinionObject? roundBossMinion { get; private set; }
    public LadderHeroObject? roundLadderHero { get; private set; }
    public BossRockObject? bossRockObject { get; private set; }

    public void GenerateRound()
    {
        currentScore = 0;
        if (tempDungeonType != DungeonType.LADDER_DUNGEON)
            FightHud.SetLadderHeroInfoBoxDisable();
        Hud.SetRewardBoxEnables(tempDungeonType is DungeonType.TIME_DUNGEON or DungeonType.LIMIT_DUNGEON);
        // Has to come before OnWaveTick, which relies on the scoreTarget and currentStageRound
        // that PrepareKind sets.
        UpdateFullTime(PrepareKind());

        // Set before OnWaveTick, because a boss dungeon goes to BOSS_ANIMATING in that call and
        // would otherwise be put back to FIGHTING.
        currentDungeonStats = DungeonStats.FIGHTING;
        Field.ClearAll();
        DespawnRoundMinions();
        FightHud.UpdateStageNameText();
        FightManager.Inst.ResetParty();
        Field.UpdateMapChangeHeroPos(
            tempDungeonType == DungeonType.STAGE ? stageObject.GetWarpPos() : dungeonObject.GetWarpPos(),
            tempDungeonType
        );
        OnWaveTick();
    }

    public MinionObject SpawnMinion(MinionIndex kind, Vector2 position, int level, EnemyLevelType rank, float per)
    {
        var minion = Field.GetMinion();
        minion.SetEnable();
        minion.InitializeMinion(new BattleMinionCard(level, kind, rank), position, per);
        minion.DoFadeIn();
        roundMinions.Add(minion);
        return minion;
    }

    /// <summary>Clears the field and brings the boss in. The fight stands still while the camera shows it.</summary>
    public void DoChallangeBoss(MinionIndex kind, int level, float bossPer, Vector2 position)
    {
        // Has to precede the spawn: it empties roundMinions and sets roundBossMinion to null, so a
        // later call would take the new boss away too.
        DespawnRoundMinions();
        UpdateFullTime(Enums.BOSS_FIGHT_TIME);
        currentDungeonStats = DungeonStats.BOSS_ANIMATING;
        SoundManager.Inst.DoSFX(SoundSFXType.DUNGEON_BOSS_SPAWNED);
        roundBossMinion = SpawnMinion(kind, position, level, EnemyLevelType.BOSS, bossPer);
        roundBossMinion.StartBossSpawning(BossEntranceSeconds);
        SetTargetBoss(roundBossMinion);
        UnitManager.Inst.UpdateHeroTargeting();
        FightManager.Inst.SetStageStats(StageStats.WATING);
        MainCamera.Inst.SetBossTargeting(roundBossMinion.Node);
        Hud.StartBossHpAnimation(BossEntranceSeconds);
        After(BossEntranceSeconds, BossTargetingOff);
    }

    /// <summary>Removes the round's enemies without a death or a reward.</summary>
    public void DespawnRoundMinions()
    {
        // Enumerable.Reverse walks a copy, newest first, so roundMinions may change during the
        // loop. The minions leave through Field.RemoveMinion and not through DeadCheck, so this
        // loop itself lowers no LeftCount and counts no kill.
        foreach (var minion in Enumerable.Reverse(roundMinions).Where(minion => minion.isAlive))
        {
            minion.SetAlive(false);
            Field.RemoveMinion(minion);
            minion.SetDisable();
        }
        roundBossMinion = null;
        roundMinions.Clear();
    }

    private static void SetTargetBoss(LivingEntity boss) => Hud.SetProgressTarget(boss);

    /// <summary>Sets the goal, the HUD and the camera for the kind of fight, and answers its length in seconds.</summary>
    private float PrepareKind()
    {
        switch (tempDungeonType)
        {
            case DungeonType.STAGE:
                currentStageRound = Design.stageInformation.GetStageQuestPiece(stageIndex, roundIndex);
                scoreTarget = currentStageRound.GetWaveCount();
                return Enums.STAGE_FULL_TIME;
            case DungeonType.BOSS_DUNGEON:
                scoreTarget = 1;
                Hud.UpdateSubProgressGage(0, 0, scoreTarget);
                return Design.bossDungeonInformation.GetDungeonTime();
            case DungeonType.TIME_DUNGEON:
                // The time and limit dungeons set no scoreTarget: their score counts cleared
                // rounds and rises without a goal.
                Hud.UpdateScore(0);
                return Design.timeDungeonInformation.GetDungeonTime();
            case DungeonType.LIMIT_DUNGEON:
                Hud.UpdateScore(0);
                StageDuel(dungeonObject.GetMapCenter());
                return Design.limitDungeonInformation.GetDungeonTime();
            case DungeonType.CONQURE:
                PrepareConquest();
                return Design.conqureDungeonInformation.GetDungeonFullTime();
            case DungeonType.RANDOM_RELIC:
                // One number serves as the count of enemies left and as the number of places in
                // the guardians' circle, so the two agree.
                scoreTarget = StageDataBox.RANDOM_RELIC_BOSS_COUNT;
                StartCount(scoreTarget);
                ShowEnemiesLeft();
                return Design.randomRelicInformation.GetDungeonTime();
            default:
                scoreTarget = 1;
                StageDuel(dungeonObject.GetTargetDisplayPos());
                return tempDungeonType == DungeonType.LADDER_DUNGEON
                    ? Design.GetLadderDungeonTime()
                    : Design.timerLadderInformation.PlayTime;
        }

        static void StageDuel(Vector2 view)
        {
            Hud.SetBossHpDirect();
            MainCamera.Inst.SetTargetPos(view);
        }
    }

    /// <summary>
    /// Must run before ShowEnemiesLeft, which divides by LeftCountStart. The cast there keeps the
    /// division in floats: 3 left of 8 gives 0.375, where whole numbers would give 0.
    /// </summary>
    private void StartCount(int enemies) => LeftCountStart = LeftCount = enemies;

    // The bar empties as its count of enemies left goes down, so that the two never disagree.
    private void ShowEnemiesLeft() =>
        Hud.UpdateSubProgressGage((float)LeftCount / LeftCountStart, LeftCount, LeftCountStart);

    private void OnWaveTick()
    {
        SpawnWaveMobs();
        UpdateProgressGage();
    }

    private void SpawnWaveMobs()
    {
        // CONQURE has no case, as its enemies come tick by tick from ConqureWaveProgress.
        switch (tempDungeonType)
        {
            case DungeonType.STAGE:
                SpawnStageWave();
                break;
            case DungeonType.BOSS_DUNGEON:
                SpawnDungeonBoss();
                break;
            case DungeonType.TIME_DUNGEON:
                SpawnTimeCircle();
                break;
            case DungeonType.LIMIT_DUNGEON:
                SpawnLimitBoss();
                break;
            case DungeonType.RANDOM_RELIC:
                SpawnRelicGuardians();
                break;
            case DungeonType.LADDER_DUNGEON:
                SpawnLadderHero(GameManager.Inst.ladderTier, dungeonObject.GetBossPoint());
                break;
            case DungeonType.TIMER_LADDER_DUNGEON:
                SpawnTimerLadderRock(dungeonObject.GetBossPoint(), Design.timerLadderInformation.TimerRockHp);
                break;
        }
    }

    private void SpawnStageWave()
    {
        var kinds = currentStageRound.PickSpawnMinionList(currentScore);
        var level = currentStageRound.GetFixedWaveMobLevel(currentScore);
        // Waves take the points in turn and begin again at the first: with 3 points, score 4 uses
        // point 1, counted from 0.
        var centre = stageObject.GetWavePoint(currentScore % stageObject.GetWavePointLength()).GetMyPos();
        // The count must equal the number spawned, since the wave clears only when deaths bring it
        // to zero. As many places as kinds are asked for, because Zip stops at the shorter list.
        StartCount(kinds.Count);
        foreach (var (kind, place) in kinds.Zip(Enums.GetRoundingSpawnPos(centre, true, kinds.Count, 1, 5)))
            SpawnMinion(kind, place, level, EnemyLevelType.NORMAL, per: 0);
    }

    private void SpawnDungeonBoss()
    {
        var dungeon = Design.bossDungeonInformation;
        // The best score, not currentScore, picks the kind, level and power of the boss.
        var best = Player.GetBestScore(DungeonType.BOSS_DUNGEON);
        DoChallangeBoss(
            BossDungeonRound().minionIndex,
            dungeon.GetLastLevel(best),
            dungeon.GetBossPow(best),
            WavePoint(1)
        );
    }

    private static BossDungeonInfo BossDungeonRound()
    {
        var dungeon = Design.bossDungeonInformation;
        var best = Player.GetBestScore(DungeonType.BOSS_DUNGEON);
        // With 6 entries the divisor is 5, so a best score of 7 picks entry 2. Math.Max keeps the
        // divisor at 1 for a single entry, where 1 - 1 would divide by zero.
        return dungeon.GetBossDungeonInfo(best % Math.Max(1, dungeon.GetBossDungeonLength() - 1));
    }

    private void SpawnTimeCircle()
    {
        var dungeon = Design.timeDungeonInformation;
        // Only the kind wraps round: with 4 kinds, score 9 takes kind 1, while level and power are
        // still asked for score 9.
        var kind = dungeon.GetTimeDungeonInfo(currentScore % dungeon.GetTimeDungeonLength()).minionIndex;
        StartCount(dungeon.SpawnCount);
        ShowEnemiesLeft();
        foreach (var place in Enums.GetCirclePos(WavePoint(0), dungeon.SpawnCount, CircleRadius))
            SpawnMinion(
                kind,
                place,
                dungeon.GetLastLevel(currentScore),
                EnemyLevelType.NORMAL,
                dungeon.GetPow(currentScore)
            );
    }

    private void SpawnLimitBoss()
    {
        var dungeon = Design.limitDungeonInformation;
        var kind = dungeon.GetLimitDungeonInfo(currentScore % dungeon.GetLimitDungeonLength()).minionIndex;
        // The beaten boss left roundMinions in DeadCheck, out of reach of DespawnRoundMinions, so
        // it is disabled here before the reference is replaced. In the first round the reference
        // is null.
        roundBossMinion?.SetDisable();
        roundBossMinion = SpawnMinion(
            kind,
            WavePoint(1),
            dungeon.GetLastLevel(currentScore),
            EnemyLevelType.BOSS,
            dungeon.GetPow(currentScore)
        );
        SetTargetBoss(roundBossMinion);
    }

    private void SpawnRelicGuardians()
    {
        var relic = Design.randomRelicInformation.GetRandomRelicEntity(GameManager.Inst.randomRelicType)!;
        // The place's index in the circle picks the guardian's kind, so GetMinionIndex is asked
        // for slots 0 to scoreTarget - 1.
        foreach (
            var (slot, place) in Enums.GetCirclePos(dungeonObject.GetMapCenter(), scoreTarget, CircleRadius).Index()
        )
            SpawnMinion(relic.GetMinionIndex(slot), place, relic.StartLevel, EnemyLevelType.MIDDLE_BOSS, relic.BossPer);
    }

    private void SpawnLadderHero(LadderTier tier, Vector2 position)
    {
        var card = new LadderHeroCard(tier);
        // The duellist stays outside roundMinions; CheckClear finds it again through
        // roundLadderHero, which must be set before it can die.
        roundLadderHero = Field.GetLadderHero();
        roundLadderHero.SetEnable();
        roundLadderHero.InitializeHero(card, position);
        FightHud.SetLadderHeroInfoBoxEnable(tier, card);
        SetTargetBoss(roundLadderHero);
    }

    private void SpawnTimerLadderRock(Vector2 position, long hp)
    {
        bossRockObject = Field.GetBossRockObject();
        bossRockObject.InitializeStats(hp, position);
        SetTargetBoss(bossRockObject);
    }

    private Vector2 WavePoint(int index) => dungeonObject.GetWavePoint(index).GetMyPos();

    private void OnWaveClear()
    {
        // The guard of the first case raises the score even when it fails, so the second case
        // starts with the score at the target. With 5 waves, score 3 becomes 4 and spawns the next
        // wave; 4 becomes 5 and calls the boss.
        switch (tempDungeonType)
        {
            case DungeonType.STAGE when ++currentScore < scoreTarget:
                OnWaveTick();
                break;
            case DungeonType.STAGE:
                UpdateProgressGage();
                DoChallangeBoss(
                    currentStageRound.bossIndex,
                    currentStageRound.GetFixedWaveMobLevel(scoreTarget),
                    currentStageRound.BossPer,
                    stageObject.GetBossPoint().GetMyPos()
                );
                break;
            case DungeonType.TIME_DUNGEON or DungeonType.LIMIT_DUNGEON:
                Hud.UpdateScore(++currentScore);
                // Past the rounds made ready behind the cover each round brings a kind new to the fight, and the kinds
                // before it do not come back: held from the start, each round's pages stayed as well, one more sprite
                // page every round or two. The fight holds the pages it shows from this round on instead.
                if (currentScore >= RoundsMadeAhead)
                    Atlas.Sprites.HoldWhatIsShown();
                FetchKindAhead();
                Hud.UpdateScoreText(ScoreingBoxTextType.SCORE, currentScore, doPop: true);
                if (tempDungeonType == DungeonType.LIMIT_DUNGEON)
                    Hud.questSubProgress.DoNextShine();
                OnWaveTick();
                break;
            case DungeonType.RANDOM_RELIC:
                // This is neither DEAD nor DIRECT_OVER, so CheckGameOver keeps the outcome
                // unchanged and opens the result after ResultDelay, with no defeat show.
                CheckGameOver(DungeonGameOverType.RANDOM_RELIC_CLEAR);
                break;
        }
    }

    private void BossTargetingOff()
    {
        // In a stage or conquest CheckClear takes a death as the boss's only in this state, so it
        // is set before the fight moves again.
        currentDungeonStats = DungeonStats.BOSS_FIGHTING;
        MainCamera.Inst.SetBossTargetingOff();
        FightManager.Inst.SetStageStats(StageStats.FIGHT_FIELD);
    }

    private void UpdateProgressGage()
    {
        // A stage shows waves cleared, 2 of 5 as 0.4; a conquest shows how much of the wave's time
        // has gone, 5 s left of 20 as 0.75. For other kinds this does nothing.
        if (tempDungeonType == DungeonType.STAGE)
            Hud.UpdateSubProgressGage((float)currentScore / scoreTarget, currentScore, scoreTarget);
        else if (tempDungeonType == DungeonType.CONQURE)
            Hud.UpdateSubProgressGage(1 - conqureWaveTimeCurrent / conqureWaveTimeStart);
    }
}
