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

        /// <summary>
        /// What a comparison of lists worked out once from the quads' corners, for as long as they are kept: their keys
        /// but for what the list names, and their boxes of pixels, for the window's area <see cref="PartsFor"/>.
        /// </summary>
        internal (ulong Across, ulong Down)[] PartHalves = [];
        internal ChangedAreas.Box[] PartBoxes = [];
        internal (Vector2 Scale, Vector2 Origin, ChangedAreas.Box Bounds)? PartsFor;
        internal int PartsMadeFrom;

        /// <summary>Counts each keeping, so that a run added from the quads kept before is told from the later ones.</summary>
        internal int Generation;

        /// <summary>Lets the quads go, as when those they were made from change.</summary>
        public void Forget() => IsSet = false;
    }

    /// <summary>
    /// A run of the list's quads added from kept quads, which they are a copy of corner for corner while the kept
    /// quads are still of the generation they were then.
    /// </summary>
    internal readonly record struct KeptRun(int First, KeptQuads Kept, int Generation);

    // The runs in the order they were added, while they still lie where they were added. Room for a busy screen's
    // texts and panels is made at once, so that the frame that first shows them again allocates nothing.
    private readonly List<KeptRun> keptRuns = new(256);

    /// <summary>The runs of quads added from kept quads, from the first quad on.</summary>
    internal ReadOnlySpan<KeptRun> KeptRuns => CollectionsMarshal.AsSpan(keptRuns);

    /// <summary>
    /// Moves the runs to where their quads lie once the quads in <paramref name="dropped"/>, in order, are left out,
    /// and lets go of any run that lost a quad.
    /// </summary>
    private void MoveKeptRuns(ReadOnlySpan<int> dropped)
    {
        var (kept, passed) = (0, 0);
        for (var r = 0; r < keptRuns.Count; r++)
        {
            var run = keptRuns[r];
            while (passed < dropped.Length && dropped[passed] < run.First)
                passed++;
            if (passed < dropped.Length && dropped[passed] < run.First + run.Kept.Count)
                continue;
            keptRuns[kept++] = run with { First = run.First - passed };
        }
        keptRuns.RemoveRange(kept, keptRuns.Count - kept);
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
        keptRuns.Add(new(QuadCount, kept, kept.Generation));
        var needed = (QuadCount + kept.Count) * CornersPerQuad;
        if (needed > vertices.Length)
            GrowTo(needed);
        var into = vertices.AsSpan(QuadCount * CornersPerQuad, kept.Count * CornersPerQuad);
        kept.Corners.AsSpan(0, into.Length).CopyTo(into);
        var look = CurrentLook();
        var textures = kept.Textures.AsSpan(0, kept.Count);
        for (var quad = 0; quad < textures.Length; )
        {
            // The quads of one page that follow the first join its batch in its slot, as joining each would.
            var page = textures[quad];
            var end = quad + 1;
            while (end < textures.Length && textures[end] == page)
                end++;
            var slot = (byte)JoinBatch(page);
            var batch = batches[batchCount - 1];
            if (lookHasEffects)
                batch.HasEffects = true;
            batch.QuadCount += end - quad - 1;
            foreach (ref var corner in into.Slice(quad * CornersPerQuad, (end - quad) * CornersPerQuad))
                (corner.Look, corner.Slot) = (look, slot);
            QuadCount += end - quad;
            quad = end;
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
        (kept.IsSet, kept.Count, kept.PartsFor) = (false, 0, null);
        kept.Generation++;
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
