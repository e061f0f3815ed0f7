namespace Emberdelve.Game.World;

/// <summary>The ways from a cell to its neighbours, each list clockwise from the top.</summary>
public static class Direction2D
{
    public static readonly IReadOnlyList<Cell> cardinalDirectionsList = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    public static readonly IReadOnlyList<Cell> diagonalDirectionsList =
    [
        new(1, 1),
        new(1, -1),
        new(-1, -1),
        new(-1, 1),
    ];
    public static readonly IReadOnlyList<Cell> eightDirectionsList =
    [
        .. cardinalDirectionsList.Zip(diagonalDirectionsList).SelectMany(pair => new[] { pair.First, pair.Second }),
    ];

    public static Cell GetRandomCardinalDirection() => Chance.Pick(cardinalDirectionsList);

    /// <summary>A cell's eight neighbours.</summary>
    public static IEnumerable<Cell> Around(Cell cell) => eightDirectionsList.Select(direction => cell + direction);

    /// <summary>"1" or "0" for each direction, by whether that neighbour is filled.</summary>
    public static string NeighbourCode(Cell cell, IEnumerable<Cell> directions, Func<Cell, bool> isFilled) =>
        string.Concat(directions.Select(direction => isFilled(cell + direction) ? '1' : '0'));
}
