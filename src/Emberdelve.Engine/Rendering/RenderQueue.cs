using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>
/// The shown renderers of some node trees in drawing order. It is filled anew for every frame, from the walk of the
/// trees and from what their unchanged subtrees kept of the last one.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<Entry> entries = [];
    private readonly List<ScreenLayer> layers = [];

    // Orders as unsigned numbers that rank alike, and the places of entries as they are counted out.
    private const uint SignBit = 0x8000_0000;
    private readonly int[] counts = new int[byte.MaxValue + 2];
    private uint[] ranks = [];
    private int[] places = [];
    private int[] spare = [];
    private Entry[] sorted = [];

    // The layer is kept beside the renderer, so that a camera passes over what it does not see without reading it.
    internal record struct Entry(int Order, Renderer Renderer, RenderLayers Layer);

    /// <summary>
    /// What a node's subtree added to the list on its last walk, kept on the node while nothing below it changes, so
    /// that the next walk copies it rather than visiting every node and component again. A subtree that holds cameras
    /// or canvases is always walked, since they are the frame's layers.
    /// </summary>
    internal sealed class Subtree
    {
        public Entry[] Entries = [];
        public int Count;

        /// <summary>False once the subtree has changed; the entries' room is kept for the next time it holds still.</summary>
        public bool IsCurrent;

        /// <summary>The node's own sorting group, which gives all of them its present order.</summary>
        public SortingGroup? Group;
    }

    /// <summary>Fills the list with a whole frame: every camera and canvas of the running game, less what is hidden.</summary>
    public void DrawFrame(DrawList list)
    {
        Clear();
        Collect(Scenes.Root);
        Collect(Scenes.Persistent);
        Sort(0);

        list.Clear();
        foreach (var layer in layers)
        {
            (layer as Camera)?.World = this;
            layer.Draw(list);
            list.ResetState();
        }
        list.DropHidden();
        // The frame has noted every page it draws from, so the sprites' pages can be brought back within their budget.
        Atlas.Sprites.EndFrame();
        TextBlock.ForgetUndrawn();
    }

    /// <summary>
    /// Draws the renderers on and below one node, whose own space the list's transform must map. This is how a canvas
    /// shows figures and particles.
    /// </summary>
    public void DrawTree(Node root, DrawList list)
    {
        if (!Matrix3x2.Invert(root.WorldMatrix, out var worldToRoot))
            return;
        Clear();
        Collect(root);
        Sort(0);
        var rootToScreen = list.Transform;
        list.Transform = worldToRoot * rootToScreen;
        Draw(list, RenderLayers.All);
        list.Transform = rootToScreen;
    }

    internal void Draw(DrawList list, RenderLayers seen)
    {
        var (view, clip) = (list.Transform, list.Clip);
        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < all.Length; i++)
        {
            ref var entry = ref all[i];
            if (Prefetches)
                PrefetchFor(all, i);
            if ((entry.Layer & seen) == 0)
                continue;
            entry.Renderer.Paint(list, view);
            list.Clip = clip;
        }
        list.Transform = view;
        list.ClearMaterial();
    }

    // Painting waits mostly on memory: each renderer's object, then its node's and what it reads itself, one link of
    // the chain after another. Each is asked for some entries ahead, once what leads to it has had time to arrive.
    private const int PrefetchAhead = 8;
    private static readonly bool Prefetches = Prefetching.IsSupported;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PrefetchFor(ReadOnlySpan<Entry> all, int i)
    {
        var left = all.Length - i;
        AskAhead(
            left > PrefetchAhead ? all[i + PrefetchAhead].Renderer : null,
            left > 6 ? all[i + 6].Renderer : null,
            left > 4 ? all[i + 4].Renderer : null,
            left > 2 ? all[i + 2].Renderer : null,
            left > 1 ? all[i + 1].Renderer : null
        );
    }

    /// <summary>Asks for the renderers that paint 8, 6, 4, 2 and 1 turns from now, each for the next link of its chain.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AskAhead(Renderer? eighth, Renderer? sixth, Renderer? fourth, Renderer? second, Renderer? next)
    {
        Prefetching.Ask(eighth);
        if (sixth != null)
        {
            Prefetching.Ask(sixth.Node);
            sixth.AskAhead(0);
        }
        fourth?.AskAhead(1);
        second?.AskAhead(2);
        next?.AskAhead(3);
    }

    /// <summary>
    /// Paints renderers in turn as a frame's queue paints its own, asking ahead for what each reads: for those who
    /// measure what some kind of renderer adds to a list.
    /// </summary>
    public static void Paint(ReadOnlySpan<Renderer> renderers, DrawList list, in Matrix3x2 worldToScreen)
    {
        for (var i = 0; i < renderers.Length; i++)
        {
            if (Prefetches)
            {
                var left = renderers.Length - i;
                AskAhead(
                    left > PrefetchAhead ? renderers[i + PrefetchAhead] : null,
                    left > 6 ? renderers[i + 6] : null,
                    left > 4 ? renderers[i + 4] : null,
                    left > 2 ? renderers[i + 2] : null,
                    left > 1 ? renderers[i + 1] : null
                );
            }
            renderers[i].Paint(list, worldToScreen);
        }
    }

    private void Clear()
    {
        entries.Clear();
        layers.Clear();
    }

    private void Collect(Node node)
    {
        if (!node.Visible)
            return;
        if (!node.IsDrawnStale && node.Drawn is { IsCurrent: true } drawn)
        {
            AddKept(drawn);
            return;
        }
        // A subtree is kept only once a walk finds it as the last one left it, so that what changes every frame is
        // not copied for nothing. A node without children is as quick to walk as to copy, and keeps nothing.
        var isSteady = !node.IsDrawnStale;
        node.IsDrawnStale = false;
        var (first, layerCount) = (entries.Count, layers.Count);
        SortingGroup? group = null;
        var drawsOwnChildren = false;
        foreach (var component in node.ComponentsNow)
        {
            if (component.DrawRole == DrawRole.None || !component.Enabled)
                continue;
            switch (component.DrawRole)
            {
                case DrawRole.Renderer:
                    var renderer = Unsafe.As<Renderer>(component);
                    entries.Add(new Entry(renderer.Order, renderer, renderer.Layer));
                    break;
                case DrawRole.Group:
                    group = Unsafe.As<SortingGroup>(component);
                    break;
                default:
                    var layer = Unsafe.As<ScreenLayer>(component);
                    AddLayer(layer);
                    drawsOwnChildren |= layer is not Camera;
                    break;
            }
        }

        if (!drawsOwnChildren)
        {
            // Pools keep many hidden children, which are passed over without a call.
            foreach (var child in node.ChildrenNow)
                if (child.Visible)
                    Collect(child);
        }
        if (group != null)
            Fuse(first, group.Order);
        if (isSteady && layers.Count == layerCount && node.ChildrenNow.Length > 0)
            Keep(node, first, group);
        else if (node.Drawn != null)
            node.Drawn.IsCurrent = false;
    }

    private void Keep(Node node, int first, SortingGroup? group)
    {
        var added = CollectionsMarshal.AsSpan(entries)[first..];
        var kept = node.Drawn ??= new Subtree();
        if (kept.Entries.Length < added.Length)
            kept.Entries = new Entry[Math.Max(added.Length, 2 * kept.Entries.Length)];
        else if (kept.Count > added.Length)
            kept.Entries.AsSpan(added.Length, kept.Count - added.Length).Clear();
        added.CopyTo(kept.Entries);
        (kept.Count, kept.Group, kept.IsCurrent) = (added.Length, group, true);
    }

    private void AddKept(Subtree kept)
    {
        var first = entries.Count;
        entries.AddRange(kept.Entries.AsSpan(0, kept.Count));
        // A group's order may have changed since without its members changing.
        if (kept.Group is { } group)
        {
            foreach (ref var entry in CollectionsMarshal.AsSpan(entries)[first..])
                entry.Order = group.Order;
        }
    }

    private void AddLayer(ScreenLayer layer)
    {
        var index = layers.Count;
        while (index > 0 && Rank(layers[index - 1]) > Rank(layer))
            index--;
        layers.Insert(index, layer);

        static long Rank(ScreenLayer layer) => 2L * layer.Order + (layer is Camera ? 0 : 1);
    }

    /// <summary>Settles the order inside a group, then gives its members one order so that nothing comes between them.</summary>
    private void Fuse(int first, int order)
    {
        Sort(first);
        foreach (ref var entry in CollectionsMarshal.AsSpan(entries)[first..])
            entry.Order = order;
    }

    /// <summary>
    /// Puts the entries from one on in order. They already follow the tree, so this is a stable sort by order, which
    /// most groups need not do at all.
    /// </summary>
    private void Sort(int first)
    {
        var all = CollectionsMarshal.AsSpan(entries)[first..];
        var isInOrder = true;
        for (var i = 1; i < all.Length && isInOrder; i++)
            isInOrder = all[i - 1].Order <= all[i].Order;
        if (isInOrder)
            return;

        // A few orders are shared by thousands of entries: counting them out a byte at a time, from the lowest, keeps
        // the tree's order among equals and is far quicker than comparing.
        if (ranks.Length < all.Length)
            (ranks, places, spare, sorted) = (
                new uint[all.Length * 2],
                new int[all.Length * 2],
                new int[all.Length * 2],
                new Entry[all.Length * 2]
            );
        var rank = ranks.AsSpan(0, all.Length);
        var from = places.AsSpan(0, all.Length);
        var to = spare.AsSpan(0, all.Length);
        for (var i = 0; i < all.Length; i++)
            (rank[i], from[i]) = ((uint)all[i].Order ^ SignBit, i);
        for (var shift = 0; shift < 32; shift += 8)
        {
            Array.Clear(counts);
            foreach (var value in rank)
                counts[(value >> shift & byte.MaxValue) + 1]++;
            if (counts[(rank[0] >> shift & byte.MaxValue) + 1] == all.Length)
                continue;
            for (var b = 1; b < counts.Length; b++)
                counts[b] += counts[b - 1];
            foreach (var i in from)
                to[counts[rank[i] >> shift & byte.MaxValue]++] = i;
            var counted = to;
            to = from;
            from = counted;
        }
        var moved = sorted.AsSpan(0, all.Length);
        for (var i = 0; i < all.Length; i++)
            moved[i] = all[from[i]];
        moved.CopyTo(all);
        moved.Clear();
    }
}
