/*
 * Answers nearest-object and range queries over a list of nodes that doubles as a two-dimensional
 * tree. Adding an item appends a node and links it below the root, going left for a smaller
 * coordinate and right otherwise, with X and Y alternating by level. Both kinds of search walk the
 * tree breadth-first through one shared queue, so a second search must not start on the same tree
 * while one runs. Branches are skipped by the order made at linking, so call UpdatePositions once
 * objects have moved.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace Emberdelve.Game;

/// <summary>
/// Finds the nearest of many moving objects. An object takes its place in the tree when it is added, but its position
/// is read afresh at every comparison; nothing balances the tree.
/// </summary>
public sealed class KdTree<T>(Func<T, Vector2> positionOf) : IReadOnlyList<T>
    where T : class
{
    private const int None = -1;

    // In insertion order, so the root is first. Links are indexes: refilling the tree allocates nothing.
    private readonly List<KdNode> nodes = [];
    /// <summary>
    /// Node indexes still to visit in the current search, kept as a field so that searches reuse
    /// its storage.
    /// </summary>
    private readonly List<int> open = [];
    private double lastUpdate = -1;

    public int Count => nodes.Count;
    public bool IsReadOnly => false;
    public float AverageSearchLength { get; private set; }
    public float AverageSearchDeep { get; private set; }

    public T this[int index] => nodes[index].Item;

    public void Add(T item)
    {
        nodes.Add(new(item));
        Link(nodes.Count - 1);
    }

    public void AddAll(IReadOnlyList<T> items)
    {
        for (var i = 0; i < items.Count; i++)
            Add(items[i]);
    }

    public void Clear() => nodes.Clear();

    public T? FindClosest(Vector2 position) => Search(position, visited: null);

    /// <summary>The objects that the search for the nearest one passes, in that order.</summary>
    public List<T> FindClose(Vector2 position)
    {
        List<T> visited = [];
        Search(position, visited);
        return visited;
    }

    /// <summary>The objects within a radius, in <paramref name="matches"/> (emptied first) when that is given.</summary>
    public List<T> FindRange(Vector2 position, float radius, List<T>? matches = null)
    {
        // A list passed in is the one returned, so its old contents are lost.
        matches ??= [];
        matches.Clear();
        StartSearch();
        for (var i = 0; i < open.Count; i++)
        {
            var node = nodes[open[i]];
            var at = positionOf(node.Item);
            if (Vector2.DistanceSquared(position, at) <= radius * radius)
                matches.Add(node.Item);

            // Left items lie strictly below the split and right items at or above it, hence the
            // unequal tests. With radius 2, a split at 5 and a position at 7, the left side is
            // more than 2 away and is skipped.
            var pastSplit = position[node.Axis] - at[node.Axis];
            if (pastSplit < radius)
                Enqueue(node.Left);
            if (pastSplit >= -radius)
                Enqueue(node.Right);
        }
        AverageSearchLength = Blend(AverageSearchLength, open.Count);
        return matches;
    }

    public T? Find(Func<T, bool> match) => this.FirstOrDefault(match);

    public KdTree<T> FindAll(Func<T, bool> match)
    {
        var tree = new KdTree<T>(positionOf);
        tree.AddAll([.. this.Where(match)]);
        return tree;
    }

    public int CountAll(Func<T, bool> match) => this.Count(match);

    public List<T> ToList() => nodes.ConvertAll(node => node.Item);

    public void RemoveAt(int index)
    {
        // Removal shifts the later indexes, which breaks the links, so the whole tree is linked
        // again.
        nodes.RemoveAt(index);
        UpdatePositions();
    }

    public void RemoveAll(Func<T, bool> match)
    {
        nodes.RemoveAll(node => match(node.Item));
        UpdatePositions();
    }

    /// <summary>Rebuilds the tree from where its objects are now.</summary>
    public void UpdatePositions()
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            // A fresh node drops the old links. Going upward from the root, Link meets only nodes
            // already reset.
            nodes[i] = new(nodes[i].Item);
            Link(i);
        }
    }

    /// <summary>Rebuilds the tree at most <paramref name="rate"/> times a second.</summary>
    public void UpdatePositions(float rate)
    {
        // A rate of 4 skips calls within 0.25 seconds of the last rebuild made here.
        if (Time.Now - lastUpdate < 1 / rate)
            return;
        lastUpdate = Time.Now;
        UpdatePositions();
    }

    public IEnumerator<T> GetEnumerator() => nodes.Select(node => node.Item).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Link(int index)
    {
        // The span gives references into the list, since its indexer would return copies of the
        // structs and lose the new links.
        var all = CollectionsMarshal.AsSpan(nodes);
        var position = positionOf(all[index].Item);
        // Index 0 skips the loop and stays the root at level 0; for others the loop ends once the
        // new node is its parent's child.
        for (var current = 0; current != index; )
        {
            ref var parent = ref all[current];
            var isBelow = position[parent.Axis] < positionOf(parent.Item)[parent.Axis];
            ref var child = ref isBelow ? ref parent.Left : ref parent.Right;
            if (child == None)
            {
                child = index;
                all[index].Level = parent.Level + 1;
            }
            current = child;
        }
    }

    private T? Search(Vector2 position, List<T>? visited)
    {
        if (Count == 0)
            return null;

        var best = nodes[0];
        var bestDistance = float.MaxValue;
        StartSearch();
        for (var i = 0; i < open.Count; i++)
        {
            var node = nodes[open[i]];
            visited?.Add(node.Item);
            var at = positionOf(node.Item);
            var distance = Vector2.DistanceSquared(position, at);
            // On equal distances the object met first stays the best.
            if (distance < bestDistance)
                (best, bestDistance) = (node, distance);

            var pastSplit = position[node.Axis] - at[node.Axis];
            var (near, far) = pastSplit < 0 ? (node.Left, node.Right) : (node.Right, node.Left);
            Enqueue(near);
            // The far side can hold something nearer only if the split line itself is nearer than
            // the best so far.
            if (pastSplit * pastSplit < bestDistance)
                Enqueue(far);
        }
        AverageSearchLength = Blend(AverageSearchLength, open.Count);
        AverageSearchDeep = Blend(AverageSearchDeep, best.Level);
        return best.Item;
    }

    private void StartSearch()
    {
        open.Clear();
        if (Count > 0)
            open.Add(0);
    }

    private void Enqueue(int index)
    {
        if (index != None)
            open.Add(index);
    }

    /// <summary>
    /// A running average that starts at 0 and moves a hundredth of the way to each sample: a first
    /// sample of 50 gives 0.5.
    /// </summary>
    private static float Blend(float average, int sample) => (99 * average + sample) / 100;

    private struct KdNode(T item)
    {
        public readonly T Item = item;
        public int Level;
        public int Left = None;
        public int Right = None;

        public readonly int Axis => Level % 2;
    }
}
