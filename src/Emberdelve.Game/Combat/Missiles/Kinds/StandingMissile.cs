using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A projectile that stays with its owner for as long as its skill is equipped, with a record of its own.</summary>
public abstract class StandingMissile(MissileTemplate template) : MissileObject(template)
{
    protected UnitSkill tempParentSkill { get; private set; } = null!;

    public override void UpdateInfo() => UpgradeCallback();

    public override void UpgradeCallback()
    {
        using var hit = FreshHit(GetParentObject());
        Carry(hit);
    }

    protected void Raise(MissileMoveType move, LivingEntity parent, UnitSkill skill)
    {
        tempParentSkill = skill;
        using var hit = FreshHit(parent);
        DoEnable(move, hit, parent.GetMyPos());
    }

    private DamageEntity FreshHit(LivingEntity owner) =>
        owner.TakeHit(DamageEntityType.MAGIC_SKILL, tempParentSkill.GetPower(), isAttaching: true);
}
