namespace Emberdelve.Game.Rules;

/// <summary>The hammer's roll for one stat of a forged piece.</summary>
public struct HammerPowerResult(ItemAbilityGrade grade, float gachaPer)
{
    public ItemAbilityGrade grade = grade;

    /// <summary>From 0 to 1.</summary>
    public float gachaPer = gachaPer;

    /// <summary>The factor on the stat's base value.</summary>
    public readonly float GetLastPower() =>
        Maths.Lerp(HammerDataBox.abilityMaxMin, HammerDataBox.abilityMaxMax, gachaPer);
}
