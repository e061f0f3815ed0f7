/*
 * Checks the skill design for the rules that the lookups rely on. Check covers the upgrade tables
 * and the hero skills, then hands the summoning rows to CheckOdds and each skill's numbers to
 * CheckNumbers. It reads skillDic and heroTierSkills, so OnWake must fill both before calling it.
 */
using static Emberdelve.Game.SkillIndex;

namespace Emberdelve.Game.Rules;

public sealed partial class SkillDataBox
{
    private const SkillIndex LastMarketSkill = _23_ASSASSINATION;

    // Fights read both without asking whether the skill has them.
    private const int SubAbilityCount = 2;

    private void Check()
    {
        File.RequireCardTable(nameof(design.SkillUpgradeTargetCounts), design.SkillUpgradeTargetCounts, skillMaxLevel);
        // One entry more than there are level-ups, so that the top level is a valid index too.
        File.RequireCount(nameof(design.SkillUpgradeGolds), design.SkillUpgradeGolds, skillMaxLevel + 1);
        // GetPowderToSkillMat indexes this table by the tier's numeric value.
        File.RequireCount(nameof(design.powToSkill), design.powToSkill, EnumExtensions.Length<ItemTier>());
        File.Require(design.powToSkill.All(powder => powder > 0), nameof(design.powToSkill), "positive amounts");
        File.Require(
            skillDic.Keys.Where(skill => skill <= LastMarketSkill).All(design.heroSkills.Contains),
            nameof(design.heroSkills),
            $"every skill up to {LastMarketSkill}, as the time market sells them"
        );
        // A repeated skill would stand twice in the list of its tier.
        File.Require(
            design.heroSkills.Distinct().Count() == design.heroSkills.Length,
            nameof(design.heroSkills),
            "no skill twice"
        );
        CheckOdds();
        foreach (var skill in design.skillInformation)
            CheckNumbers(skill.skillIndex, skill.skillAbilitys);
    }

    private void CheckOdds()
    {
        File.Require(design.SkillProbs.Length > 0, nameof(SkillProbs), "a row for every summon level");
        foreach (var (level, row) in design.SkillProbs.Index())
        {
            var key = $"SkillProbs[{level}]";
            // Rows are looked up by position, so position and level must agree.
            File.Require(row.SkillLevel == level, key, $"the row of level {level}");
            File.RequireTierWeights(key, row.SkillPers);
            // A tier without hero skills has no key in heroTierSkills, and GetHeroTierSkills would
            // throw if a summon landed on it.
            foreach (var tier in Enum.GetValues<ItemTier>())
                File.Require(
                    row.SkillPers[(int)tier] == 0 || heroTierSkills.ContainsKey(tier),
                    key,
                    $"no weight on {tier}, which has no hero skill"
                );
        }
    }

    private static void CheckNumbers(SkillIndex skill, SkillAbilitys numbers)
    {
        File.Require(numbers.defaultCoolTime > 0, $"{skill}.defaultCoolTime", "more than 0");
        File.Require(numbers.Powers.Length > 0, $"{skill}.Powers", "at least one power");
        // The length is tested first because Min throws on an empty array.
        File.Require(
            numbers.Counter.Length > 0 && numbers.Counter.Min() > 0,
            $"{skill}.Counter",
            "counts of 1 or more"
        );
        File.RequireCount($"{skill}.subAbility", numbers.subAbility, SubAbilityCount);
        if (skill is _31_MULTIPLE_SHOT or _34_EXPLOSION_SHOT or _48_THROW_STAR)
            File.Require(
                numbers.Counter.All(count => count is 1 or 3 or 5 or 7),
                $"{skill}.Counter",
                "fans of 1, 3, 5 or 7"
            );
        // Max needs at least one power, which the check above requires.
        if (skill is _33_HEAL_COUNTING or _37_PARTY_HEALING)
            File.Require(numbers.Powers.Max() <= 1f, $"{skill}.Powers", "healing shares of at most 1");
    }
}
