using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Holds the state that every unit, timer and spawner consults before it acts, and lends out damage records.</summary>
public sealed class FightManager : Component
{
    private readonly List<DamageEntity> poolingDamageEntity = [];
    private bool finishedEndBoss;

    public static FightManager Inst { get; private set; } = null!;

    /// <summary>The lists that blows over an area gather their targets into.</summary>
    public HitLists Hits { get; } = new();

    public StageStats currentStats { get; private set; }
    public FightMode tempFightMode { get; private set; }
    public StageIndex currentStage => GameManager.Inst.targetStage;

    /// <summary>The damage records that are lent out.</summary>
    public IEnumerable<DamageEntity> enableDamageEntity => poolingDamageEntity.Where(hit => hit.IsPooling);

    public void InitializePlayer()
    {
        UnitManager.Inst.SpawnHero();
        UpdateEXPText();
    }

    public void InitializeFight()
    {
        FightTextManager.Inst.ClearAlertTexts();
        finishedEndBoss = false;
        MainPlayerController.Inst.InitializeFight();
        GetControllHeroObject().InitializeFight();
    }

    public void SetTown() => MainPlayerController.Inst.SetTown();

    public void SetStageStats(StageStats stats) => currentStats = stats;

    public StageStats GetStageStats() => currentStats;

    public bool IsStageStats(StageStats stats) => currentStats == stats;

    public bool ActionCheckAble() => currentStats == StageStats.FIGHT_FIELD;

    public void SetFightMode(FightMode mode) => tempFightMode = mode;

    public FightMode GetFightMode() => tempFightMode;

    public void SetEndBosFinished(bool finished) => finishedEndBoss = finished;

    public bool BossFinished() => finishedEndBoss;

    public HeroObject GetControllHeroObject() => UnitManager.Inst.playerHero;

    public bool HerosAlive() => UnitManager.Inst.HasAliveHeros();

    public StageProgress GetCurrentStageProgress() => DataManager.Inst.GetStageProgress(currentStage);

    public void UpdateStats(bool updateHp) => GetControllHeroObject().UpdateStats(updateHp);

    public void UpdateEXPText() => FightHud.UpdateEXPText();

    public void DoResetRound() => FightHud.DoResetRound();

    public void UpdatePlayerHp() => FightHud.UpdatePlayerHp();

    public void UpdatePower() => FightHud.UpdatePower();

    public void UpdateInfo() => FightHud.UpdateInfo();

    public void AddGuildEXP(int expGiven)
    {
        DataManager.Inst.AddGuildEXP(expGiven);
        UpdateEXPText();
    }

    /// <summary>Restores the party for a new round, in the town or in a fight.</summary>
    public void ResetParty()
    {
        GetControllHeroObject().InitializeStats();
        UnitManager.Inst.KnightInitializeAll();
        UnitManager.Inst.DoResetRound();
        DoResetRound();
        MainPlayerController.Inst.UpdateActiveSkills();
    }

    /// <summary>Lends a damage record. Whoever consumes it hands it back by clearing its in-use flag.</summary>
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
