namespace Emberdelve.Engine;

/// <summary>
/// Quads that stay as they are from frame to frame, so that the window sends them to the graphics card once and draws
/// them through a transform. They come in runs of neighbours, and only the parts of runs in view are drawn.
/// </summary>
public sealed class StaticMesh
{
    private readonly Vertex[] vertices;
    private readonly Run[] runs;

    // Within each run: the furthest right that any quad so far reaches, and the furthest left that any quad from here
    // on reaches. Both only grow along the run, so the quads in view are found by halving it.
    private readonly float[] reachesRight;
    private readonly float[] reachesLeft;

    // Along the runs, and back from the last: the lowest bottom and the highest top so far. A run before the first
    // that reaches into a view, or after the last, is out of it, so the runs to look at are found by halving.
    private readonly float[] lowestBottomBefore;
    private readonly float[] highestTopBefore;
    private readonly float[] lowestBottomAfter;
    private readonly float[] highestTopAfter;

    // What each of its pages held when it was built.
    private readonly int[] generations;

    // The last answers, for the last two views: a map is seen by the main camera and by the minimap in turn.
    private readonly Answer[] answers = [new(), new()];
    private int newestAnswer;

    private sealed class Answer
    {
        public readonly List<(int First, int Count)> Ranges = [];
        public Rect Seen;
        public int Total = -1;
    }

    private readonly record struct Run(int First, int End, float Bottom, float Top);

    /// <param name="corners">Taken as they are, not copied: nothing may write to them afterwards.</param>
    internal StaticMesh(Vertex[] corners, int quadCount, IReadOnlyList<Texture> textures, IReadOnlyList<int> runEnds)
    {
        (vertices, QuadCount) = (corners, quadCount);
        Textures = [.. textures];
        generations = [.. textures.Select(texture => texture.Generation)];
        reachesRight = new float[QuadCount];
        reachesLeft = new float[QuadCount];
        runs = new Run[runEnds.Count];
        var first = 0;
        for (var r = 0; r < runEnds.Count; first = runEnds[r++])
        {
            var (bottom, top) = (float.MaxValue, float.MinValue);
            var right = float.MinValue;
            for (var quad = first; quad < runEnds[r]; quad++)
            {
                var (min, max) = Extent(quad);
                (bottom, top) = (MathF.Min(bottom, min.Y), MathF.Max(top, max.Y));
                reachesRight[quad] = right = MathF.Max(right, max.X);
            }
            var left = float.MaxValue;
            for (var quad = runEnds[r] - 1; quad >= first; quad--)
                reachesLeft[quad] = left = MathF.Min(left, Extent(quad).Min.X);
            runs[r] = new Run(first, runEnds[r], bottom, top);
        }
        (lowestBottomBefore, highestTopBefore) = (new float[runs.Length], new float[runs.Length]);
        (lowestBottomAfter, highestTopAfter) = (new float[runs.Length], new float[runs.Length]);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var r = 0; r < runs.Length; r++)
        {
            lowestBottomBefore[r] = lowest = MathF.Min(lowest, runs[r].Bottom);
            highestTopBefore[r] = highest = MathF.Max(highest, runs[r].Top);
        }
        (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var r = runs.Length - 1; r >= 0; r--)
        {
            lowestBottomAfter[r] = lowest = MathF.Min(lowest, runs[r].Bottom);
            highestTopAfter[r] = highest = MathF.Max(highest, runs[r].Top);
        }
    }

    /// <summary>In the mesh's own space, with clips that leave everything to the clip of the draw.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, QuadCount * DrawList.CornersPerQuad);

    /// <summary>False once a page that it draws from has been given over to other pictures: it must be built again.</summary>
    public bool IsCurrent
    {
        get
        {
            for (var i = 0; i < generations.Length; i++)
            {
                if (Textures[i].Generation != generations[i])
                    return false;
            }
            return true;
        }
    }

    public int QuadCount { get; }

    /// <summary>The pages that its vertices' slots name, in order.</summary>
    public IReadOnlyList<Texture> Textures { get; }

    /// <summary>Adds the runs of quads that may show in an area of the mesh's space, joining those that touch.</summary>
    /// <returns>How many quads they hold.</returns>
    internal int Cull(Rect seen, List<(int First, int Count)> ranges)
    {
        // The cameras mostly stand still, and the mesh's runs do not change: an earlier answer often holds.
        if (ranges.Count == 0)
        {
            for (var i = 0; i < answers.Length; i++)
            {
                if (answers[i] is { Total: >= 0 } answer && answer.Seen == seen)
                {
                    newestAnswer = i;
                    ranges.AddRange(answer.Ranges);
                    return answer.Total;
                }
            }
        }
        var isFresh = ranges.Count == 0;
        var total = 0;
        var firstSeen = Math.Max(
            FirstFallenTo(lowestBottomBefore, seen.Top, strictly: false),
            FirstRisenTo(highestTopBefore, seen.Bottom, strictly: false)
        );
        var pastSeen = Math.Min(
            FirstRisenTo(lowestBottomAfter, seen.Top, strictly: true),
            FirstFallenTo(highestTopAfter, seen.Bottom, strictly: true)
        );
        foreach (var run in runs.AsSpan(firstSeen, Math.Max(0, pastSeen - firstSeen)))
        {
            if (run.Top < seen.Bottom || run.Bottom > seen.Top)
                continue;
            var first = FirstReaching(run, seen.Left);
            var end = EndBefore(run, seen.Right);
            if (first >= end)
                continue;
            total += end - first;
            if (ranges.Count > 0 && ranges[^1] is var last && last.First + last.Count == first)
                ranges[^1] = (last.First, last.Count + end - first);
            else
                ranges.Add((first, end - first));
        }
        if (isFresh)
        {
            // The answer used less lately gives way.
            newestAnswer = 1 - newestAnswer;
            var answer = answers[newestAnswer];
            (answer.Seen, answer.Total) = (seen, total);
            answer.Ranges.Clear();
            answer.Ranges.AddRange(ranges);
        }
        return total;
    }

    /// <summary>The first place where values that only fall are at most the limit, or below it.</summary>
    private static int FirstFallenTo(float[] along, float limit, bool strictly)
    {
        var (low, high) = (0, along.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (along[middle] < limit || !strictly && along[middle] == limit)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    /// <summary>The first place where values that only rise are at least the limit, or above it.</summary>
    private static int FirstRisenTo(float[] along, float limit, bool strictly)
    {
        var (low, high) = (0, along.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (along[middle] > limit || !strictly && along[middle] == limit)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    private int FirstReaching(Run run, float left)
    {
        var (low, high) = (run.First, run.End);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (reachesRight[middle] < left)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private int EndBefore(Run run, float right)
    {
        var (low, high) = (run.First, run.End);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (reachesLeft[middle] <= right)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private (Vector2 Min, Vector2 Max) Extent(int quad)
    {
        var corners = vertices.AsSpan(quad * DrawList.CornersPerQuad, DrawList.CornersPerQuad);
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners[1..])
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        return (min, max);
    }
}
