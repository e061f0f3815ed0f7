namespace Emberdelve.Game.World;

// Every move goes behind the loading overlay: the field is torn down and rebuilt while the screen is covered.
public sealed partial class FightUIManager
{
    private const float UncoverDelay = 1;

    private static GameManager Game => GameManager.Inst;

    public void StartStage(StageIndex stageIndex, int roundIndex)
    {
        Game.SetTargetStage(stageIndex, roundIndex);
        Enter(DungeonType.STAGE);
    }

    public void StartStage(DungeonType dungeonType, int tempTargetRound)
    {
        Game.targetRound = tempTargetRound;
        Enter(dungeonType);
    }

    public void StartStage(ConqureFieldType tempType)
    {
        Game.conqureFieldType = tempType;
        Enter(DungeonType.CONQURE);
    }

    public void StartStage(RandomRelicType randomRelicType)
    {
        Game.randomRelicType = randomRelicType;
        Enter(DungeonType.RANDOM_RELIC);
    }

    public void StartStage(LadderTier ladderTier)
    {
        Game.ladderTier = ladderTier;
        Enter(DungeonType.LADDER_DUNGEON);
    }

    public void StartStageTimerDungeon() => Enter(DungeonType.TIMER_LADDER_DUNGEON);

    public void FightToFight(StageIndex targetStage, int targetRound)
    {
        Game.SetTargetStage(targetStage, targetRound);
        FightToFight(DungeonType.STAGE);
    }

    public void FightToFight(DungeonType targetDungeon)
    {
        Game.dungeonType = targetDungeon;
        FightHud.FightLoadingAwake(FightToFightAwake, 0.1f);
    }

    public void FightToHome() => FightHud.FightLoadingAwake(ToFieldAwake, 1);

    private void Enter(DungeonType type)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.DUNGEON_START);
        SoundManager.Inst.DoBGM(SoundBGMType.FIGHT);
        Game.dungeonType = type;
        FightHud.FightLoadingAwake(ToStageAwake, 0.5f);
    }

    private void ToStageAwake()
    {
        if (Game.dungeonType == DungeonType.RANDOM_RELIC)
            FightHud.HideRelics();
        else if (Game.dungeonType == DungeonType.CONQURE)
            FightHud.SetConqurePanelDisable();
        TownFightManager.Inst.OnStartStage();
        UnitManager.Inst.SetRockHead(false);
        FightToFightAwake();
    }

    private void FightToFightAwake()
    {
        InitializeFight();
        FightHud.FightLoadingStart(ToFightStart, UncoverDelay);
        FightHud.SetFightUI();
        FightManager.Inst.SetStageStats(StageStats.WATING);
        ClearAllStatusBox();
        FightStageManager.Inst.OnStartStage();
        DungeonManager.Inst.OnStartFight();
        SettleField();
        fightPlayerBox.InitializeFight();
        UnitManager.Inst.DoStartFight();
        UpdateKnightColumns();
        // The last field is torn down under the cover, whose collection takes what the pools let go: before the
        // round's pools are made ahead, which would otherwise go again at once.
        Runtime.System<Pools>().GiveBackUnneeded();
        // A fight keeps the pages it shows, past the atlas's budget, so that what is made ready here stays until it
        // is over, and nothing it shows is made twice.
        Atlas.Sprites.HoldWhatIsShown();
        DungeonManager.Inst.MakeRoundArtReady();
    }

    private void ToFieldAwake()
    {
        Game.dungeonType = DungeonType.TOWN;
        Atlas.Sprites.EndHolding();
        SoundManager.Inst.DoBGM(SoundBGMType.TOWN);
        loadingPanel.SetDisable();
        FightHud.SetTownUI();
        FightManager.Inst.SetStageStats(StageStats.WATING);
        UnitManager.Inst.SetRockHead(true);
        FightStageManager.Inst.OnStartTown();
        DungeonManager.Inst.OnStartField();
        SettleField();
        ClearAllStatusBox();
        TownFightManager.Inst.SetTown();
        FightHud.FightLoadingStart(ToFieldStart, UncoverDelay);
        Runtime.System<Pools>().GiveBackUnneeded();
    }

    private static void SettleField()
    {
        MissileManager.Inst.ClearAllMissiles();
        MainCamera.Inst.UpdateFieldCamera(forceUpdate: true);
        MainPlayerController.Inst.ResetFootSteps();
    }

    // A boss that came with the map starts the fight itself, when its entrance is over.
    // A fight that was left while the field was covered stays over.
    private static void ToFightStart()
    {
        if (
            DungeonManager.Inst.currentDungeonStats != DungeonStats.BOSS_ANIMATING
            && !FightManager.Inst.IsStageStats(StageStats.RESULT)
        )
            ToFieldStart();
    }

    private static void ToFieldStart() => FightManager.Inst.SetStageStats(StageStats.FIGHT_FIELD);
}
