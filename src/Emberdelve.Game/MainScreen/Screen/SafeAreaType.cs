namespace Emberdelve.Game;

public enum SafeAreaType
{
    TOP,
    DOWN,
    FULL_STRETCH,
}
