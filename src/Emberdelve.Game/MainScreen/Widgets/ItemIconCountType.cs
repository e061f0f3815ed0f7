/*
 * Chooses whether ItemIcon.UpdateCount writes its number through SetLevelText or SetCountText.
 */
namespace Emberdelve.Game.Screens;

public enum ItemIconCountType
{
    LEVEL,
    COUNT,
}
