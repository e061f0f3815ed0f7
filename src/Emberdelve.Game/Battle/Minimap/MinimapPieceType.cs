/*
 * Names what a minimap dot marks; MinimapPiece picks its colour by it.
 */
namespace Emberdelve.Game.World;

public enum MinimapPieceType
{
    FIELD_HERO,
    MAPMOVE,
    WARP_GATE,
    BOX,
    SANTUARY,
    FIELD_BOSS,
    FIELD_KNIGHT,
}
