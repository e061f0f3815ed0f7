namespace Emberdelve.Game.Rules;

/// <summary>How far a random ability of a tier may stray from its base.</summary>
public static class EquipRandomAbilityHandler
{
    private const float defaultRange = 0.2f;

    public static float GetRange(EquipmentTier tier) => defaultRange * (1 + (int)tier);
}
