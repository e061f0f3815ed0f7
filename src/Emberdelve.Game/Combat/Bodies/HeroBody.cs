using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>
/// The animated rig of every humanoid: the hero, the knights, the ladder opponent and display figures. The events of
/// its clips reach its <see cref="UnitEventHandler"/>, where attacks and skills take effect.
/// </summary>
public sealed partial class HeroBody : Component
{
    private const string WeaponTypeStr = "WeaponTypeIndex";
    private const string ComboIndexStr = "ComboIndex";
    private const string DirectionStr = "DirectionIndex";
    private const string SkillTypeIndexStr = "SkillTypeIndex";
    private const string SkillSpeedStr = "SkillSpeed";
    private const string attackSpeedStr = "AttackSpeed";
    private const int ComboLength = 3;
    private const float attackBashDist = 0.34f;

    /// <summary>The rate at which the bash recoil returns, per second.</summary>
    private const float attackBashRealeaseTime = 22;
    private const float RecoilSnapDistance = 0.02f;

    private bool isInstAnimating;

    public HeroHandlingType handlingType { get; private set; } = HeroHandlingType.LOADING;
    public HeroAniType aniType { get; private set; } = HeroAniType.NONE;

    /// <summary>The unit that this body draws; a display figure has none.</summary>
    public HumanoidUnit? parentHero { get; private set; }
    public Animator ani { get; private set; } = null!;
    public UnitEventHandler eventHandler { get; private set; } = null!;
    public StatusEffectSpawner effectSpawner { get; private set; } = null!;

    private bool IsOwnerDead => parentHero is { isAlive: false };

    public void InitializeEventHandler(HumanoidUnit unit)
    {
        parentHero = unit;
        eventHandler.InitializeHero(unit);
        handlingType = unit.unitType switch
        {
            UnitType.HERO => HeroHandlingType.HERO,
            UnitType.KNIGHT => HeroHandlingType.KNIGHT,
            _ => HeroHandlingType.LADDER_HERO,
        };
    }

    public void SetHandlingType(HeroHandlingType type) => handlingType = type;

    public bool IsName(string state) => ani.State == state;

    /// <summary>Whether the weapon in hand strikes in melee, rather than shooting or casting.</summary>
    public bool IsMelee() => tempWeaponType is not (WeaponType.BOW or WeaponType.STAFF or WeaponType.WAND);

    public bool IsWeaponAttacking() => ani.State is not (Enums.ANI_IDLE or Enums.ANI_WALK or Enums.ANI_DEAD);

    public bool IsSkilling() => IsName(Enums.ANI_SKILL);

    public bool IsCasting(SkillIndex skill) => IsSkilling() && (SkillIndex)ani.GetFloat(SkillTypeIndexStr) == skill;

    public bool GetInstAnimating() => isInstAnimating;

    public void SetInstAnimating(bool on) => isInstAnimating = on;

    public void SetParentCollider(bool on) => parentHero?.SetColliderEnables(on);

    public float GetAttackRange() => parentHero?.GetAttackRange() ?? 0;

    public void SetRot(bool right) => Node.Scale = Node.Scale with { X = float.CopySign(Node.Scale.X, right ? 1 : -1) };

    public void DoBash(Vector2 direction) => BodyHead.LocalPosition = direction * attackBashDist;

    public float GetAniSpeed() => TimeManager.Inst.IsTimeStuck() ? 0 : TimeManager.Inst.timeSpd;

    /// <summary>Attack and skill clips are scaled by the unit's attack speed: one second long at 100.</summary>
    public void UpdateASPD() =>
        ani.SetFloat(attackSpeedStr, parentHero is null ? 1 : Enums.GetASPDPow(parentHero.GetCurrentASPD()));

    public void SetStart()
    {
        SetRot(right: true);
        SetAnimationType(HeroAniType.IDLE);
    }

    public void SetAnimationType(HeroAniType type)
    {
        aniType = type;
        if (type == HeroAniType.NONE || (type != HeroAniType.DEAD && IsOwnerDead))
            return;
        isInstAnimating = false;
        if (type == HeroAniType.DEAD)
        {
            eventHandler.SetDie();
            eyeBlinker.SetDie();
        }
        playAni(
            type switch
            {
                HeroAniType.IDLE => Enums.ANI_IDLE,
                HeroAniType.WALK => Enums.ANI_WALK,
                _ => Enums.ANI_DEAD,
            }
        );
    }

    /// <summary>Enters a state, unless the body is in it.</summary>
    public void playAni(string state)
    {
        if (!IsName(state))
            Enter(state);
    }

    public void DoDefaultAttack(LivingEntity? target, Vector2 direction)
    {
        eventHandler.SetTargeting(target);
        parentHero?.SetRot(direction);
        ani.SetFloat(WeaponTypeStr, (int)tempWeaponType);
        if (tempWeaponType == WeaponType.WAND)
            ani.SetFloat(DirectionStr, IAngle.GetDirectionIndex4(direction));
        else if (tempWeaponType is WeaponType.BOW or WeaponType.STAFF)
            ani.SetFloat(DirectionStr, IAngle.GetDirectionIndex8(direction));
        else
            ani.SetFloat(ComboIndexStr, (ani.GetFloat(ComboIndexStr) + 1) % ComboLength);
        playAni(Enums.ANI_DEFAULTATTACK);
    }

    public void DoDefaultAttackTest(bool right) => DoDefaultAttack(null, right ? Vector2.UnitX : -Vector2.UnitX);

    public void DoSkill(UnitSkill skill, LivingEntity? closest)
    {
        eventHandler.SetTargeting(closest);
        ani.SetFloat(SkillTypeIndexStr, (int)skill.skillIndex);

        // The leap's glide takes a fixed time, and its clip must land with it.
        var isLeap = skill.skillIndex == SkillIndex._18_POWER_BOMB;
        ani.SetFloat(SkillSpeedStr, isLeap ? 1f / TimeManager.Inst.timeSpd : ani.GetFloat(attackSpeedStr));
        Enter(Enums.ANI_SKILL);
        SoundManager.Inst.DoSFX(SoundSFXType.START_SKILL);
    }

    /// <summary>Fires an automatic skill at once, with no clip. Any other skill does nothing.</summary>
    public void DoSkillAuto(UnitSkill skill, LivingEntity? closest)
    {
        // The aim of a swing that is under way stays as it is.
        var (target, aim) = (eventHandler.CurrentTargeting, eventHandler.tempDir);
        eventHandler.SetTargeting(closest);
        eventHandler.CastAtOnce(skill.skillIndex);
        if (IsWeaponAttacking())
            (eventHandler.CurrentTargeting, eventHandler.tempDir) = (target, aim);
    }

    protected override void OnAttach()
    {
        BuildRig();
        ani = Node.Add(new Animator("humanoid"));
        eventHandler = Node.Add(new UnitEventHandler(this));
        effectSpawner = Node.Add(new StatusEffectSpawner(BodyRenderer, () => parentHero));
        ani.EventRaised += eventHandler.Receive;
    }

    protected override void OnStep() =>
        BodyHead.LocalPosition =
            BodyHead.LocalPosition.Length() > RecoilSnapDistance
                ? Maths.Lerp(
                    BodyHead.LocalPosition,
                    Vector2.Zero,
                    TimeManager.Inst.FixedTime() * attackBashRealeaseTime
                )
                : Vector2.Zero;

    protected override void OnUpdate() => ani.Speed = GetAniSpeed();

    private void Enter(string state)
    {
        // Some skills switch the collider off until their clip ends; one that is cut short must not leave it so.
        if (IsSkilling() && !IsOwnerDead)
            SetParentCollider(true);
        SetHandSortingType(HeroHandSortingType.MAIN_FRONT);
        ani.Restart(state);
    }
}
