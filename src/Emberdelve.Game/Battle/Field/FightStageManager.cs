namespace Emberdelve.Game;

// TODO(Battle): maps, spawners, walls, and the k-d trees in place of these lists.
public sealed class FightStageManager : Component
{
    private readonly HashSet<LivingEntity> party = [];
    private readonly HashSet<LivingEntity> enemies = [];
    private Pool<MinionObject>? poolingMinions;

    public static FightStageManager Inst { get; private set; } = null!;

    public TownObject? GetTownObject() => null;

    public DungeonObject? GetDungeonObject() => null;

    public MinionObject GetMinion() => (poolingMinions ??= new(Node, () => new MinionObject())).Take();

    public LadderHeroObject GetLadderHero() => Node.AddOnChild(new LadderHeroObject());

    public BossRockObject GetBossRockObject() => Node.AddOnChild(new BossRockObject());

    public LivingEntity? GetClosestUnit(UnitType unitType, Vector2 point) =>
        (unitType is UnitType.MINION or UnitType.LADDER_HERO ? party : enemies).MinBy(unit =>
            Vector2.DistanceSquared(unit.GetMyPos(), point)
        );

    public bool HasTarget(TeamType team) => (team == TeamType.PLAYER ? enemies : party).Count > 0;

    public void AddPlayerTree(LivingEntity unit) => party.Add(unit);

    public void RemovePlayerTree(LivingEntity unit) => party.Remove(unit);

    public void AddMinion(MinionObject unit) => enemies.Add(unit);

    public void RemoveMinion(MinionObject unit) => enemies.Remove(unit);

    public void AddLadderHeroObject(LadderHeroObject unit) => enemies.Add(unit);

    public void RemoveLadderHeroObject(LadderHeroObject unit) => enemies.Remove(unit);

    public void AddBossRockObject(BossRockObject unit) => enemies.Add(unit);

    public void RemoveBossRockObject(BossRockObject unit) => enemies.Remove(unit);

    public void AddRock(RockObject unit) => enemies.Add(unit);

    public void RemoveRock(RockObject unit) => enemies.Remove(unit);

    protected override void OnWake() => Inst = this;
}
