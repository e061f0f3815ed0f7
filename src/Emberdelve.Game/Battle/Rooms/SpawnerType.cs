namespace Emberdelve.Game;

public enum SpawnerType
{
    NORMAL,
    BOSS,
    WAVE,
}
