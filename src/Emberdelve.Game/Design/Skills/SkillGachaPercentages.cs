namespace Emberdelve.Game.Rules;

/// <summary>One row of odds: a weight for each <see cref="ItemTier"/>.</summary>
public sealed record SkillGachaPercentages(int SkillLevel, int[] SkillPers)
{
    public int GetMaxPers() => SkillPers.Sum();

    public float GetPer(int targetTier) => (float)SkillPers[targetTier] / GetMaxPers();

    public float GetPer(ItemTier targetTier) => GetPer((int)targetTier);
}
