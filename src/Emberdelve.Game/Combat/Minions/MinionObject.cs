using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>An enemy of the stages and dungeons. It walks at the nearest party unit and attacks; a boss also casts skills.</summary>
public sealed partial class MinionObject() : LivingEntity(UnitType.MINION)
{
    private const int LevelsPerBossSkill = 50;
    private const float BossRange = 6;
    private const float TimeDungeonSpeed = 5;
    private const float WallLookAhead = 1.5f;

    private readonly List<MinionSkillType> bossSkillPatterns = [];

    /// <summary>The skills not yet cast in this cycle.</summary>
    private readonly List<MinionSkillType> usedSkillList = [];
    private AIBehaviours aIBehaviours = null!;
    private Vector2 StandardPos;
    private float extraPer;
    private float bossASPDStart;
    private float bossASPDCurrent;

    /// <summary>The room or wave spawner that owns it; dungeon spawns have none.</summary>
    public MinionSpawner? parentSpawner { get; set; }
    public BattleMinionCard minionCard { get; private set; } = null!;
    public MinionEventHandler eventHandler { get; private set; } = null!;
    public EnemyLevelType minionLevelType => minionCard.GetEnemyLevelType();

    public BattleMinionCard GetMinionCard() => minionCard;

    public MinionIndex GetMinionIndex() => minionCard.GetMinionIndex();

    public EnemyLevelType GetEnemyLevelType() => minionLevelType;

    public MinionDefaultAttackType GetDefaultAttackType() => eventHandler.defaultAttackType;

    public MinionInformation GetMinionInformation() => minionCard.minionInfo;

    public override int GetLevel() => minionCard.Level;

    public override string GetNameString() => minionCard.GetNameString();

    public override Sprite? GetIconImage() => minionCard.GetIconImage();

    /// <param name="per">The spawner's power share; a normal minion adds its kind's own.</param>
    public void InitializeMinion(BattleMinionCard card, Vector2 spawnPos, float per)
    {
        (minionCard, StandardPos) = (card, spawnPos);
        extraPer = card.IsBoss() ? per : per + card.GetDefaultPer();
        SetTeamType(TeamType.ENEMY);
        Dress();
        EnterField();
    }

    public override void DoResurecction()
    {
        SetEnable();
        EnterField();
    }

    public override void InitializeStats()
    {
        UnitStats = minionCard.GetLastStats(extraPer);
        UpdateHp(FullHp);
        base.InitializeStats();
        SetAlive(true);

        var range = Stat(UnitStatsType.RANGE);
        (moveSpd, weaponRange) =
            StandsAndFights ? (0, UnlimitedRange)
            : GameManager.Inst.dungeonType == DungeonType.TIME_DUNGEON ? (TimeDungeonSpeed, range)
            : (
                Enums.GetMoveSpeedPow(Stat(UnitStatsType.MOVE_SPEED)),
                minionLevelType == EnemyLevelType.BOSS ? BossRange : range
            );
        ani.SetFloat(attackSpeedStr, Enums.GetASPDPow(GetCurrentASPD()));
        UpdateSkills();
    }

    /// <summary>A boss knows one skill of its kind's list, and one more for every fifty levels.</summary>
    public override void UpdateSkills()
    {
        bossSkillPatterns.Clear();
        usedSkillList.Clear();
        var information = GetMinionInformation();
        eventHandler.UpdateSkills(
            StandsAndFights || minionCard.IsBoss()
                ? MinionDefaultAttackType.MELEE_ATTACK
                : information.defaultAttackType
        );
        if (minionCard.IsBoss() && !StandsAndFights)
            bossSkillPatterns.AddRange(information.bossSkills.Take(GetLevel() / LevelsPerBossSkill + 1));
        bossASPDCurrent = bossASPDStart = MinionDataBox.Inst.GetBossSkillASPD(GetLevel());
    }

    public override void SetTeamType(TeamType team)
    {
        base.SetTeamType(team);
        aIBehaviours.SetTeamType(team);
    }

    public override void SetDisable()
    {
        eventHandler.SetDie();
        ClearStatuses();
        base.SetDisable();
        SetRessurectionAble(true);
    }

    public override void DoRealease()
    {
        base.DoRealease();
        DoAnimation(UnitAniType.IDLE);
    }

    /// <summary>Seconds that a boss leans back before its blow: its blow lands 0.44 s into its swing at the usual speed.</summary>
    private const float BossWindUp = 0.26f;

    public override void DoDefaultAttack()
    {
        base.DoDefaultAttack();
        if (eventHandler.StrikesInMelee && GetClosestUnit() is { } target)
            StepInTo(target, StrikesHeavily() ? BossWindUp : 0);
        ResetASPD();
    }

    /// <summary>Stands still and begins a boss skill, which holds the minion until it has run its course.</summary>
    public void Cast(MinionSkillType skill)
    {
        Halt();
        DoAnimation(UnitAniType.ATTACK_SKILL);
        eventHandler.DoSkill(skill);
    }

    public void SetDetection(bool on, Node? target)
    {
        aIBehaviours.SetDetecting(on);
        aIBehaviours.SetTarget(on ? target : null);
    }

    public override long TakeDamage(DamageEntity hit, Action? callback = null)
    {
        SoundManager.Inst.DoRockHit();
        return base.TakeDamage(hit, callback);
    }

    public override void SetHp(bool add, long amount)
    {
        base.SetHp(add, amount);
        if (minionCard.IsBoss())
            DungeonManager.Inst.TakeDamage();
    }

    public override void SetDie(Vector2 direction)
    {
        base.SetDie(direction);
        Halt();
        SetColliderEnables(false);
        eventHandler.SetDie();
        ClearStatuses();
        if (StandsAndFights)
        {
            ShowDeathTint();
            SoundManager.Inst.DoEnemyDead();
        }
        else if (minionLevelType != EnemyLevelType.BOSS)
        {
            ShowDeathTint();
            DoAnimation(UnitAniType.DEAD);
            if (minionLevelType == EnemyLevelType.NORMAL)
                FallAndPay(direction);
            FightUIManager.Inst.AddKillCount();
        }
        DungeonManager.Inst.DeadCheck(this);
    }

    public override void DeadComplete()
    {
        FightItemManager.Inst.DoSpawnItem(GetMyPos());
        ParticleManager.Inst.SpawnParticle(ParticleIndex.DEAD, GetMyPos());
        SetDisable();
    }

    protected override void OnHpChanged() => UpdateHpGage();

    protected override void OnAttach()
    {
        base.OnAttach();
        AddSolidBody(defaultCapsuleSize, Layers.Enemy);
        aIBehaviours = Node.Add(new AIBehaviours());
        eventHandler = Node.Add(new MinionEventHandler(this));
        BuildBody();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (FightManager.Inst.IsStageStats(StageStats.FIGHT_FIELD))
        {
            if (!isAlive || isDashing || BodySkilling())
                return;
            bossASPDCurrent = Math.Max(0, bossASPDCurrent - FixedTime());
            if (BodyAttakcing())
                return;
            if (UnitManager.Inst.HasAliveHeros())
            {
                MovementProgress();
                return;
            }
        }
        DoRealease();
    }

    // Steering is for getting round walls; in the open a minion walks straight.
    protected override void OnRetargeted() =>
        SetDetection(
            automoveTarget is { } target
                && Physics.Ray(GetMyPos(), target.GetMyPos() - GetMyPos(), WallLookAhead, UnitManager.justWallsLayer)
                    is not null,
            automoveTarget?.Node
        );

    private void EnterField()
    {
        (currentAniType, automoveTarget) = (UnitAniType.IDLE, null);
        SetAnimating(false);
        UpdatePosition(StandardPos);
        Halt();
        InitializeStats();
        ResetLook();
        SetColliderEnables(true);
        FightStageManager.Inst.AddMinion(this);
    }

    private void MovementProgress()
    {
        if (Retarget() is not { } target)
        {
            DoRealease();
            return;
        }
        if (bossASPDCurrent <= 0 && bossSkillPatterns.Count > 0)
        {
            DoBossAttack();
            return;
        }

        var offset = target.GetMyPos() - GetMyPos();
        if (offset.Length() > weaponRange)
        {
            AttackProgressReady();
            DoMove(
                aIBehaviours.detecting && FindDir() is var round && round != Vector2.Zero ? round : offset,
                updateRot: true
            );
            return;
        }
        DoRealease();
        SetRot(offset);
        DoAnimation(UnitAniType.ATTACK);
        // The figure steps in as its swing begins, towards the one that its blow will land on, rather than appearing
        // beside it in the frame that the blow lands.
        if (eventHandler.StrikesInMelee && GetClosestUnit() is { } struck)
            StepInTo(struck);
        ResetASPD();
    }

    private Vector2 FindDir() => aIBehaviours.GetMovementDirection();

    /// <summary>Each cycle casts every skill once, in random order.</summary>
    private void DoBossAttack()
    {
        // Read by index: the framework's code that reaches a list of these through its interfaces is not among the code
        // compiled ahead, and a boss's first pick compiled it in a frame of play.
        if (usedSkillList.Count == 0)
            for (var i = 0; i < bossSkillPatterns.Count; i++)
                usedSkillList.Add(bossSkillPatterns[i]);
        var skill = usedSkillList[Chance.Range(0, usedSkillList.Count)];
        usedSkillList.Remove(skill);
        bossASPDCurrent = bossASPDStart;
        Cast(skill);
    }

    private void FallAndPay(Vector2 direction)
    {
        PushCorpse(direction);
        SoundManager.Inst.DoEnemyDead();
        var share = DataManager.Inst.GetHeroCard().GetEXPSpawnPer();
        FightManager.Inst.AddGuildEXP(Math.Max(1, StageDataBox.Inst.GetMinionRewardEXP(GetLevel(), share)));
    }
}
