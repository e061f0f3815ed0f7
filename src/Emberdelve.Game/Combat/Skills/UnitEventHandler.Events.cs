/*
 * Turns the names that animation clips raise into calls on a unit's handler, so that the clip sets
 * the moment at which a blow lands or a projectile leaves. Receive looks the name up in one static
 * table and runs the delegate found there. CastAtOnce reaches the same delegates through a second
 * table, from skill to event name, for skills cast without a clip. Both tables are shared by all
 * handlers and hold nothing about a single unit, which is why each delegate gets its handler as an
 * argument.
 */
namespace Emberdelve.Game.World;

// The events that a humanoid's clips may raise.
public sealed partial class UnitEventHandler
{
    /// <summary>
    /// Keys are matched exactly, case included. Most come from nameof, so renaming a method renames
    /// its event too, and a clip that still raises the old name fails in Receive.
    /// SetInstAnimatingEnd is a plain string because it stands for SetInstAnimating with a fixed
    /// false. The number means what the entry makes of it: a step for Skill_Slash_Star, a
    /// HeroHandSortingType for SetHandSortingType, and a switch for SetParentCollider, where 0 is
    /// off and any other number is on. Entries written with _ drop it.
    /// </summary>
    private static readonly Dictionary<string, Action<UnitEventHandler, int>> Events = new()
    {
        [nameof(DoDefaultMeleeAttack)] = (handler, tick) => handler.DoDefaultMeleeAttack(tick),
        [nameof(DoDefaultMagicAttack)] = (handler, _) => handler.DoDefaultMagicAttack(),
        [nameof(DoBowAttack)] = (handler, _) => handler.DoBowAttack(),
        [nameof(LooseShot)] = (handler, _) => handler.LooseShot(),
        [nameof(LivingEntity.DeadComplete)] = (handler, _) => handler.parentObject?.DeadComplete(),
        [nameof(HeroBody.SetHandSortingType)] = (handler, type) =>
            handler.GetHeroBody().SetHandSortingType((HeroHandSortingType)type),
        [nameof(HeroBody.SetParentCollider)] = (handler, on) => handler.GetHeroBody().SetParentCollider(on != 0),
        ["SetInstAnimatingEnd"] = (handler, _) => handler.SetInstAnimating(false),
        [nameof(Skill_ArrowRain)] = (handler, _) => handler.Skill_ArrowRain(),
        [nameof(Skill_Assassination)] = (handler, _) => handler.Skill_Assassination(),
        [nameof(Skill_BigStar)] = (handler, _) => handler.Skill_BigStar(),
        [nameof(Skill_BoneMissile)] = (handler, _) => handler.Skill_BoneMissile(),
        [nameof(Skill_BoomerangBolt)] = (handler, _) => handler.Skill_BoomerangBolt(),
        [nameof(Skill_BreathOfNature)] = (handler, _) => handler.Skill_BreathOfNature(),
        [nameof(Skill_ChainLightning)] = (handler, _) => handler.Skill_ChainLightning(),
        [nameof(Skill_Cleanse)] = (handler, _) => handler.Skill_Cleanse(),
        [nameof(Skill_DarkClaw)] = (handler, _) => handler.Skill_DarkClaw(),
        [nameof(Skill_DarkOrb)] = (handler, _) => handler.Skill_DarkOrb(),
        [nameof(Skill_DarkPillar)] = (handler, _) => handler.Skill_DarkPillar(),
        [nameof(Skill_DarkThorn)] = (handler, _) => handler.Skill_DarkThorn(),
        [nameof(Skill_DivineShock)] = (handler, _) => handler.Skill_DivineShock(),
        [nameof(Skill_DupliStar)] = (handler, _) => handler.Skill_DupliStar(),
        [nameof(Skill_Exorcism)] = (handler, tick) => handler.Skill_Exorcism(tick),
        [nameof(Skill_ExplosionShot)] = (handler, _) => handler.Skill_ExplosionShot(),
        [nameof(Skill_ExplosionStrike)] = (handler, tick) => handler.Skill_ExplosionStrike(tick),
        [nameof(Skill_FastCutting)] = (handler, tick) => handler.Skill_FastCutting(tick),
        [nameof(Skill_FireBolt)] = (handler, _) => handler.Skill_FireBolt(),
        [nameof(Skill_FlamePillar)] = (handler, _) => handler.Skill_FlamePillar(),
        [nameof(Skill_FlameSpike)] = (handler, _) => handler.Skill_FlameSpike(),
        [nameof(Skill_ForceField)] = (handler, _) => handler.Skill_ForceField(),
        [nameof(Skill_FrozenOrb)] = (handler, _) => handler.Skill_FrozenOrb(),
        [nameof(Skill_Fury)] = (handler, _) => handler.Skill_Fury(),
        [nameof(Skill_GapAttack)] = (handler, _) => handler.Skill_GapAttack(),
        [nameof(Skill_HealCounter)] = (handler, _) => handler.Skill_HealCounter(),
        [nameof(Skill_HolyBurst)] = (handler, _) => handler.Skill_HolyBurst(),
        [nameof(Skill_HolyMeteor)] = (handler, _) => handler.Skill_HolyMeteor(),
        [nameof(Skill_IceNova)] = (handler, _) => handler.Skill_IceNova(),
        [nameof(Skill_LastBlow)] = (handler, _) => handler.Skill_LastBlow(),
        [nameof(Skill_LightningThorn)] = (handler, _) => handler.Skill_LightningThorn(),
        [nameof(Skill_MassAttack)] = (handler, _) => handler.Skill_MassAttack(),
        [nameof(Skill_Meteor)] = (handler, _) => handler.Skill_Meteor(),
        [nameof(Skill_MultipleShot)] = (handler, _) => handler.Skill_MultipleShot(),
        [nameof(Skill_NatureSmite)] = (handler, _) => handler.Skill_NatureSmite(),
        [nameof(Skill_PartyHealing)] = (handler, _) => handler.Skill_PartyHealing(),
        [nameof(Skill_PoisonBolt)] = (handler, _) => handler.Skill_PoisonBolt(),
        [nameof(Skill_PoisonNova)] = (handler, _) => handler.Skill_PoisonNova(),
        [nameof(Skill_PowerStrike)] = (handler, tick) => handler.Skill_PowerStrike(tick),
        [nameof(Skill_Power_Bomb)] = (handler, tick) => handler.Skill_Power_Bomb(tick),
        [nameof(Skill_Quake_Slash)] = (handler, tick) => handler.Skill_Quake_Slash(tick),
        [nameof(Skill_QuickStab)] = (handler, _) => handler.Skill_QuickStab(),
        [nameof(Skill_SharpEyes)] = (handler, _) => handler.Skill_SharpEyes(),
        [nameof(Skill_ShootingStar)] = (handler, _) => handler.Skill_ShootingStar(),
        [nameof(Skill_SilverArrow)] = (handler, _) => handler.Skill_SilverArrow(),
        [nameof(Skill_Slash_Attack)] = (handler, _) => handler.Skill_Slash_Attack(),
        [nameof(Skill_Slash_Star)] = (handler, tick) => handler.Skill_Slash_Star(tick),
        [nameof(Skill_Spike)] = (handler, _) => handler.Skill_Spike(),
        [nameof(Skill_ThrowStar)] = (handler, _) => handler.Skill_ThrowStar(),
        [nameof(Skill_TriplePrick)] = (handler, _) => handler.Skill_TriplePrick(),
        [nameof(Skill_VoidMissile)] = (handler, _) => handler.Skill_VoidMissile(),
    };

    /// <summary>
    /// Each value must also be a key of Events, because CastAtOnce indexes that table without a
    /// check. The skill must be the one that the method itself passes on to Start, since only the
    /// name travels further: _51_BOUNCE_STAR leads to Skill_BoomerangBolt, which starts
    /// _51_BOUNCE_STAR again. The methods listed pick random bearings or seek their own target, so
    /// they need no earlier tick.
    /// </summary>
    private static readonly Dictionary<SkillIndex, string> AutomaticSkills = new()
    {
        [SkillIndex._4_FIRE_BOLT] = nameof(Skill_FireBolt),
        [SkillIndex._8_DARK_THORN] = nameof(Skill_DarkThorn),
        [SkillIndex._11_CHAIN_LIGHTNING] = nameof(Skill_ChainLightning),
        [SkillIndex._13_LIGHTNING_THORN] = nameof(Skill_LightningThorn),
        [SkillIndex._16_VOID_MISSILE] = nameof(Skill_VoidMissile),
        [SkillIndex._35_POISON_BOLT] = nameof(Skill_PoisonBolt),
        [SkillIndex._43_BONE_MISSLE] = nameof(Skill_BoneMissile),
        [SkillIndex._51_BOUNCE_STAR] = nameof(Skill_BoomerangBolt),
    };

    /// <summary>
    /// A name without an entry throws KeyNotFoundException, so an event has to be in the table
    /// before a clip raises it. The cast drops any fraction: a value of 1.9 would arrive as 1.
    /// </summary>
    public void Receive(AnimationEvent raised) => Events[raised.Name](this, (int)raised.Value);

    /// <summary>Casts one of the skills that need no clip; any other does nothing.</summary>
    public void CastAtOnce(SkillIndex skill)
    {
        // The 0 only fills the delegate's parameter, which the automatic entries ignore. A skill
        // that works in ticks does not fit here: Skill_PowerStrike would wind up on 0, and the
        // blow on tick 1 would not follow.
        if (AutomaticSkills.TryGetValue(skill, out var name))
            Events[name](this, 0);
    }
}
