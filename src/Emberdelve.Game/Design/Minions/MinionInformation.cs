namespace Emberdelve.Game.Rules;

/// <summary>What sets one minion kind apart. Hit points, damage and defence follow from its level alone.</summary>
public sealed class MinionInformation
{
    public required MinionIndex minionIndex { get; init; }
    public required float defaultMinionSize { get; init; }

    /// <summary>Added to the power share with which an ordinary minion of this kind spawns.</summary>
    public required float defaultAbilityPer { get; init; }

    public required float attackRange { get; init; }
    public required float aspd { get; init; }
    public required ElementType elementType { get; init; }
    public required MinionDefaultAttackType defaultAttackType { get; init; }

    /// <summary>As a boss it knows the first of these, and one more for every fifty levels.</summary>
    public required MinionSkillType[] bossSkills { get; init; }

    public required ParticleIndex SlashParticle { get; init; }
    public required ParticleIndex HitParticle { get; init; }

    // The plate over a crowd asks for these at every hit: the keys are written once.
    private string? iconKey,
        nameKey;

    public Sprite IconImage => Art.Get(iconKey ??= $"minions/{minionIndex}-icon");
    public string[] Name => Texts.All(NameKey);

    private string NameKey => nameKey ??= $"minion.{minionIndex}.name";

    public string GetNameString() => Texts.Get(NameKey);

    public float GetDefaultPer() => defaultAbilityPer;
}
