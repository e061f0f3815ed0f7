using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Runs a stage round or a dungeon on the map that has been placed: its clock, its waves and its end.</summary>
public sealed partial class DungeonManager : Component
{
    private const float tickChekcerResetTime = 1;

    private float tickChecker = tickChekcerResetTime;
    private bool isStart;
    private DungeonType tempDungeonType;

    public static DungeonManager Inst { get; private set; } = null!;

    public DungeonStats currentDungeonStats { get; set; }

    /// <summary>Waves cleared in a stage, rounds in the time and limit dungeons, and blocks in a conquest.</summary>
    public int currentScore { get; private set; }
    public int scoreTarget { get; private set; }

    /// <summary>The damage dealt in the limit dungeon.</summary>
    public long dpsScore { get; private set; }
    public float fullTimeStart { get; private set; }
    public float fullTimeCurrent { get; private set; }

    public DungeonType dungeonType => GameManager.Inst.dungeonType;
    public StageIndex stageIndex => GameManager.Inst.targetStage;
    public int roundIndex => GameManager.Inst.targetRound;
    public StageObject stageObject => Field.GetStageObject()!;
    public DungeonObject dungeonObject => Field.GetDungeonObject()!;

    private static FightStageManager Field => FightStageManager.Inst;
    private static FightUIManager Hud => FightUIManager.Inst;
    private static StageDataBox Design => StageDataBox.Inst;
    private static DataManager Player => DataManager.Inst;

    private bool IsLadder => tempDungeonType is DungeonType.LADDER_DUNGEON or DungeonType.TIMER_LADDER_DUNGEON;

    public void OnStartFight()
    {
        CancelDelayed();
        DropKindsAhead();
        isResurected = isDirectOver = false;
        dpsScore = 0;
        tempDungeonType = dungeonType;
        Hud.InitializeDungeon(tempDungeonType);
        GenerateRound();
        isStart = true;
    }

    public void OnStartField()
    {
        CancelDelayed();
        DropKindsAhead();
        isStart = false;
        tempDungeonType = DungeonType.TOWN;
        DespawnRoundMinions();
    }

    public float GetScoredTime() => Math.Max(0, fullTimeStart - fullTimeCurrent);

    public float GetLeftTime() => fullTimeCurrent;

    public float GetStartTime() => fullTimeStart;

    public int GetTempScore() => currentScore;

    public int GetTempStartScore() => scoreTarget;

    public long GetDPSScore() => dpsScore;

    public DungeonStats GetDungeonStats() => currentDungeonStats;

    /// <summary>A fight is on and undecided, though the field may stand still for a boss or between rounds.</summary>
    public bool IsUnderWay() =>
        currentDungeonStats is DungeonStats.FIGHTING or DungeonStats.BOSS_ANIMATING or DungeonStats.BOSS_FIGHTING
        && !FightManager.Inst.IsStageStats(StageStats.RESULT);

    public void SetLeftCount(int count) => LeftCount = count;

    public void SetDungeonFightStats(DungeonStats stats) => currentDungeonStats = stats;

    public void AddDPSScore(long amount)
    {
        dpsScore += amount;
        Hud.UpdateScoreText(ScoreingBoxTextType.DPS, dpsScore, doPop: true);
    }

    /// <summary>Told by a boss whose health changed.</summary>
    public void TakeDamage() => Hud.ProgressTakeDamage();

    /// <summary>Restarts the clock. The hero's bonus lengthens it, except where players are ranked by time.</summary>
    public void UpdateFullTime(float seconds)
    {
        fullTimeStart = fullTimeCurrent = IsLadder ? seconds : TimeManager.Inst.GetMasterDungeonTime(seconds);
        UpdateWaveTime(1, fullTimeCurrent);
    }

    protected override void OnWake() => Inst = this;

    protected override void OnDestroy() => DropKindsAhead();

    protected override void OnUpdate()
    {
        if (dungeonType == DungeonType.TOWN || !isStart || !FightManager.Inst.ActionCheckAble())
            return;
        if (tempDungeonType == DungeonType.TIMER_LADDER_DUNGEON)
        {
            SpendTime(Time.Delta, gaugeLead: 0);
        }
        else if (tickChecker > 0)
        {
            tickChecker -= Time.Delta;
        }
        else
        {
            tickChecker = tickChekcerResetTime;
            SpendTime(tickChekcerResetTime, Enums.GAGE_SECOND);
        }

        if (tempDungeonType == DungeonType.CONQURE && FightManager.Inst.ActionCheckAble())
            ConqureWaveProgress();
    }

    /// <param name="gaugeLead">How far the gauge is aimed ahead, so that it glides between two ticks.</param>
    private void SpendTime(float seconds, float gaugeLead)
    {
        fullTimeCurrent = Math.Max(0, fullTimeCurrent - seconds);
        UpdateWaveTime((fullTimeCurrent - gaugeLead) / fullTimeStart, fullTimeCurrent);
        if (fullTimeCurrent > 0)
            return;
        if (tempDungeonType == DungeonType.TIME_DUNGEON)
            Player.DoQuest(TownQuestType.CLEAR_DUNGEON_TIME, 1);
        CheckGameOver(Losses.TimeOver);
        SoundManager.Inst.DoSFX(SoundSFXType.TIME_OUT);
    }

    private void UpdateWaveTime(float fraction, float seconds)
    {
        Hud.SetTimerGage(Math.Max(0, fraction), seconds);
        if (tempDungeonType == DungeonType.TIMER_LADDER_DUNGEON)
            Hud.UpdateLadderTimerText(GetScoredTime());
        else if (tempDungeonType == DungeonType.TIME_DUNGEON)
            Hud.UpdateTimerText(ScoreingBoxTextType.TIMER, seconds);
    }
}
