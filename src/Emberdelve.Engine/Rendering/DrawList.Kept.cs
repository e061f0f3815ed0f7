using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

public sealed partial class DrawList
{
    // How many covers were noted, so that quads kept while none was can be told to hide nothing.
    private int coversNoted;

    /// <summary>
    /// Quads as a list added them, kept to be added again, to this list or another, while the quads they were made from
    /// stay the same and are added under the same transform, clip, tint and material: adding the same quads under the
    /// same state places and tints every corner alike, so the corners are copied rather than worked out again. Only
    /// their look and their texture's slot, which name things of the list, are set anew, as adding them sets them.
    /// </summary>
    internal sealed class KeptQuads
    {
        internal Vertex[] Corners = [];
        internal Texture[] Textures = [];
        internal int Count;
        internal AddedUnder Under;
        internal bool IsSet;

        /// <summary>Lets the quads go, as when those they were made from change.</summary>
        public void Forget() => IsSet = false;
    }

    /// <summary>What adding a quad follows from besides the quad: compared bit for bit.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct AddedUnder
    {
        public Matrix3x2 Transform;
        public Rect Clip;
        public Color Tint;
        public MaterialValues Material;
        public int Flags;

        public static bool AreSame(in AddedUnder a, in AddedUnder b) =>
            MemoryMarshal
                .AsBytes(new ReadOnlySpan<AddedUnder>(in a))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<AddedUnder>(in b)));
    }

    private AddedUnder Under() =>
        new()
        {
            Transform = transform,
            Clip = clip,
            Tint = tint,
            Material = material,
            Flags = (isPlainMaterial ? 1 : 0) | (additive ? 2 : 0),
        };

    /// <summary>
    /// Adds quads kept by <see cref="Keep"/> as adding their own quads now would add them; false, adding nothing, if
    /// they are not kept or the list's state is not the one they were added under.
    /// </summary>
    internal bool AddKept(KeptQuads kept)
    {
        if (!IsAddedAlike(kept))
            return false;
        if (kept.Count == 0)
            return true;
        var needed = (QuadCount + kept.Count) * CornersPerQuad;
        if (needed > vertices.Length)
            GrowTo(needed);
        var into = vertices.AsSpan(QuadCount * CornersPerQuad, kept.Count * CornersPerQuad);
        kept.Corners.AsSpan(0, into.Length).CopyTo(into);
        var look = CurrentLook();
        var textures = kept.Textures.AsSpan(0, kept.Count);
        var slot = (byte)0;
        for (var quad = 0; quad < textures.Length; quad++)
        {
            // A quad of the last one's page joins the last one's batch in its slot, as joining it would.
            if (quad > 0 && textures[quad] == textures[quad - 1])
                batches[batchCount - 1].QuadCount++;
            else
            {
                slot = (byte)JoinBatch(textures[quad]);
                if (lookHasEffects)
                    batches[batchCount - 1].HasEffects = true;
            }
            foreach (ref var corner in into.Slice(quad * CornersPerQuad, CornersPerQuad))
                (corner.Look, corner.Slot) = (look, slot);
            QuadCount++;
        }
        return true;
    }

    /// <summary>True if quads are kept, and would be added under the state that they were added under.</summary>
    internal bool IsAddedAlike(KeptQuads kept)
    {
        if (!kept.IsSet)
            return false;
        var under = Under();
        return AddedUnder.AreSame(kept.Under, under);
    }

    /// <summary>Where quads about to be added begin, for <see cref="Keep"/>.</summary>
    internal (int Quad, int Covers) KeepingFrom => (QuadCount, coversNoted);

    /// <summary>
    /// Keeps the quads added since <paramref name="from"/>, which were added under the state the list has now, to be
    /// added again by <see cref="AddKept"/>. Quads that may hide what lies beneath them are not kept.
    /// </summary>
    internal void Keep(KeptQuads kept, (int Quad, int Covers) from)
    {
        (kept.IsSet, kept.Count) = (false, 0);
        if (from.Covers != coversNoted)
            return;
        var count = QuadCount - from.Quad;
        if (kept.Textures.Length < count)
            (kept.Corners, kept.Textures) = (new Vertex[count * CornersPerQuad], new Texture[count]);
        vertices.AsSpan(from.Quad * CornersPerQuad, count * CornersPerQuad).CopyTo(kept.Corners);
        // They lie in the last batches, those of quads added one by one.
        for (var b = batchCount - 1; b >= 0 && count > 0; b--)
        {
            var batch = batches[b];
            if (batch.Mesh != null)
                break;
            var end = batch.FirstQuad + batch.QuadCount;
            for (var quad = Math.Max(from.Quad, batch.FirstQuad); quad < end; quad++)
                kept.Textures[quad - from.Quad] = batch.Textures[vertices[quad * CornersPerQuad].Slot];
            if (batch.FirstQuad <= from.Quad)
                break;
        }
        (kept.Count, kept.Under, kept.IsSet) = (count, Under(), true);
    }
}
