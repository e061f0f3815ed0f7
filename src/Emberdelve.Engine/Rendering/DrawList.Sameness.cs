/*
 * Compares two frames' lists from cheap to dear: background and counts, then the raw bytes of
 * corners and looks, then batch by batch through IsSame, stopping at the first difference.
 */
using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// True if showing this list gives the same picture as showing another just did: the same quads in the same
    /// batches, and no page of theirs written to since.
    /// </summary>
    public bool ShowsTheSameAs(DrawList other)
    {
        // Equal batch counts also keep the loop below within both lists' live batches, since a
        // cleared list keeps its old ones for reuse.
        if (Background != other.Background || QuadCount != other.QuadCount || batchCount != other.batchCount)
            return false;
        if (!MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices)))
            return false;
        if (!MemoryMarshal.AsBytes(Looks).SequenceEqual(MemoryMarshal.AsBytes(other.Looks)))
            return false;
        for (var i = 0; i < batchCount; i++)
        {
            if (!IsSame(batches[i], other.batches[i]))
                return false;
        }
        return true;
    }

    private static bool IsSame(DrawBatch batch, DrawBatch other)
    {
        // Equal counts here let the loops below index both batches alike.
        if (
            (batch.FirstQuad, batch.QuadCount, batch.Mesh, batch.Textures.Count, batch.Ranges.Count)
            != (other.FirstQuad, other.QuadCount, other.Mesh, other.Textures.Count, other.Ranges.Count)
        )
            return false;
        // OpenBatch leaves Transform and Clip as they were, so without a mesh they may be stale.
        if (batch.Mesh != null && (batch.Transform != other.Transform || batch.Clip != other.Clip))
            return false;
        for (var i = 0; i < batch.Ranges.Count; i++)
        {
            if (batch.Ranges[i] != other.Ranges[i])
                return false;
        }
        for (var i = 0; i < batch.Textures.Count; i++)
        {
            // Order matters, as corners name textures by slot.
            if (batch.Textures[i] != other.Textures[i] || batch.Textures[i].HasPatches)
                return false;
        }
        return true;
    }
}
