/*
 * Runs the town's cycle of rounds. SetTown, OnMoveMine and DoBonusStage open the loading banner,
 * which calls roundAwake or bonusRoundAwake to build the field under cover and roundStart to let
 * the fight begin. OnUpdate then counts the time down, until CheckTownClear finds the last rock
 * gone or CheckGameOver ends the round. Both wait delayTime before EndRound opens the next normal
 * round. Two states work together: currentFightStats holds the town's clock, and the StageStats in
 * FightManager hold the fight.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The town: an endless series of timed rounds in which the party breaks rocks.</summary>
public sealed partial class TownFightManager : Component
{
    private const float delayTime = 1.5f;

    private readonly ParticleEffect NormalFieldParticle = new("town-motes", FieldOrder.Air);
    private readonly ParticleEffect BonusFieldParticles = new("town-gold-dust", FieldOrder.Air);
    private Node FieldParticleHead = null!;
    private float roundTimeStart;

    public static TownFightManager Inst { get; private set; } = null!;

    public RoundLoadingPanel roundLoadingPanel { get; } = new();
    public TownFightStats currentFightStats { get; private set; }
    public float roundTimeCurrent { get; private set; }
    public bool bonusProcessing { get; private set; }

    /// <summary>The gold that mining pays the hero in a minute.</summary>
    public static int GoldPerMinute() =>
        MineralDataBox.Inst.GetGoldPerMinute(
            Player.GetHeroCard().GetGoldSpawnPer(),
            Player.userStats.MinedRocksPerRound
        );

    private static TownObject? townObject => FightStageManager.Inst.GetTownObject();
    private static DataManager Player => DataManager.Inst;
    private static bool IsInTown => GameManager.Inst.dungeonType == DungeonType.TOWN;

    /// <summary>Starts the rounds, on entering the town.</summary>
    public void SetTown()
    {
        SetBonusProcessing(false);
        FightHud.SetLadderHeroInfoBoxDisable();
        // With startHalf the banner calls roundAwake immediately, so the round is already
        // generated when this returns.
        OpenRound(startHalf: true);
        FieldParticleHead.Show();
    }

    public void SetFight()
    {
        // Drops a waiting DelayClear or DelayGameOver, which belongs to the round being left.
        CancelDelayed();
        SetBonusProcessing(false);
        roundLoadingPanel.SetDisable();
        FieldParticleHead.Hide();
    }

    public void OnStartStage()
    {
        currentFightStats = TownFightStats.WATING;
        ClearRocks();
        SetFight();
    }

    public void OnMoveMine()
    {
        // Without this, an EndRound still waiting from the old round would open another one over
        // the new.
        Interrupt();
        SetBonusProcessing(false);
        OpenRound();
    }

    /// <summary>Starts the round again, after its index or the mineral level was changed.</summary>
    public void ForceMove() => OnMoveMine();

    public void DoBonusStage()
    {
        Interrupt();
        // The saved count goes to zero before the box is reset, because the box draws itself from
        // that count.
        Player.GetUserStats().ResetTownBonusCount();
        FightHud.ResetTownBonusBox();
        SetBonusProcessing(true);
        roundLoadingPanel.SetEnable(false, CurrentTargetRound(), isBonus: true, bonusRoundAwake, roundStart);
    }

    public void AddTownBonus()
    {
        // Rocks broken in a bonus round do not fill the gauge for the next one.
        if (bonusProcessing)
            return;
        Player.GetUserStats().SetTownBonusCount(true, 1);
        FightHud.UpdateTownBonusBox();
    }

    public void CheckTownClear(RockObject target)
    {
        // Remove is both test and update: a rock reported twice, or left from a cleared round,
        // counts for nothing.
        if (!stageRockObject.Remove(target))
            return;
        Player.DoQuest(TownQuestType.DESTROY_ROCK, 1);
        Player.DoRefeatQuest(RefeatQuestType.DESTROY_ROCK, 1);
        Player.DoDailyQuest(DailyQuestType.DESTROY_ROCK, 1);
        Player.DoAchiveQuest(AchivementQuestType.IN_DESTROY_ROCK, 1);
        // With 40 rocks at the start and 30 left, the progress is 0.25.
        FightUIManager.Inst.UpdateSubProgressGage(1 - (float)LeftCount / LeftCountStart);
        if (LeftCount == 0)
            ClearRound();
    }

    public void CheckGameOver(TownGameOverType overType)
    {
        // Lets a round be lost only once, since the stage is set to WATING below. A cleared round
        // is waiting too and can no longer be lost.
        if (FightManager.Inst.IsStageStats(StageStats.WATING))
            return;
        // One hero's death does not end the round while another lives; running out of time ends it
        // regardless.
        if (overType == TownGameOverType.FIGHT_DEAD && UnitManager.Inst.HasAliveHeros())
            return;
        SoundManager.Inst.DoSFX(SoundSFXType.TIME_OUT);
        FightManager.Inst.SetStageStats(StageStats.WATING);
        foreach (var knight in UnitManager.Inst.GetKnightObjects().Where(knight => knight.isAlive))
            knight.SetDie(Vector2.Zero);
        After(delayTime, DelayGameOver);
    }

    public void SetRoundTime(float seconds) => roundTimeStart = roundTimeCurrent = seconds;

    protected override void OnAttach()
    {
        Inst = this;
        FieldParticleHead = Node.AddChild("Field particles");
        FieldParticleHead.AddOnChild(NormalFieldParticle);
        FieldParticleHead.AddOnChild(BonusFieldParticles).Node.Hide();
    }

    protected override void OnUpdate()
    {
        if (!IsInTown || currentFightStats != TownFightStats.MINING || !FightManager.Inst.ActionCheckAble())
            return;
        // The time is clamped at 0, and the loss follows on the next update that finds it there.
        if (roundTimeCurrent > 0)
            roundTimeCurrent = Math.Max(0, roundTimeCurrent - Time.Delta);
        else
            CheckGameOver(TownGameOverType.WAVE_TIME_OVER);
        FightUIManager.Inst.SetTimerGage((roundTimeCurrent - Enums.GAGE_SECOND) / roundTimeStart, roundTimeCurrent);
    }

    private static int CurrentTargetRound() => Player.GetRoundIndex();

    private static void roundStart() => FightManager.Inst.SetStageStats(StageStats.FIGHT_FIELD);

    private void Interrupt()
    {
        CancelDelayed();
        FightManager.Inst.SetStageStats(StageStats.WATING);
    }

    private void OpenRound(bool startHalf = false) =>
        roundLoadingPanel.SetEnable(startHalf, CurrentTargetRound(), isBonus: false, roundAwake, roundStart);

    private void roundAwake()
    {
        InappDataBox.Inst.CheckMineralScrollPackPopup();
        GenerateRound(isBonus: false);
    }

    private void bonusRoundAwake() => GenerateRound(isBonus: true);

    private void SetBonusProcessing(bool on)
    {
        bonusProcessing = on;
        FightHud.SetBonusProcessingText(on);
    }

    private void ClearRound()
    {
        // Stops the clock first, so that roundTimeCurrent keeps the time left for TimeTheRound.
        currentFightStats = TownFightStats.WATING;
        // A bonus round has its own fill, ores and time limit, so it must not alter the measured
        // mining rate.
        if (!bonusProcessing)
            TimeTheRound();
        Player.DoQuest(TownQuestType.CLEAR_TOWN_ROUND, 1);
        Player.DoRefeatQuest(RefeatQuestType.ROUND_CLEAR, 1);
        Player.DoDailyQuest(DailyQuestType.ROUND_CLEAR, 1);
        Player.DoAchiveQuest(AchivementQuestType.IN_ROUND_CLEAR, 1);
        FightManager.Inst.SetStageStats(StageStats.WATING);
        UnitManager.Inst.DoMakeIdleAll();
        // Raised before the delay, so the next banner and its rocks use the new index. A lost
        // round skips this and is played again.
        Player.AddTownRoundIndex();
        FightTextManager.Inst.SetMineralLevelUpText(1);
        After(delayTime, DelayClear);
    }

    /// <summary>Measures how fast the hero mines, which the gold per minute and the market's exchange go by.</summary>
    private void TimeTheRound()
    {
        // Counts the whole cycle, not just the mining: 27 seconds of mining, 1.5 of delay and 1.5
        // of banner make 30. For 40 rocks and a TOWN_MINING_TIME of, say, 60, the rate would be
        // 80. The two pauses also keep the divisor above zero.
        var seconds = roundTimeStart - roundTimeCurrent + delayTime + RoundLoadingPanel.CoverSeconds;
        // Kept with the player, so that the rate shown after a start is the one measured, not a new hero's.
        Player.userStats.MinedRocksPerRound = LeftCountStart * Enums.TOWN_MINING_TIME / seconds;
        FightHud.UpdateGoldPerMinute();
    }

    private void DelayClear() => EndRound(SoundSFXType.DUNGEON_SUCCESS);

    private void DelayGameOver() => EndRound(SoundSFXType.DUNGEON_FAILED);

    private void EndRound(SoundSFXType verdict)
    {
        // The player may have left the town during the delay.
        if (!IsInTown)
            return;
        SoundManager.Inst.DoSFX(verdict);
        // Won or lost, a bonus round is followed by a normal one.
        SetBonusProcessing(false);
        OpenRound();
    }
}
