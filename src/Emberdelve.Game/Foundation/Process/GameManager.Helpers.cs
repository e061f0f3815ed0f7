namespace Emberdelve.Game;

public sealed partial class GameManager
{
    /// <summary>Draw-order steps for each world unit of height.</summary>
    private const float sortingOffset = 10;

    /// <summary>How many whole steps of <paramref name="divisor"/> fit into a number, counted from a start.</summary>
    public static int GetInvideIndex(double number, double divisor, int startCount = 0) =>
        startCount + (int)(number / divisor);

    /// <summary>What stands lower on the field is drawn in front.</summary>
    public static int GetSortingOrder(float currentY, int extra = 0) =>
        extra - Maths.RoundToInt(sortingOffset * currentY);

    public static void SetSortingOrder(Renderer target, float currentY, int extra = 0) =>
        target.Order = GetSortingOrder(currentY, extra);

    public static void SetSortingOrder(SortingGroup target, float currentY, int extra = 0) =>
        target.Order = GetSortingOrder(currentY, extra);
}
