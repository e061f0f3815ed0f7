namespace Emberdelve.Game.Rules;

/// <summary>A secondary number of a skill, such as its reach; <paramref name="amount"/> is its value at level 1.</summary>
public readonly record struct SkillSubAbilitys(SubSkillAbilityType myType, float amount)
{
    private float Growth =>
        myType switch
        {
            SubSkillAbilityType.RANGE => 0.05f,
            SubSkillAbilityType.DIST or SubSkillAbilityType.TIME or SubSkillAbilityType.AMOUNT => 0.1f,
            _ => 0f,
        };

    public float SubAbilityLevelUp() => Growth * amount;

    public float GetLastSubAbility(int level) => amount + SubAbilityLevelUp() * (level - 1);
}
