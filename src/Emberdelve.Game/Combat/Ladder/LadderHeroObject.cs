namespace Emberdelve.Game.World;

/// <summary>The enemy hero of the ladder dungeon. It never walks and casts nothing: it stands and attacks.</summary>
public sealed class LadderHeroObject() : HumanoidUnit(UnitType.LADDER_HERO)
{
    /// <summary>World units that the last blow throws the beaten opponent's figure back, away from the party.</summary>
    public const float KnockBack = 0.9f;

    /// <summary>World units of the arc of that throw, and its seconds.</summary>
    public const float KnockHeight = 0.5f,
        KnockSeconds = 0.4f;

    public LadderHeroCard ladderHeroCard { get; private set; } = null!;

    public void InitializeHero(LadderHeroCard card, Vector2 spawnPos)
    {
        ladderHeroCard = card;
        heroBody.Initialize(card);
        UpdatePosition(spawnPos);
        SetDrawOffset(Vector2.Zero);
        heroBody.Node.LocalPosition = Vector2.Zero;
        SetTeamType(TeamType.ENEMY);
        InitializeStats();
    }

    public LadderHeroCard GetLadderHeroCard() => ladderHeroCard;

    public override string GetNameString() => ladderHeroCard.GetNameString();

    public override Sprite? GetIconImage() => ladderHeroCard.GetIconImage();

    public override void InitializeStats()
    {
        base.InitializeStats();
        UpdateStats(updateHP: true);
        heroBody.UpdateAll();
        SetColliderEnables(true);
        DoRealease();
        FightStageManager.Inst.AddLadderHeroObject(this);
    }

    public override void InitializeFight() => UpdateStats(updateHP: true);

    public override void UpdateStats(bool updateHP)
    {
        UnitStats = ladderHeroCard.GetLastStats();
        UnitStats.UpdatePower();
        ApplyFullHp(updateHP);
    }

    public override void DoRealease()
    {
        base.DoRealease();
        SetRot(-Vector2.UnitX);
        DoAnimation(UnitAniType.IDLE);
    }

    public override long TakeDamage(DamageEntity hit, Action? callback = null)
    {
        SoundManager.Inst.DoRockHit();
        return base.TakeDamage(hit, callback);
    }

    public override void SetDie(Vector2 direction)
    {
        base.SetDie(direction);
        DungeonManager.Inst.DeadCheck(this);
    }

    /// <summary>
    /// The defeat: the last blow throws the opponent back in an arc where it falls, and it shakes and reddens there
    /// until <see cref="LadderHeroDeadComplete"/>. Only its figure flies; the unit stays where the fight ended.
    /// </summary>
    public void BossClearAnimation(float duration)
    {
        var away = UnitManager.Inst.playerHero.GetMyPos().X > GetMyPos().X ? -1 : 1;
        var (from, y) = (GetDrawOffset().X, GetDrawOffset().Y);
        Tween
            .Float(from, from + away * KnockBack, KnockSeconds, x => SetDrawOffset(new(x, y)))
            .Eased(Ease.Linear)
            .On(this);
        // The body flies in an arc over its shadow, which slides back along the ground.
        var body = heroBody.Node;
        Tween
            .To(
                () => 0f,
                progress => body.LocalPosition = new(0, 4 * KnockHeight * progress * (1 - progress)),
                1f,
                KnockSeconds
            )
            .Eased(Ease.Linear)
            .On(body);
        TweenHelper.Inst.GenerateTween(AnimationTweenType.BOSS_DEAD, Node, GetBodyRenderer(), bodyTransform, duration);
        Halt();
        DoAnimation(UnitAniType.BOSS_DEAD);
        TweenHelper.Inst.DoBossDead(Node);
    }

    public void LadderHeroDeadComplete() => DestoryComplete();

    protected override void OnHpChanged() => DungeonManager.Inst.TakeDamage();

    protected override void OnStep()
    {
        base.OnStep();
        if (!UnitManager.Inst.HasAliveHeros())
            return;
        if (!isAlive || !FightManager.Inst.IsStageStats(StageStats.FIGHT_FIELD))
        {
            DoRealease();
            return;
        }

        // An attack that began while the last clip still played would be lost.
        if (IsInstAnimating() || BodyAttakcing() || !AttackAble())
            return;
        if (automoveTarget is not { isAlive: true })
            automoveTarget = GetClosestUnit();
        if (automoveTarget is { } target)
            DoAttack(target, GetMyPos().DirectionTo(target.GetMyPos()));
    }
}
