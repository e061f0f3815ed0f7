/*
 * Chooses the wording and colours of a notice in WarningBanner.Show.
 */
namespace Emberdelve.Game.Screens;

public enum WarningTextLockType
{
    HERO_LEVEL,
    GUIDE_QUEST,
    CANT_SPAWN_MORE,
}
