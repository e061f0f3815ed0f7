/*
 * Names the kinds of hover text that a caller such as `ItemInfoPanel` can ask for.
 */
namespace Emberdelve.Game.Screens;

public enum HoverTextType
{
    COST,
    EXP,
    LEVEL_UP,
    STAGE_QUEST_CLEAR,
    COST_BIG,
    MENULOCK,
}
