using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>What the hero and the knights share: joining the field, seeking and closing in on enemies, dying and rising.</summary>
public abstract class PartyUnit(UnitType unitType) : HumanoidUnit(unitType)
{
    /// <summary>True while a dash, an attack or a skill keeps the unit from doing anything else.</summary>
    protected bool IsBusy => isDashing || BodyAttakcing() || IsInstAnimating();

    public override void InitializeStats()
    {
        base.InitializeStats();
        GetUnitStatusBox(spawnAble: true);
        ReadPotions();
        UpdateStats(updateHP: true);
        UpdateSkills();
        heroBody.UpdateAll();
        heroBody.SetStart();
        JoinTargets();
    }

    public override void InitializeFight()
    {
        UpdateStats(updateHP: true);
        FightManager.Inst.UpdatePlayerHp();
    }

    public override void DoResetRound()
    {
        base.DoResetRound();
        automoveTarget = null;
        stackChecker.ClearAll();
    }

    public override void PotionCallback(PotionType potionType)
    {
        ReadPotions();
        heroBody.UpdateASPD();
    }

    /// <summary>The enemy round whose figure this one is drawn to strike it, if it is.</summary>
    public LivingEntity? SlotTarget { get; private set; }

    /// <summary>Where the figure stands round <see cref="SlotTarget"/>, from that target's feet.</summary>
    public Vector2? KeptSlot { get; private set; }

    public bool HasSlot => SlotTarget is not null;

    /// <summary>Draws the figure at <paramref name="slot"/> from the feet of <paramref name="target"/>, facing it.</summary>
    public void TakeSlot(LivingEntity target, Vector2 slot)
    {
        (SlotTarget, KeptSlot) = (target, slot);
        if (!BodyAttakcing() && Facing(Vector2.Zero) is { X: not 0 } facing)
            base.SetRot(facing);
    }

    public void LeaveSlot() => (SlotTarget, KeptSlot) = (null, null);

    /// <summary>A figure in a slot faces the target that it stands beside, wherever its body stands.</summary>
    public override void SetRot(Vector2 direction) => base.SetRot(Facing(direction));

    // Beside its target a figure faces it; below it, it keeps the way that it came.
    private Vector2 Facing(Vector2 direction) =>
        KeptSlot is { } slot && MathF.Abs(slot.X) > FacingSlack ? -slot : direction;

    private const float FacingSlack = 0.2f;

    /// <summary>One step of automatic play: find the nearest enemy, close in, then cast or attack.</summary>
    public virtual void DoAutoMove()
    {
        if (isAlive && IsBusy)
            return;
        if (!isAlive || Retarget() is not { } target)
        {
            DoRealease();
            return;
        }

        var offset = target.GetMyPos() - GetMyPos();
        var direction = offset.Normalized();
        if (offset.Length() > weaponRange)
        {
            AttackProgressReady();
            WallTeleportCheck(direction);
            Approach(direction, offset.Length());
        }
        else
        {
            DoRealease();
            Engage(target, direction);
        }
    }

    public void HeroMoveProgress(Vector2 direction)
    {
        automoveTarget = null;
        DoMove(direction, updateRot: !BodyAttakcing());
    }

    public override void DoMove(Vector2 direction, bool updateRot)
    {
        if (!BodyAttakcing())
            base.DoMove(direction, updateRot);
    }

    public override void DoRealease()
    {
        base.DoRealease();
        if (!isDashing && !BodyAttakcing())
            DoAnimation(UnitAniType.IDLE);
    }

    public override void SetDie(Vector2 direction)
    {
        base.SetDie(direction);
        FightStageManager.Inst.RemovePlayerTree(this);
    }

    public override void DoResurecction()
    {
        SetAlive(true);
        heroBody.DoClear();
        UpdateStats(updateHP: true);
        ResetASPD();
        heroBody.UpdateAll();
        heroBody.SetStart();
        DoAnimation(UnitAniType.IDLE);
        JoinTargets();
    }

    /// <summary>The steps of a unit's set-up that follow the choice of its card.</summary>
    protected void EnterField(MinimapPieceType marker)
    {
        SetTeamType(TeamType.PLAYER);
        InitializeStats();
        MinimapManager.Inst.SpawnPiece(marker, Node);
        DoAnimation(UnitAniType.IDLE);
    }

    /// <summary>Takes over the bonuses of the potions that are running.</summary>
    protected virtual void ReadPotions()
    {
        potionAttackSpeed = PotionManager.Inst.GetAbility(UnitStatsType.ASPD);
        potionSkillAccleration = PotionManager.Inst.GetAbility(UnitStatsType.SKILL_ACCELERATE);
    }

    /// <summary>Derives speed, range and skill acceleration from the stats.</summary>
    protected virtual void UpdateExtras()
    {
        moveSpd = StandsAndFights ? 0 : Enums.GetMoveSpeedPow(Stat(UnitStatsType.MOVE_SPEED));
        weaponRange = StandsAndFights ? UnlimitedRange : Stat(UnitStatsType.RANGE);
        skillAccleration = Stat(UnitStatsType.SKILL_ACCELERATE);
        heroBody.UpdateASPD();
    }

    protected virtual void Approach(Vector2 direction, float distance) => DoMove(direction, updateRot: true);

    protected virtual void Engage(LivingEntity target, Vector2 direction)
    {
        if (!HasSkillAbles())
        {
            DoAttack(target, direction);
            return;
        }
        SetRot(direction);
        Cast(GetSkillAblePiece());
        ResetASPD();
    }

    protected virtual void Cast(UnitSkillPiece piece)
    {
        heroBody.DoSkill(piece.tempSkill, automoveTarget);
        piece.ResetTime();
    }

    private void JoinTargets()
    {
        SetColliderEnables(true);
        FightStageManager.Inst.AddPlayerTree(this);
    }
}
