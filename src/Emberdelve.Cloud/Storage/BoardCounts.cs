namespace Emberdelve.Cloud;

/// <summary>Keeps the count of each score range (<see cref="ScoreBuckets"/>) of the boards in step with their scores.</summary>
internal static class BoardCounts
{
    /// <summary>Well within the arguments that one statement may have in either database.</summary>
    private const int RangesAtOnce = 1000;

    private const string AddToExisting =
        " ON CONFLICT (collection, field, bucket) DO UPDATE SET entries = score_counts.entries + excluded.entries";

    /// <summary>
    /// The entries of a board whose field is at least <paramref name="atLeast"/>: the counts of the ranges from that of
    /// the score up, less the entries of its own range that are below it. Exact, and as cheap for the last player of a
    /// million as for the first.
    /// </summary>
    public static Task<long> CountAsync(SqlSession sql, string collection, string field, long atLeast) =>
        sql.NumberAsync(
            """
            SELECT (SELECT CAST(COALESCE(SUM(entries), 0) AS BIGINT) FROM score_counts
                    WHERE collection = @0 AND field = @1 AND bucket >= @2)
                 - (SELECT COUNT(*) FROM scores WHERE collection = @0 AND field = @1 AND score >= @2 AND score < @3)
            """,
            collection,
            field,
            ScoreBuckets.Of(atLeast),
            atLeast
        );

    /// <summary>
    /// Moves one entry's counts from its old scores to its new ones. Ranges that keep their count are not touched, and
    /// the others are changed by one statement in one order, so that two writers never wait for each other in a circle.
    /// </summary>
    public static async Task MoveAsync(
        SqlSession sql,
        string collection,
        IEnumerable<(string Field, long Score)> removed,
        IEnumerable<(string Field, long Score)> added
    )
    {
        var changes = new SortedDictionary<(string Field, long Bucket), long>(RangeOrder.Instance);
        foreach (var (field, score) in removed)
            changes[(field, ScoreBuckets.Of(score))] = changes.GetValueOrDefault((field, ScoreBuckets.Of(score))) - 1;
        foreach (var (field, score) in added)
            changes[(field, ScoreBuckets.Of(score))] = changes.GetValueOrDefault((field, ScoreBuckets.Of(score))) + 1;
        foreach (var moved in changes.Where(range => range.Value != 0).Chunk(RangesAtOnce))
        {
            var rows = moved.Select((_, n) => $"(@0, @{3 * n + 1}, @{3 * n + 2}, @{3 * n + 3})");
            await sql.ExecuteAsync(
                "INSERT INTO score_counts VALUES " + string.Join(", ", rows) + AddToExisting,
                [
                    collection,
                    .. moved.SelectMany(range => new object[] { range.Key.Field, range.Key.Bucket, range.Value }),
                ]
            );
        }
    }

    /// <summary>Counts every score of every board, for a store that kept none.</summary>
    public static async Task CountAllAsync(SqlSession sql)
    {
        var scores = await sql.QueryAsync(
            row => (Collection: row.GetString(0), Field: row.GetString(1), Score: row.GetInt64(2)),
            "SELECT collection, field, score FROM scores"
        );
        foreach (var board in scores.GroupBy(score => score.Collection, StringComparer.Ordinal))
            await MoveAsync(sql, board.Key, [], board.Select(score => (score.Field, score.Score)));
    }

    private sealed class RangeOrder : IComparer<(string Field, long Bucket)>
    {
        public static readonly RangeOrder Instance = new();

        public int Compare((string Field, long Bucket) x, (string Field, long Bucket) y) =>
            string.CompareOrdinal(x.Field, y.Field) is var byField and not 0 ? byField : x.Bucket.CompareTo(y.Bucket);
    }
}
