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

    // Painting waits mostly on memory: each renderer's object, then its node's. Both are asked for some entries ahead,
    // the node once its renderer has had time to arrive.
    private const int PrefetchAhead = 4;
    private static readonly bool Prefetches = System.Runtime.Intrinsics.X86.Sse.IsSupported;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PrefetchFor(ReadOnlySpan<Entry> all, int i)
    {
        if (i + 2 * PrefetchAhead < all.Length)
            Prefetch(all[i + 2 * PrefetchAhead].Renderer);
        if (i + PrefetchAhead < all.Length)
            PrefetchWhatItReads(all[i + PrefetchAhead].Renderer);
    }

    // Once the renderer has arrived: its node, and what it draws from, such as its material and its sprite.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PrefetchWhatItReads(Renderer renderer)
    {
        PrefetchTwoLines(renderer.Node);
        if (renderer.OwnMaterial is { } material)
            Prefetch(material);
        if (renderer.DrawnFrom is { } drawnFrom)
            PrefetchTwoLines(drawnFrom);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void PrefetchTwoLines(object item)
    {
        var at = (byte*)Unsafe.As<object, nint>(ref item);
        System.Runtime.Intrinsics.X86.Sse.Prefetch0(at);
        System.Runtime.Intrinsics.X86.Sse.Prefetch0(at + 64);
    }

    /// <summary>
    /// Paints renderers in turn as a frame's queue paints its own, asking for each renderer and its node ahead: for
    /// those who measure what some kind of renderer adds to a list.
    /// </summary>
    public static void Paint(ReadOnlySpan<Renderer> renderers, DrawList list, in Matrix3x2 worldToScreen)
    {
        for (var i = 0; i < renderers.Length; i++)
        {
            if (Prefetches)
            {
                if (i + 2 * PrefetchAhead < renderers.Length)
                    Prefetch(renderers[i + 2 * PrefetchAhead]);
                if (i + PrefetchAhead < renderers.Length)
                    PrefetchWhatItReads(renderers[i + PrefetchAhead]);
            }
            renderers[i].Paint(list, worldToScreen);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Prefetch(object item) =>
        System.Runtime.Intrinsics.X86.Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref item));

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
        // The first shown children are asked for while the node's own components are looked at, and each later one
        // some shown siblings ahead, since walking it would otherwise wait for it.
        var children = node.ChildrenNow;
        var shown = node.ChildrenShownNow;
        var asked = 0;
        if (Prefetches)
        {
            for (var i = 0; i < PrefetchAhead; i++)
                asked = AskForNextShown(children, shown, asked);
        }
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
            // Pools keep many hidden children, which are passed over without reading them.
            for (var i = 0; i < children.Length; i++)
            {
                if (shown[i] == 0)
                    continue;
                if (Prefetches)
                    asked = AskForNextShown(children, shown, asked);
                Collect(children[i]);
            }
        }
        if (group != null)
            Fuse(first, group.Order);
        if (isSteady && layers.Count == layerCount && children.Length > 0)
            Keep(node, first, group);
        else if (node.Drawn != null)
            node.Drawn.IsCurrent = false;
    }

    /// <summary>
    /// Gives every node on and below the root, shown or hidden, the room its subtree would keep of a walk with all of
    /// its renderers shown, as behind a loading cover. A pooled figure is hidden until a fight brings it on, and its
    /// first steady walk would otherwise make that room then, among the objects that the fight's first young
    /// collection copies. Subtrees that hold cameras or canvases are never kept and get none, nor do those of more than
    /// <see cref="MostRoomAhead"/> renderers, such as a pool's, which keep only the few that show.
    /// </summary>
    public static void MakeRoomAhead(Node root) => RoomFor(root);

    /// <summary>A figure's renderers, with its bars, looks and shadow, and more.</summary>
    public const int MostRoomAhead = 64;

    // The renderers on and below the node, or -1 if a camera or canvas is among them.
    private static int RoomFor(Node node)
    {
        var (renderers, hasLayer) = (0, false);
        foreach (var component in node.ComponentsNow)
        {
            if (component.DrawRole == DrawRole.Renderer)
                renderers++;
            else
                hasLayer |= component.DrawRole is not (DrawRole.None or DrawRole.Group);
        }
        var children = node.ChildrenNow;
        foreach (var child in children)
        {
            var below = RoomFor(child);
            hasLayer |= below < 0;
            renderers += Math.Max(below, 0);
        }
        if (hasLayer)
            return -1;
        if (children.Length > 0 && renderers is > 0 and <= MostRoomAhead)
        {
            var kept = node.Drawn ??= new Subtree();
            if (kept.Entries.Length < renderers)
            {
                // What a current subtree keeps is drawn from its entries in the next frame.
                var room = new Entry[renderers];
                kept.Entries.AsSpan(0, kept.Count).CopyTo(room);
                kept.Entries = room;
            }
        }
        return renderers;
    }

    /// <summary>Asks for the first shown child from <paramref name="from"/> on; gives the place after it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int AskForNextShown(ReadOnlySpan<Node> children, ReadOnlySpan<byte> shown, int from)
    {
        while (from < shown.Length && shown[from] == 0)
            from++;
        if (from >= shown.Length)
            return from;
        PrefetchTwoLines(children[from]);
        return from + 1;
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

    /// <summary>Makes room to list and sort this many renderers in a frame without making more.</summary>
    public void MakeRoom(int renderers)
    {
        // The frame's list of them as well, which a heavy frame would otherwise double.
        entries.EnsureCapacity(renderers);
        MakeSortingRoom(renderers);
    }

    private void MakeSortingRoom(int renderers)
    {
        if (ranks.Length >= renderers)
            return;
        (ranks, places, spare, sorted) = (
            GC.AllocateUninitializedArray<uint>(renderers, pinned: true),
            GC.AllocateUninitializedArray<int>(renderers, pinned: true),
            GC.AllocateUninitializedArray<int>(renderers, pinned: true),
            new Entry[renderers]
        );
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
        // Kept once grown; those that hold no reference are made where the collector never copies them.
        if (ranks.Length < all.Length)
            MakeSortingRoom(all.Length * 2);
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
