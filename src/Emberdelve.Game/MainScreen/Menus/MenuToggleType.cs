namespace Emberdelve.Game;

public enum MenuToggleType
{
    ACHIVEMENT,
    DOWN_UPGRADE,
    ACC,
    MINERALS,
    ADVENTURE,
    HERO,
    RANKING,
}
