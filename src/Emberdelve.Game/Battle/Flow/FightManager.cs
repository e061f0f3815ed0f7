namespace Emberdelve.Game;

// TODO(Battle): everything but the fight's state and the pool of damage records.
public sealed class FightManager : Component
{
    private readonly List<DamageEntity> poolingDamageEntity = [];

    public static FightManager Inst { get; private set; } = null!;

    public StageStats currentStats { get; private set; }

    public void SetStageStats(StageStats stats) => currentStats = stats;

    public bool IsStageStats(StageStats stats) => currentStats == stats;

    public void UpdatePlayerHp() { }

    public void AddGuildEXP(int expGiven) => DataManager.Inst.AddGuildEXP(expGiven);

    public IEnumerable<DamageEntity> enableDamageEntity => poolingDamageEntity.Where(hit => hit.IsPooling);

    public DamageEntity GetDamageEntity(
        LivingEntity parent,
        DamageEntityType type,
        bool isAttaching,
        float power,
        bool critCheck
    )
    {
        var hit = poolingDamageEntity.Find(pooled => !pooled.IsPooling);
        if (hit is null)
            poolingDamageEntity.Add(hit = new());
        hit.Initialize(parent, type, critCheck, power, isAttaching);
        return hit;
    }

    protected override void OnWake() => Inst = this;
}
