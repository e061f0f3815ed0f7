/*
 * Lists the neighbour codes by which TilemapVisualizer chooses a wall tile, where a 1 stands for
 * floor. The same number means different things in four and in eight digits, so the two groups of
 * sets can't be mixed. The numbers also depend on the order of the lists in Direction2D.
 */
namespace Emberdelve.Game.World;

/// <summary>Which neighbour codes call for which wall tile. A code's first direction is its highest bit.</summary>
public static class WallTypesHelper
{
    // Codes of the four cardinal neighbours.
    public static readonly IReadOnlySet<int> wallTop = Set(15, 6, 3, 2, 10, 12, 14, 11, 7);
    /// <summary>
    /// 4 is 0100, floor only to the right, so the wall is on the floor's left side.
    /// </summary>
    public static readonly IReadOnlySet<int> wallSideLeft = Set(4);
    public static readonly IReadOnlySet<int> wallSideRight = Set(1);
    public static readonly IReadOnlySet<int> wallBottm = Set(8);
    public static readonly IReadOnlySet<int> wallFull = Set(13, 5, 9);

    // Codes of all eight neighbours.
    // csharpier-ignore-start
    public static readonly IReadOnlySet<int> wallInnerCornerDownLeft = Set(
        241, 224, 240, 225, 160, 81, 209, 97, 208, 113, 17, 177, 161, 144, 49, 176, 33, 145
    );
    public static readonly IReadOnlySet<int> wallInnerCornerDownRight = Set(
        199, 195, 131, 135, 130, 69, 197, 67, 133, 71, 68, 198, 194, 132, 70, 134, 196, 66
    );
    public static readonly IReadOnlySet<int> wallFullEightDirections = Set(
        20, 228, 147, 116, 23, 22, 52, 21, 84, 18, 36, 19, 100, 151, 244, 150, 180, 229, 211, 245, 215,
        117, 87, 101, 83, 82, 37, 53, 86, 213, 212, 149
    );
    // csharpier-ignore-end
    public static readonly IReadOnlySet<int> wallDiagonalCornerDownLeft = Set(64);
    public static readonly IReadOnlySet<int> wallDiagonalCornerDownRight = Set(1);
    /// <summary>
    /// 16 is 00010000, floor only at the lower right; 80 adds the upper right.
    /// </summary>
    public static readonly IReadOnlySet<int> wallDiagonalCornerUpLeft = Set(16, 80);
    public static readonly IReadOnlySet<int> wallDiagonalCornerUpRight = Set(4, 5);
    /// <summary>
    /// 65 is 01000001, floor at both upper corners and nowhere else.
    /// </summary>
    public static readonly IReadOnlySet<int> wallBottmEightDirections = Set(65);

    private static HashSet<int> Set(params ReadOnlySpan<int> codes) => [.. codes];
}
