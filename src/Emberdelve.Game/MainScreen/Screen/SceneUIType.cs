/*
 * Sorts SceneUIPanel boxes by the scene they belong to.
 */
namespace Emberdelve.Game.Screens;

public enum SceneUIType
{
    TOWN,
    FIGHT,
}
