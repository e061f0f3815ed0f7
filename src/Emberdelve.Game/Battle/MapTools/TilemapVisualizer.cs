/*
 * Turns a neighbour code, written as a string of ones and zeros, into a wall tile and paints it on
 * the wall tilemap. WallGenerator sends four-digit codes to PaintSingleBasicWall and eight-digit
 * codes to PaintSingleCornerWall. Each of them pairs code sets from WallTypesHelper with the tiles
 * given to this object, and PaintFirstMatch does the painting.
 */
namespace Emberdelve.Game.World;

/// <summary>Paints the wall tile that fits a cell's neighbour code.</summary>
public sealed class TilemapVisualizer(Tilemap wallTilemap)
{
    public required Tile wallTop { get; init; }
    public required Tile wallSideRight { get; init; }
    public required Tile wallSiderLeft { get; init; }
    public required Tile wallBottom { get; init; }
    public required Tile wallFull { get; init; }
    public required Tile wallInnerCornerDownLeft { get; init; }
    public required Tile wallInnerCornerDownRight { get; init; }
    public required Tile wallDiagonalCornerDownRight { get; init; }
    public required Tile wallDiagonalCornerDownLeft { get; init; }
    public required Tile wallDiagonalCornerUpRight { get; init; }
    public required Tile wallDiagonalCornerUpLeft { get; init; }

    public static void PaintSingleTile(Tilemap tilemap, Tile tile, Cell position) =>
        tilemap[tilemap.WorldToCell(new(position.X, position.Y))] = tile;

    /// <summary>
    /// Reads the digits as top, right, bottom, left: "0010" has floor only below, is 2 in base two,
    /// and gets wallTop.
    /// </summary>
    public void PaintSingleBasicWall(Cell position, string binaryType) =>
        PaintFirstMatch(
            position,
            binaryType,
            (WallTypesHelper.wallTop, wallTop),
            (WallTypesHelper.wallSideRight, wallSideRight),
            (WallTypesHelper.wallSideLeft, wallSiderLeft),
            (WallTypesHelper.wallBottm, wallBottom),
            (WallTypesHelper.wallFull, wallFull)
        );

    /// <summary>
    /// Here the digits go clockwise through all eight neighbours: "00000001" has floor only at the
    /// upper left and gets wallDiagonalCornerDownRight.
    /// </summary>
    public void PaintSingleCornerWall(Cell position, string binaryType) =>
        PaintFirstMatch(
            position,
            binaryType,
            (WallTypesHelper.wallInnerCornerDownLeft, wallInnerCornerDownLeft),
            (WallTypesHelper.wallInnerCornerDownRight, wallInnerCornerDownRight),
            (WallTypesHelper.wallDiagonalCornerDownLeft, wallDiagonalCornerDownLeft),
            (WallTypesHelper.wallDiagonalCornerDownRight, wallDiagonalCornerDownRight),
            (WallTypesHelper.wallDiagonalCornerUpRight, wallDiagonalCornerUpRight),
            (WallTypesHelper.wallDiagonalCornerUpLeft, wallDiagonalCornerUpLeft),
            (WallTypesHelper.wallFullEightDirections, wallFull),
            (WallTypesHelper.wallBottmEightDirections, wallBottom)
        );

    public void Clear() => wallTilemap.Clear();

    private void PaintFirstMatch(Cell position, string binaryType, params (IReadOnlySet<int> Codes, Tile Tile)[] rules)
    {
        var code = Convert.ToInt32(binaryType, fromBase: 2);
        // With no match, Find returns an empty pair whose Tile is null, and the cell keeps what it
        // had.
        if (Array.Find(rules, rule => rule.Codes.Contains(code)).Tile is { } tile)
            PaintSingleTile(wallTilemap, tile, position);
    }
}
