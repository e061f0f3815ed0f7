using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>The shown renderers of some node trees in drawing order. It is filled anew for every frame.</summary>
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
    private record struct Entry(int Order, int Sequence, Renderer Renderer, RenderLayers Layer);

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
        foreach (ref var entry in CollectionsMarshal.AsSpan(entries))
        {
            if ((entry.Layer & seen) == 0)
                continue;
            entry.Renderer.Paint(list, view);
            list.Clip = clip;
        }
        list.Transform = view;
        list.ClearMaterial();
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
        var first = entries.Count;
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
                    entries.Add(new Entry(renderer.Order, entries.Count, renderer, renderer.Layer));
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
        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = first; i < all.Length; i++)
            (all[i].Order, all[i].Sequence) = (order, i);
    }

    /// <summary>
    /// Puts the entries from one on in order. Their sequences already rise along the list, so this is a stable sort by
    /// order, which most groups need not do at all.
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
