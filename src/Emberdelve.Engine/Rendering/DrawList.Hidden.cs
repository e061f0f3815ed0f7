using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

public sealed partial class DrawList
{
    // A cover smaller than this share of the screen hides little, and testing every quad against it would cost more
    // than it saves: a frame keeps the largest few covers that are not.
    private const float SmallestCoverShare = 1f / 16;
    private const int MostCovers = 4;

    private readonly Cover[] covers = new Cover[MostCovers];
    private int coverCount;
    private bool[] looksUsed = new bool[64];
    private ushort[] lookPlaces = new ushort[64];

    // The quads that the last leaving out left out, in order.
    private readonly List<int> droppedQuads = [];

    /// <summary>An opaque, upright rectangle of the frame: whatever was drawn before it within it cannot be seen.</summary>
    private readonly record struct Cover(int Quad, Vector2 Min, Vector2 Max)
    {
        public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

        public bool Hides(Vector2 min, Vector2 max) =>
            Min.X <= min.X && Min.Y <= min.Y && max.X <= Max.X && max.Y <= Max.Y;
    }

    /// <summary>
    /// Leaves out every quad, and every kept mesh's batch, that an opaque rectangle drawn after it wholly covers. The
    /// picture is the same, and a still screen stays the same list even while something moves beneath its backdrop.
    /// </summary>
    public void DropHidden()
    {
        if (coverCount == 0)
            return;
        var lastCover = 0;
        for (var i = 0; i < coverCount; i++)
            lastCover = Math.Max(lastCover, covers[i].Quad);

        var (kept, keptBatches, dropped) = (0, 0, false);
        droppedQuads.Clear();
        for (var b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            if (batch.Mesh != null)
            {
                // Covers count from the list's quads added after the mesh.
                if (IsHidden(batch.Clip.Min, batch.Clip.Max, batch.FirstQuad))
                {
                    dropped = true;
                    continue;
                }
                batch.FirstQuad = kept;
                KeepBatch(b, ref keptBatches);
                continue;
            }

            var (first, slotsUsed) = (kept, 0UL);
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                if (quad < lastCover && IsHidden(quad))
                {
                    dropped = true;
                    droppedQuads.Add(quad);
                    continue;
                }
                if (kept != quad)
                    vertices
                        .AsSpan(quad * CornersPerQuad, CornersPerQuad)
                        .CopyTo(vertices.AsSpan(kept * CornersPerQuad));
                slotsUsed |= 1UL << vertices[kept * CornersPerQuad].Slot;
                kept++;
            }
            if (kept == first)
                continue;
            (batch.FirstQuad, batch.QuadCount) = (first, kept - first);
            DropUnusedTextures(batch, slotsUsed);
            KeepBatch(b, ref keptBatches);
        }
        (QuadCount, batchCount, coverCount) = (kept, keptBatches, 0);
        if (droppedQuads.Count > 0)
            MoveKeptRuns(CollectionsMarshal.AsSpan(droppedQuads));
        if (dropped)
            DropUnusedLooks();
    }

    /// <summary>Notes a quad just placed if it hides what lies beneath it: opaque white, upright, and large.</summary>
    private void NoteCover(Texture texture, ReadOnlySpan<Vertex> corners, Vector2 min, Vector2 max, in CornerUvs uvs)
    {
        // Letters share the white picture's page: their small size turns them away before their pictures are looked at.
        var cover = new Cover(QuadCount, min, max);
        if (
            Additive
            || texture != Atlas.White.Texture
            || cover.Area < SmallestCoverShare * Screen.Width * Screen.Height
        )
            return;
        if ((corners[0].Tint & corners[1].Tint & corners[2].Tint & corners[3].Tint & FullAlpha) != FullAlpha)
            return;
        if (!(IsWhite(uvs.BottomLeft) && IsWhite(uvs.BottomRight) && IsWhite(uvs.TopRight) && IsWhite(uvs.TopLeft)))
            return;
        var (a, b, c, d) = (corners[0], corners[1], corners[2], corners[3]);
        // Drawn as the triangles abc and acd: they fill the rectangle if a and c are opposite corners of it.
        var (p, q) = (a.Position, c.Position);
        var isUpright =
            p.X != q.X
            && p.Y != q.Y
            && (
                (b.Position == new Vector2(q.X, p.Y) && d.Position == new Vector2(p.X, q.Y))
                || (b.Position == new Vector2(p.X, q.Y) && d.Position == new Vector2(q.X, p.Y))
            );
        if (!isUpright)
            return;
        coversNoted++;
        if (coverCount < MostCovers)
        {
            covers[coverCount++] = cover;
            return;
        }
        var smallest = 0;
        for (var i = 1; i < coverCount; i++)
        {
            if (covers[i].Area < covers[smallest].Area)
                smallest = i;
        }
        if (covers[smallest].Area < cover.Area)
            covers[smallest] = cover;
    }

    // Pages count their rows from the top, so the white picture's corners need not be in order.
    private static bool IsWhite(Vector2 uv)
    {
        var white = Atlas.White;
        var (low, high) = (
            Vector2.Min(white.BottomLeft, white.TopRight),
            Vector2.Max(white.BottomLeft, white.TopRight)
        );
        return Vector2.Clamp(uv, low, high) == uv;
    }

    /// <summary>A quad's texture coordinates, corner by corner, as it was given.</summary>
    private readonly record struct CornerUvs(
        Vector2 BottomLeft,
        Vector2 BottomRight,
        Vector2 TopRight,
        Vector2 TopLeft
    );

    /// <summary>The box round a quad's four corners, before its clip.</summary>
    internal static (Vector2 Min, Vector2 Max) CornerBounds(ReadOnlySpan<Vertex> corners) =>
        (
            Vector2.Min(
                Vector2.Min(corners[0].Position, corners[1].Position),
                Vector2.Min(corners[2].Position, corners[3].Position)
            ),
            Vector2.Max(
                Vector2.Max(corners[0].Position, corners[1].Position),
                Vector2.Max(corners[2].Position, corners[3].Position)
            )
        );

    /// <summary>Whether a quad, within its clip, lies wholly under a cover drawn after it.</summary>
    private bool IsHidden(int quad)
    {
        var corners = vertices.AsSpan(quad * CornersPerQuad, CornersPerQuad);
        var clip = looks[corners[0].Look].Clip;
        // Within the clip, the box begins no further on than the first corner held within the clip, on either axis,
        // and ends no sooner: a cover that does not reach over both of those cannot hold the box, and most quads are
        // told so without their other corners.
        var first = corners[0].Position;
        var (minAtMost, maxAtLeast) = (
            Vector2.Max(first, new Vector2(clip.X, clip.Y)),
            Vector2.Min(first, new Vector2(clip.Z, clip.W))
        );
        if (!MayHide(minAtMost, maxAtLeast, quad + 1))
            return false;
        var (min, max) = CornerBounds(corners);
        return IsHidden(
            Vector2.Max(min, new Vector2(clip.X, clip.Y)),
            Vector2.Min(max, new Vector2(clip.Z, clip.W)),
            quad + 1
        );
    }

    private bool MayHide(Vector2 minAtMost, Vector2 maxAtLeast, int coveredFrom)
    {
        for (var i = 0; i < coverCount; i++)
        {
            ref readonly var cover = ref covers[i];
            if (
                cover.Quad >= coveredFrom
                && cover.Min.X <= minAtMost.X
                && cover.Min.Y <= minAtMost.Y
                && maxAtLeast.X <= cover.Max.X
                && maxAtLeast.Y <= cover.Max.Y
            )
                return true;
        }
        return false;
    }

    private bool IsHidden(Vector2 min, Vector2 max, int coveredFrom)
    {
        for (var i = 0; i < coverCount; i++)
        {
            if (covers[i].Quad >= coveredFrom && covers[i].Hides(min, max))
                return true;
        }
        return false;
    }

    /// <summary>Moves a batch kept to the next place, and the one there, which is left out, to its own.</summary>
    private void KeepBatch(int index, ref int kept)
    {
        (batches[kept], batches[index]) = (batches[index], batches[kept]);
        kept++;
    }

    private void DropUnusedTextures(DrawBatch batch, ulong slotsUsed)
    {
        var textures = batch.Textures;
        if (slotsUsed == ulong.MaxValue >> (64 - textures.Count))
            return;
        Span<byte> places = stackalloc byte[DrawBatch.MostTextures];
        var next = 0;
        for (var slot = 0; slot < textures.Count; slot++)
        {
            if ((slotsUsed & 1UL << slot) == 0)
                continue;
            textures[next] = textures[slot];
            places[slot] = (byte)next++;
        }
        textures.RemoveRange(next, textures.Count - next);
        foreach (ref var corner in vertices.AsSpan(batch.FirstQuad * CornersPerQuad, batch.QuadCount * CornersPerQuad))
            corner.Slot = places[corner.Slot];
    }

    /// <summary>Keeps only the looks that quads still name, and one of each run of equal looks, as adding them would.</summary>
    private void DropUnusedLooks()
    {
        if (looksUsed.Length < lookCount)
            (looksUsed, lookPlaces) = (new bool[looks.Length], new ushort[looks.Length]);
        var used = looksUsed.AsSpan(0, lookCount);
        used.Clear();
        // The first is the kept meshes'.
        used[0] = true;
        var all = Vertices;
        for (var corner = 0; corner < all.Length; corner += CornersPerQuad)
            used[all[corner].Look] = true;

        var next = 0;
        for (var look = 0; look < lookCount; look++)
        {
            if (!used[look])
                continue;
            if (next > 0 && looks[next - 1] == looks[look])
            {
                lookPlaces[look] = (ushort)(next - 1);
                continue;
            }
            looks[next] = looks[look];
            lookPlaces[look] = (ushort)next++;
        }
        if (next == lookCount)
            return;
        lookCount = next;
        foreach (ref var corner in vertices.AsSpan(0, QuadCount * CornersPerQuad))
            corner.Look = lookPlaces[corner.Look];
    }
}
