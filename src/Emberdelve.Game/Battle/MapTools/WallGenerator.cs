/*
 * Finds the empty cells that border a floor and has a wall tile painted on each whose neighbour
 * code is known. CreateWalls makes two passes, first over the cells beside the floor and then over
 * those diagonal to it, and the TilemapVisualizer it is given picks the tiles.
 */
namespace Emberdelve.Game.World;

/// <summary>Walls a floor in.</summary>
public sealed class WallGenerator(TilemapVisualizer tilemapVisualizer)
{
    public static void CreateWalls(HashSet<Cell> floorPositions, TilemapVisualizer tilemapVisualizer)
    {
        var walls = new WallGenerator(tilemapVisualizer);
        walls.CreateBasicWall(
            FindWallsInDirections(floorPositions, Direction2D.cardinalDirectionsList),
            floorPositions
        );
        // A cell can be in both passes, so this one comes second and its tile replaces the first.
        // Where the eight-digit code matches no set, the basic tile stays.
        walls.CreateCornerWalls(
            FindWallsInDirections(floorPositions, Direction2D.diagonalDirectionsList),
            floorPositions
        );
    }

    /// <summary>The cells off the floor that lie one step from it in one of the directions.</summary>
    public static HashSet<Cell> FindWallsInDirections(
        HashSet<Cell> floorPositions,
        IReadOnlyList<Cell> directionList
    ) =>
        [
            .. floorPositions
                .SelectMany(floor => directionList.Select(direction => floor + direction))
                .Except(floorPositions),
        ];

    public void CreateBasicWall(HashSet<Cell> basicWallPositions, HashSet<Cell> floorPositions)
    {
        foreach (var wall in basicWallPositions)
        {
            var code = Direction2D.NeighbourCode(wall, Direction2D.cardinalDirectionsList, floorPositions.Contains);
            tilemapVisualizer.PaintSingleBasicWall(wall, code);
        }
    }

    public void CreateCornerWalls(HashSet<Cell> cornerWallPositions, HashSet<Cell> floorPositions)
    {
        foreach (var wall in cornerWallPositions)
        {
            // Looks at all eight neighbours, not just the diagonals: a wall touching floor only at
            // its lower left has code "00000100", which is 4.
            var code = Direction2D.NeighbourCode(wall, Direction2D.eightDirectionsList, floorPositions.Contains);
            tilemapVisualizer.PaintSingleCornerWall(wall, code);
        }
    }
}
