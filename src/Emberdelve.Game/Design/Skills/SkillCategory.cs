/*
 * Groups skills into four categories; each SkillInformation carries one.
 */
namespace Emberdelve.Game.Rules;

public enum SkillCategory
{
    COMBAT,
    MAGIC,
    SUPPORT,
    PASSIVE,
}
