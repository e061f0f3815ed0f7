namespace Emberdelve.Game;

public enum FieldItemSpawnType
{
    GOLD,
    MINERAL_PIECE,
    MINERAL_INGOT,
    ACC,
    MISC,
}
