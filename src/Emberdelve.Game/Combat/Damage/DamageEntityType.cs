namespace Emberdelve.Game.World;

/// <summary>The kind of a hit, which decides how its damage is rolled.</summary>
public enum DamageEntityType
{
    NORMAL,
    MAGIC,
    NORMAL_SKILL,
    MAGIC_SKILL,
    PURE,
}
