/*
 * Tells the loading scene and the main scene apart.
 */
namespace Emberdelve.Game;

public enum SceneType
{
    LOADING,
    MAIN,
}
