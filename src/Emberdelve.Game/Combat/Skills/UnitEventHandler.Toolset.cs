using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// Building blocks for skills that no present skill uses: elements, range circles and draining; and a debugging aid.
public sealed partial class UnitEventHandler
{
    /// <summary>Magenta, which no figure of the field wears.</summary>
    private static readonly Color TestMarkerColor = new(1, 0, 1);

    private long healAmount;

    /// <summary>Whether drained health is paid at once, or gathered for <see cref="GetHealAmount"/>.</summary>
    public HealCallbackType lastestHealCallbackType { get; set; }

    public static ParticleIndex NerfTypeToParticle(ElementType element) =>
        element switch
        {
            ElementType.FIRE => ParticleIndex.HITIMPACT_FIRE,
            ElementType.WATER => ParticleIndex.HITIMPACT_WATER,
            ElementType.WIND => ParticleIndex.HITIMPACT_WIND,
            ElementType.EARTH => ParticleIndex.HITIMPACT_EARTH,
            ElementType.DARK => ParticleIndex.HITIMPACT_DARK,
            ElementType.LIGHT => ParticleIndex.HITIMPACT_LIGHT,
            _ => ParticleIndex.HITIMPACT_NORMAL,
        };

    public static ElementType NerfToElementType(bool nerfEnabled, NerfType nerf) =>
        nerf switch
        {
            _ when !nerfEnabled => ElementType.NORMAL,
            NerfType.FREEZING => ElementType.WATER,
            NerfType.FAINTING => ElementType.EARTH,
            NerfType.POISONING => ElementType.WIND,
            NerfType.IGNITE => ElementType.FIRE,
            NerfType.WEAKNESS => ElementType.LIGHT,
            _ => ElementType.DARK,
        };

    public static void SpawnHitParticle(ElementType element, Vector2 position) =>
        SpawnParticle(NerfTypeToParticle(element), position);

    /// <summary>A random target, other than the last one if there is a choice.</summary>
    public static LivingEntity PickRandom(LivingEntity[] targets, LivingEntity? lastest) =>
        Chance.Pick(targets.Length > 1 ? Array.FindAll(targets, target => target != lastest) : targets);

    public static long PickLastDamage(LivingEntity target, DamageEntity hit) => target.TakeDamage(hit);

    public void SpawnRangeCircle(Vector2 position, Vector2 direction, float sight, float radius) =>
        Particles.SpawnRangeCircle(Unit, position, direction, sight, radius);

    public UnitSkill? GetParentSkill(SkillIndex index) => Unit.GetSkill(index)?.tempSkill;

    public void AddHealAmount(long amount) => healAmount += amount;

    public void ResetHealAmount() => healAmount = 0;

    public long GetHealAmount() => healAmount;

    /// <summary>Turns a share of dealt damage into health for the unit.</summary>
    public void CallbackDrainProgress(long damage, float extraDrain)
    {
        if (Enums.Approximately(extraDrain, 0))
            return;
        var amount = Math.Max(1, DamageEntity.Truncate(extraDrain * damage));
        if (lastestHealCallbackType == HealCallbackType.ALL)
            AddHealAmount(amount);
        else
            Unit.TakeHeal(new HealEntity(Unit, amount));
    }

    /// <summary>Leaves a marker at a point of the field, to see where a skill aims. It stays until the scene goes.</summary>
    public static void SpawnTestMarker(Vector2 pos) =>
        Scenes
            .Root.AddChild("TestMarker", pos)
            .Add(new SpriteRenderer(SkillDataBox.Inst.testChecker, FieldOrder.Air) { Color = TestMarkerColor });
}
