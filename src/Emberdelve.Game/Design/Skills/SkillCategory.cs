namespace Emberdelve.Game;

public enum SkillCategory
{
    COMBAT,
    MAGIC,
    SUPPORT,
    PASSIVE,
}
