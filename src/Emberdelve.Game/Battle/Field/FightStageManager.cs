using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Owns the field: the map that is placed, the two sides that can be targeted, and the enemies' pools.</summary>
public sealed partial class FightStageManager : Component
{
    private readonly TargetSet playerTrees = new();

    /// <summary>The rocks in the town; everywhere else minions, the league opponent or the boss rock.</summary>
    private readonly TargetSet enableTargets = new();

    private Pool<MinionObject> poolingMinions = null!;
    private TownObject? currentTownObject;
    private StageObject? currentStageObject;
    private DungeonObject? currentDungeonObject;
    private LadderHeroObject? currentLadderHeroObject;
    private BossRockObject? currentBossRockObject;

    public static FightStageManager Inst { get; private set; } = null!;

    /// <summary>
    /// Seconds that a heavy blow or a critical one holds the drawn poses of the figure struck and of its striker; 0
    /// shows no pause. Only the drawing holds: the clips' time and the blows they raise run on.
    /// </summary>
    public float HitStopSeconds { get; set; } = 0.075f;

    /// <summary>A melee blow lands: the striker, then the one it strikes.</summary>
    public event Action<LivingEntity, LivingEntity>? MeleeBlowLanded;

    /// <summary>What the party can attack.</summary>
    public IReadOnlyList<LivingEntity> Enemies => enableTargets.Units;

    public Vector2 MainHeroPos() => UnitManager.Inst.playerHero.GetMyPos();

    public TownObject? GetTownObject() => currentTownObject;

    public StageObject? GetStageObject() => currentStageObject;

    public DungeonObject? GetDungeonObject() => currentDungeonObject;

    public void OnStartStage() => Rebuild(GameManager.Inst.dungeonType);

    public void OnStartTown() => Rebuild(DungeonType.TOWN);

    public void SpawnMap(DungeonType type)
    {
        ClearAllMaps();
        if (type == DungeonType.TOWN)
            SpawnTown();
        else if (type == DungeonType.STAGE)
            SpawnStageObject();
        else
            SpawnDungeonObject(type);
        FightHud.UpdateStageNameText();
    }

    public void ClearAllMaps()
    {
        currentTownObject?.DoDestory();
        currentStageObject?.DoDestory();
        currentDungeonObject?.DoDestory();
        (currentTownObject, currentStageObject, currentDungeonObject) = (null, null, null);
    }

    /// <summary>Takes the spawners, the walls and every enemy off the field. Nobody dies of it.</summary>
    public void ClearAll()
    {
        DisableSpawners();
        DisableWalls();
        DisableWaveMobSpawner();
        DisableAllEnemyMinions();
    }

    public void UpdateMapChangeHeroPos(Vector2 position, DungeonType type)
    {
        if (!UnitManager.Inst.HasHero())
            return;
        UnitManager.Inst.SetHeroPosition(position, type);
        MainCamera.Inst.SetPosition(MainHeroPos());
    }

    public void ReportMeleeBlow(LivingEntity striker, LivingEntity target) => MeleeBlowLanded?.Invoke(striker, target);

    public LivingEntity? GetClosestUnit(UnitType unitType, Vector2 point) =>
        (unitType is UnitType.MINION or UnitType.LADDER_HERO ? playerTrees : enableTargets).FindClosest(point);

    public bool HasTarget(TeamType team) => (team == TeamType.PLAYER ? enableTargets : playerTrees).Units.Count > 0;

    public void AddPlayerTree(LivingEntity unit) => playerTrees.Add(unit);

    public void RemovePlayerTree(LivingEntity unit) => playerTrees.Remove(unit);

    public void AddMinion(MinionObject unit) => enableTargets.Add(unit);

    public void RemoveMinion(MinionObject unit) => enableTargets.Remove(unit);

    public void AddLadderHeroObject(LadderHeroObject unit) => enableTargets.Add(unit);

    public void RemoveLadderHeroObject(LadderHeroObject unit) => enableTargets.Remove(unit);

    public void AddBossRockObject(BossRockObject unit) => enableTargets.Add(unit);

    public void RemoveBossRockObject(BossRockObject unit) => enableTargets.Remove(unit);

    public void AddRock(RockObject unit) => enableTargets.Add(unit);

    public void RemoveRock(RockObject unit) => enableTargets.Remove(unit);

    /// <summary>A free minion, which the caller enables.</summary>
    public MinionObject GetMinion() => poolingMinions.Take();

    public LadderHeroObject GetLadderHero() => Reuse(ref currentLadderHeroObject);

    public BossRockObject GetBossRockObject() => Reuse(ref currentBossRockObject);

    protected override void OnWake()
    {
        Inst = this;
        poolingMinions = new(Node, () => new MinionObject());
        poolingSpawners = new(Node, () => new MinionSpawner());
        poolingWaveSpawner = new(Node, () => new WaveMobSpawner());
        poolingStageWallObject = new(Node, () => new StageWallObject());
    }

    // These units are destroyed by their defeat, so the next run needs a new one.
    private T Reuse<T>(ref T? unit)
        where T : LivingEntity, new() => unit = unit is { IsDestroyed: false } ? unit : Node.AddOnChild(new T());

    private void Rebuild(DungeonType type)
    {
        ClearAll();
        FightItemManager.Inst.ClearAll();
        SpawnMap(type);
    }

    private void DisableAllEnemyMinions()
    {
        var enemies = enableTargets.Units.Where(unit => unit is not RockObject).Reverse().ToList();
        enableTargets.Clear();
        foreach (var enemy in enemies)
            enemy.SetDisable();
    }

    private void SpawnTown()
    {
        currentTownObject = Node.AddOnChild(StageDataBox.Inst.GetTownObject());
        FightHud.SetMapAlertText(StageDataBox.Inst.GetTownName());
    }

    private void SpawnStageObject()
    {
        currentStageObject = Node.AddOnChild(
            StageDataBox.Inst.stageInformation.GetStageObject(GameManager.Inst.targetStage)
        );
        currentStageObject.InitializeFight();
        UpdateMapChangeHeroPos(currentStageObject.GetWarpPos(), DungeonType.STAGE);
    }

    private void SpawnDungeonObject(DungeonType type)
    {
        var (maps, game) = (StageDataBox.Inst, GameManager.Inst);
        currentDungeonObject = Node.AddOnChild(
            type switch
            {
                DungeonType.CONQURE => maps.GetConqureDungeonObject(game.conqureFieldType),
                DungeonType.RANDOM_RELIC => maps.GetRandomnRelicDungeonObject(game.randomRelicType),
                DungeonType.LADDER_DUNGEON => maps.GetLadderDungeonObject(game.ladderTier),
                DungeonType.TIMER_LADDER_DUNGEON => maps.GetTimerLadderDungeonObject(),
                _ => maps.GetDungeonObject(type),
            }
        );
        currentDungeonObject.InitializeFight(type);
        UpdateMapChangeHeroPos(currentDungeonObject.GetWarpPos(), type);
    }
}
