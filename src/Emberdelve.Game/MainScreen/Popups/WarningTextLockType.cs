namespace Emberdelve.Game;

public enum WarningTextLockType
{
    HERO_LEVEL,
    GUIDE_QUEST,
    CANT_SPAWN_MORE,
}
