/*
 * Keeps one set of sockets and works out what its successes are worth. Each socket stores only its
 * result; the totals translate the results into stones through StatusToItem and add up what
 * MineralDataBox gives for each stone. Nothing is cached, so a changed socket shows in the next
 * total.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One of the player's alternative sets of hyper-force sockets. Only the first is free from the start.</summary>
public sealed class HyperForceEntity(int toggleIndex)
{
    /// <summary>The stone that makes each success level.</summary>
    public static IReadOnlyDictionary<HyperForceStats, ItemIndex> StatusToItem { get; } =
        new Dictionary<HyperForceStats, ItemIndex>
        {
            [HyperForceStats.SUCSESS_LEV_1] = ItemIndex.HYPER_FORCE_STONE_100,
            [HyperForceStats.SUCSESS_LEV_2] = ItemIndex.HYPER_FORCE_STONE_60,
            [HyperForceStats.SUCSESS_LEV_3] = ItemIndex.HYPER_FORCE_STONE_30,
            [HyperForceStats.SUCSESS_LEV_4] = ItemIndex.HYPER_FORCE_STONE_10,
        };

    public HyperForceToggleStats toggleStats =
        toggleIndex == 0 ? HyperForceToggleStats.FREE : HyperForceToggleStats.LOCKED;
    public HyperForcePiece[] sockets = EmptySockets();
    public int ToggleIndex = toggleIndex;
    public bool IsLocked;

    /// <summary>
    /// EMPTY and FAILED have no stone and must be filtered out before the lookup, which would throw
    /// on them. Sockets holding SUCSESS_LEV_1, FAILED and EMPTY yield one stone.
    /// </summary>
    private IEnumerable<ItemIndex> Stones =>
        sockets
            .Select(socket => socket.ForceStats)
            .Where(StatusToItem.ContainsKey)
            .Select(stats => StatusToItem[stats]);

    public HyperForcePiece GetPiece(int index) => sockets[index];

    public HyperForcePiece[] GetPieceAll() => sockets;

    public void SetSocket(int index, HyperForcePiece piece) => sockets[index] = piece;

    public HyperForceToggleStats GetToggleStats() => toggleStats;

    public void SetToggleStats(HyperForceToggleStats stats) => toggleStats = stats;

    public void SetUnLock() => IsLocked = true;

    public bool GetIsLocked() => IsLocked;

    /// <summary>
    /// A FAILED socket counts as used, here and in the search below.
    /// </summary>
    public int GetEmptyCount() => sockets.Count(IsEmpty);

    /// <summary>The first empty socket, or -1.</summary>
    public int GetEmptySocketIndex() => Array.FindIndex(sockets, IsEmpty);

    /// <summary>
    /// Puts a new array in place, so an array obtained earlier from GetPieceAll still shows the old
    /// pieces.
    /// </summary>
    public void ResetPieces() => sockets = EmptySockets();

    public float GetFullAbility() =>
        Stones.Aggregate(0f, (sum, stone) => sum + MineralDataBox.Inst.GetHyperForceAdds(stone));

    public int GetFullPoint() => Stones.Sum(stone => MineralDataBox.Inst.GetHyperForcePoint(stone));

    private static bool IsEmpty(HyperForcePiece socket) => socket.ForceStats == HyperForceStats.EMPTY;

    private static HyperForcePiece[] EmptySockets() =>
        [.. Enumerable.Range(0, Enums.HYPER_FORCE_SOCKET_LENGTH).Select(index => new HyperForcePiece(index))];
}
