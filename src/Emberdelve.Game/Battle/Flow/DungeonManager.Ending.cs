/*
 * Turns deaths and lost fights into the end of a wave or of the whole fight. A DeadCheck takes the
 * fallen unit off the field and calls CheckClear, which starts what follows for the kind of fight:
 * the next wave, a boss or a finish. Beaten bosses and duellists go through ShowDefeat, while
 * losses and the relic clear go through CheckGameOver. Both store tempGameOverType, which
 * SetGameOver reads later when it opens the result. A first death may open the retry panel
 * instead, from which DoADSComplete or DoSkip goes on.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.World.DungeonGameOverType;

namespace Emberdelve.Game.World;

public sealed partial class DungeonManager
{
    /// <summary>A league duel won with more than these seconds left is a rank-up.</summary>
    public const float ladderRankUpTime = 10;

    private const float ResultDelay = 1;

    private bool isResurected;
    private bool isDirectOver;
    /// <summary>
    /// The state at the moment of the loss, kept by CheckGameOver so that DoADSComplete can put a
    /// boss fight back as a boss fight.
    /// </summary>
    private DungeonStats adsCallbackStats;

    public DungeonGameOverType tempGameOverType { get; private set; }

    /// <summary>How each kind of fight is lost. A death that differs from the time-over can be revived from.</summary>
    private (DungeonGameOverType Death, DungeonGameOverType TimeOver) Losses =>
        tempDungeonType switch
        {
            DungeonType.STAGE => (STAGE_FAILED_DEAD, STAGE_FAILED_TIMEOVER),
            DungeonType.BOSS_DUNGEON => (BOSS_DUNGEON_DEAD, BOSS_DUNGEON_TIMEOVER),
            DungeonType.CONQURE => (CONQURE_FAILED, CONQURE_LAST_TIMEOVER),
            DungeonType.RANDOM_RELIC => (RANDOM_RELIC_FAILED, RANDOM_RELIC_TIMEOVER),
            DungeonType.TIME_DUNGEON => (TIME_DUNGEON_END, TIME_DUNGEON_END),
            DungeonType.LIMIT_DUNGEON => (LIMIT_DUNGEON_END, LIMIT_DUNGEON_END),
            DungeonType.LADDER_DUNGEON => (LADDER_TIMEOVER, LADDER_TIMEOVER),
            _ => (LADDER_TIMER_TIMEOVER, LADDER_TIMER_TIMEOVER),
        };

    /// <summary>
    /// The minion leaves roundMinions before CheckClear, as that may bring in the next wave or boss
    /// through the same list.
    /// </summary>
    public void DeadCheck(MinionObject minion)
    {
        Field.RemoveMinion(minion);
        roundMinions.Remove(minion);
        CheckClear();
    }

    public void DeadCheck(LadderHeroObject opponent)
    {
        Field.RemoveLadderHeroObject(opponent);
        CheckClear();
    }

    public void DeadCheck(BossRockObject rock)
    {
        Field.RemoveBossRockObject(rock);
        CheckClear();
    }

    /// <summary>Freezes the fight and leads to its result, or to the offer of a revive.</summary>
    /// <param name="overType">An outcome; or DEAD or DIRECT_OVER, which become the outcome of this kind of fight.</param>
    public void CheckGameOver(DungeonGameOverType overType)
    {
        // The RESULT state lets the first outcome stand: a second call while it lasts changes
        // nothing.
        if (tempDungeonType == DungeonType.TOWN || FightManager.Inst.IsStageStats(StageStats.RESULT))
            return;
        // A boss that is making its entrance would restart the fight behind the result.
        CancelDelayed();
        adsCallbackStats = currentDungeonStats;
        FightManager.Inst.SetStageStats(StageStats.RESULT);
        FightHud.SetPanel(doSFX: true);
        FightHud.SetCanvas(false);
        SoundManager.Inst.DoSFX(SoundSFXType.DUNGEON_END);

        tempGameOverType = overType is DEAD or DIRECT_OVER ? Losses.Death : overType;
        isDirectOver = overType == DIRECT_OVER;
        // A first DEAD in a STAGE finds two different losses and gets the offer; in TIME_DUNGEON
        // both are TIME_DUNGEON_END, so the result follows after ResultDelay. DIRECT_OVER takes
        // the same death outcome at once, with no offer. The After must stay behind CancelDelayed,
        // which would drop it.
        var offersRevive = overType == DEAD && !isResurected && Losses.Death != Losses.TimeOver;
        if (isDirectOver)
            SetGameOver();
        else
            After(ResultDelay, offersRevive ? SetGameOverADS : SetGameOver);
    }

    /// <summary>Revives the party, and goes on from the moment of the hero's death.</summary>
    public void DoADSComplete()
    {
        isResurected = true;
        FightHud.SetCanvas(true);
        FightHud.SetPanel(doSFX: true);
        UnitManager.Inst.DoResurecction();
        Hud.DoResurecction();
        FightManager.Inst.SetStageStats(StageStats.FIGHT_FIELD);
        currentDungeonStats = adsCallbackStats;
    }

    /// <summary>Declines the revive.</summary>
    public void DoSkip()
    {
        FightHud.SetPanel(doSFX: true);
        // CheckGameOver has already stored the death outcome, so the result can open as it is.
        SetGameOver();
    }

    private void CheckClear()
    {
        // The guards sort stage deaths by state: in FIGHTING they count towards the wave, and in
        // BOSS_FIGHTING a death is the boss's, since DoChallangeBoss has cleared the others away.
        // In other states a stage death matches no case.
        switch (tempDungeonType)
        {
            case DungeonType.STAGE when currentDungeonStats == DungeonStats.FIGHTING:
                CountKill(DailyQuestType.KILL_MOB, AchivementQuestType.IN_MINION_KILL);
                if (--LeftCount == 0)
                    OnWaveClear();
                break;
            case DungeonType.STAGE when currentDungeonStats == DungeonStats.BOSS_FIGHTING:
                DoStageBossFinish(STAGE_CLEAR);
                break;
            case DungeonType.BOSS_DUNGEON:
                Player.DoQuest(TownQuestType.CLEAR_DUNGEON_BOSS, 1);
                Player.DoDailyQuest(DailyQuestType.CLEAR_DUNGEON_BOSS, 1);
                DoStageBossFinish(BOSS_DUNGEON_CLEAR);
                break;
            case DungeonType.TIME_DUNGEON:
                CountKill(DailyQuestType.CLEAR_DUNGEON_TIME, AchivementQuestType.IN_MINION_KILL);
                CountDownOnGauge();
                break;
            case DungeonType.LIMIT_DUNGEON:
                CountKill(DailyQuestType.CLEAR_DUNGEON_LIMIT, achievement: null);
                // A limit round holds a single boss, so one death clears it and LeftCount is not
                // used.
                OnWaveClear();
                break;
            case DungeonType.CONQURE:
                CountKill(daily: null, AchivementQuestType.IN_MINION_KILL);
                // The count starts at the whole spawn list, so zero means that the list has both
                // appeared and died. It goes down only in FIGHTING, as && skips the decrement
                // otherwise.
                if (currentDungeonStats == DungeonStats.BOSS_FIGHTING)
                    DoStageBossFinish(CONQURE_CLEAR);
                else if (currentDungeonStats == DungeonStats.FIGHTING && --LeftCount == 0)
                    ConqureSpawnBoss();
                break;
            case DungeonType.RANDOM_RELIC:
                Hud.UpdateScoreText(ScoreingBoxTextType.SCORE, Hud.tempKillCount, doPop: true);
                CountDownOnGauge();
                break;
            case DungeonType.LADDER_DUNGEON:
                CountKill(daily: null, AchivementQuestType.IN_BOSS_KILL);
                DoLadderFinish(roundLadderHero!);
                break;
            case DungeonType.TIMER_LADDER_DUNGEON:
                DoTimerFinish(bossRockObject!);
                break;
        }
    }

    private static void CountKill(DailyQuestType? daily, AchivementQuestType? achievement)
    {
        Player.DoQuest(TownQuestType.KILL_MOB, 1);
        Player.DoRefeatQuest(RefeatQuestType.KILL_MOB, 1);
        if (daily is { } dailyQuest)
            Player.DoDailyQuest(dailyQuest, 1);
        if (achievement is { } track)
            Player.DoAchiveQuest(track, 1);
    }

    private void CountDownOnGauge()
    {
        LeftCount--;
        // The gauge is drawn before the clear, since OnWaveClear may start a new wave with a full
        // count.
        ShowEnemiesLeft();
        if (LeftCount == 0)
            OnWaveClear();
    }

    private void DoStageBossFinish(DungeonGameOverType outcome)
    {
        // Held in a local because the callback runs seconds later, when roundBossMinion may have
        // changed. DeadCheck has taken the boss out of roundMinions, so DespawnRoundMinions no
        // longer reaches it and the callback must disable it.
        var boss = roundBossMinion!;
        Player.DoAchiveQuest(AchivementQuestType.IN_BOSS_KILL, 1);
        boss.BossClearAnimation(DefeatShow.Short.Seconds);
        ShowDefeat(boss, outcome, DefeatShow.Short, stageBossDeadComplete);

        void stageBossDeadComplete()
        {
            MainCamera.Inst.SetBossTargetingOff();
            boss.SetDisable();
        }
    }

    private void DoLadderFinish(LadderHeroObject opponent)
    {
        opponent.BossClearAnimation(DefeatShow.Long.Seconds);
        // Read at the moment of defeat, before the show: 10.5 s left gives the rank-up, exactly 10
        // s gives LADDER_CLEAR.
        var outcome = fullTimeCurrent > ladderRankUpTime ? LADDER_CLAER_RANKUP : LADDER_CLEAR;
        ShowDefeat(opponent, outcome, DefeatShow.Long, rockDeadComplete);

        void rockDeadComplete()
        {
            MainCamera.Inst.SetCurrentPositionTargeting();
            opponent.LadderHeroDeadComplete();
        }
    }

    private void DoTimerFinish(BossRockObject rock)
    {
        rock.BossClearAnimation(DefeatShow.Long.Seconds);
        ShowDefeat(rock, LADDER_TIMER_CLEAR, DefeatShow.Long, bossRockDeadComplete);

        void bossRockDeadComplete()
        {
            MainCamera.Inst.SetCurrentPositionTargeting();
            rock.BossRockDeadComplete();
        }
    }

    /// <summary>The beaten unit shakes under a rattle of hits and bursts, and the result follows.</summary>
    private void ShowDefeat(LivingEntity loser, DungeonGameOverType outcome, DefeatShow show, Action remove)
    {
        tempGameOverType = outcome;
        // WATING matches neither fighting state in CheckClear, so a late death in a stage or
        // conquest cannot finish the fight a second time.
        currentDungeonStats = DungeonStats.WATING;
        FightManager.Inst.SetStageStats(StageStats.WATING);
        // Hiding the screen stops what runs on it, so a roll or a panel left open would stay stuck.
        FightHud.SetPanel(doSFX: false);
        FightHud.SetCanvas(false);
        MainCamera.Inst.SetBossTargeting(loser.Node);
        MainCamera.Inst.CloseIn();
        ParticleManager.Inst.SpawnParticle(
            ParticleIndex.BOSS_DYING,
            loser.GetDrawnPos(),
            loser.GetBodyRenderer(),
            show.Seconds
        );
        ParticleManager.Inst.SpawnParticle(ParticleIndex.BOSS_DUST, loser.GetDrawnPos(), show.Seconds);
        SoundManager.Inst.DoSFX(SoundSFXType.DUNGEON_BOSS_KILLED);
        UnitManager.Inst.DoMakeIdleAll();

        var rattle = Run(DoBossSound(show.HitInterval));
        // Both delays count from here, not from each other: the short show bursts at 2 s and opens
        // the result at 3.1 s, 1.1 s later.
        After(show.BurstAt, Burst);
        After(show.ResultAt, SetGameOver);

        void Burst()
        {
            // DoBossSound has no end of its own, so the rattle goes on until it is stopped here.
            rattle.Stop();
            SoundManager.Inst.DoSFX(SoundSFXType.BOSS_DEATH_BOMB);
            // Where the figure has landed: a thrown duellist lies away from where it was beaten.
            ParticleManager.Inst.SpawnParticle(ParticleIndex.BOSS_BOMB, loser.GetDrawnPos());
            // Comes last, since the burst still needs the loser's drawn position.
            remove();
        }
    }

    private static IEnumerator<Wait> DoBossSound(float interval)
    {
        while (true)
        {
            SoundManager.Inst.DoEnemyHit();
            yield return Wait.Seconds(interval);
        }
    }

    private void SetGameOver()
    {
        // CheckGameOver and ShowDefeat hide the canvas, so it is shown again before the panel
        // opens.
        FightHud.SetCanvas(true);
        FightHud.SetPanel(MainPanelType.FIGHT_RESULT);
        FightHud.FinishFight(tempGameOverType, isDirectOver);
    }

    private void SetGameOverADS()
    {
        FightHud.SetCanvas(true);
        FightHud.SetPanel(MainPanelType.FIGHT_RETRY);
    }

    /// <summary>
    /// The timing of one defeat, in seconds from its start, apart from HitInterval, the gap between
    /// hit sounds. In both shows BurstAt is not below Seconds, so the dying animation has had its
    /// time before the unit is removed, and ResultAt comes after the burst.
    /// </summary>
    private readonly record struct DefeatShow(float Seconds, float HitInterval, float BurstAt, float ResultAt)
    {
        public static DefeatShow Short => new(2, 0.08f, 2, 3.1f);
        public static DefeatShow Long => new(4, 2f / 15, 4.05f, 5.76f);
    }
}
