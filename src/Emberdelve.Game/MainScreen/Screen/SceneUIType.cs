namespace Emberdelve.Game;

public enum SceneUIType
{
    TOWN,
    FIGHT,
}
