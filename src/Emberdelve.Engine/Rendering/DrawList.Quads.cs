using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Emberdelve.Engine;

public sealed partial class DrawList
{
    /// <summary>What <c>Add(Quad.Of(region, area, color))</c> adds, without making the quad.</summary>
    public void Add(in TextureRegion region, Rect area, Color color) =>
        Add(region, area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y), color);

    /// <summary>
    /// What <c>Add(Quad.Of(region, bottomLeft, bottomRight, topRight, topLeft, color))</c> adds, without making the
    /// quad: most quads of a frame are a picture in one colour, and their corners share half their work.
    /// </summary>
    public void Add(
        in TextureRegion region,
        Vector2 bottomLeft,
        Vector2 bottomRight,
        Vector2 topRight,
        Vector2 topLeft,
        Color color
    ) => AddPicture(region, default, isStepped: false, bottomLeft, bottomRight, topRight, topLeft, color);

    /// <summary>As the same with the region alone, for a picture whose steps were worked out ahead.</summary>
    internal void Add(
        in SteppedRegion picture,
        Vector2 bottomLeft,
        Vector2 bottomRight,
        Vector2 topRight,
        Vector2 topLeft,
        Color color
    ) => AddPicture(picture.Region, picture, isStepped: true, bottomLeft, bottomRight, topRight, topLeft, color);

    /// <summary>
    /// A picture with the steps of its texture coordinates worked out, for a picture that many quads of a frame show,
    /// as a swarm's particles show theirs.
    /// </summary>
    internal readonly struct SteppedRegion(in TextureRegion region)
    {
        public readonly TextureRegion Region = region;
        public readonly (ushort U, ushort V) Low = UvSteps(region.BottomLeft);
        public readonly (ushort U, ushort V) High = UvSteps(region.TopRight);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddPicture(
        in TextureRegion region,
        in SteppedRegion stepped,
        bool isStepped,
        Vector2 bottomLeft,
        Vector2 bottomRight,
        Vector2 topRight,
        Vector2 topLeft,
        Color color
    )
    {
        var (a, b, c, d) = (bottomLeft, bottomRight, topRight, topLeft);
        Vector2 min,
            max;
        if (isStepped)
        {
            // The box is wanted only where the quad does not join the batch before it.
            (min, max) = (default, default);
            if (!IsSeenMovedQuickly(ref a, ref b, ref c, ref d))
                return;
        }
        else if (!IsSeenMoved(ref a, ref b, ref c, ref d, out min, out max))
            return;
        var tint = isStepped ? PlainTintQuicklyOf(color) : PlainTintOf(color);
        if (tintsPlainly && (tint & FullAlpha) == 0)
            return;

        var corners = NextCorners();
        var (low, high) = isStepped
            ? (stepped.Low, stepped.High)
            : (UvSteps(region.BottomLeft), UvSteps(region.TopRight));
        if (
            PlaceInOneColour(
                corners,
                (a, b, c, d),
                (bottomLeft, bottomRight, topRight, topLeft),
                low,
                high,
                color,
                tint
            )
        )
        {
            if (isStepped)
                CommitAfterLike(region, corners);
            else
                Commit(region, corners, min, max);
        }
    }

    /// <summary>
    /// What <see cref="Commit(in TextureRegion, Span{Vertex}, Vector2, Vector2)"/> does for a quad of the page and look
    /// of the one before it, as most of a swarm's particles are: it joins that batch in the same slot, and being no
    /// white picture it covers nothing. Any other quad is committed as usual.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void CommitAfterLike(in TextureRegion region, Span<Vertex> corners)
    {
        var texture = region.Texture;
        if (!isLookStale && batchCount > 0 && texture != Atlas.White.Texture)
        {
            var batch = batches[batchCount - 1];
            var textures = batch.Textures;
            if (batch.Mesh == null && lastSlot < textures.Count && textures[lastSlot] == texture)
            {
                batch.QuadCount++;
                if (lookHasEffects)
                    batch.HasEffects = true;
                var (look, slot) = ((ushort)(lookCount - 1), (byte)lastSlot);
                foreach (ref var corner in corners)
                    (corner.Look, corner.Slot) = (look, slot);
                QuadCount++;
                return;
            }
        }
        CommitSeen(region, corners);
    }

    // Out of the swarm's own code, as it is taken only at a change of page or look.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void CommitSeen(in TextureRegion region, Span<Vertex> corners)
    {
        IsSeen(
            corners[0].Position,
            corners[1].Position,
            corners[2].Position,
            corners[3].Position,
            out var min,
            out var max
        );
        Commit(region, corners, min, max);
    }

    /// <summary>One tint for every corner where the look tints plainly, or nothing.</summary>
    private uint PlainTintOf(Color color) =>
        tintsPlainly ? MaterialValues.Pack(MaterialValues.AsVector(color) * tintFactor) : 0;

    /// <summary>What <see cref="PlainTintOf"/> gives, packed in one go.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint PlainTintQuicklyOf(Color color) =>
        tintsPlainly ? MaterialValues.PackQuickly(MaterialValues.AsVector(color) * tintFactor) : 0;

    /// <summary>
    /// Places a picture's corners, seen at their places, in one colour: the plain tint for them all where the look
    /// tints plainly, else the colour's tint at each corner's place before it was seen. False if none of them shows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool PlaceInOneColour(
        Span<Vertex> corners,
        in (Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft) seen,
        in (Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft) placed,
        (ushort U, ushort V) low,
        (ushort U, ushort V) high,
        Color color,
        uint plainTint
    )
    {
        if (tintsPlainly)
        {
            Place(ref corners[0], seen.BottomLeft, low.U, low.V, plainTint);
            Place(ref corners[1], seen.BottomRight, high.U, low.V, plainTint);
            Place(ref corners[2], seen.TopRight, high.U, high.V, plainTint);
            Place(ref corners[3], seen.TopLeft, low.U, high.V, plainTint);
            return true;
        }
        Place(ref corners[0], seen.BottomLeft, low.U, low.V, TintOf(color, placed.BottomLeft));
        Place(ref corners[1], seen.BottomRight, high.U, low.V, TintOf(color, placed.BottomRight));
        Place(ref corners[2], seen.TopRight, high.U, high.V, TintOf(color, placed.TopRight));
        Place(ref corners[3], seen.TopLeft, low.U, high.V, TintOf(color, placed.TopLeft));
        return !IsInvisible(corners);
    }

    /// <summary>
    /// What <c>Add(new Quad(region.Texture, …))</c> adds for a picture whose corners have colours of their own, such as a
    /// letter with a gradient, without making the quad.
    /// </summary>
    internal void Add(
        in TextureRegion region,
        Vector2 bottomLeft,
        Vector2 bottomRight,
        Vector2 topRight,
        Vector2 topLeft,
        in (Color BottomLeft, Color BottomRight, Color TopRight, Color TopLeft) colors
    )
    {
        var color = colors.BottomLeft;
        if (colors.BottomRight == color && colors.TopRight == color && colors.TopLeft == color)
        {
            Add(region, bottomLeft, bottomRight, topRight, topLeft, color);
            return;
        }
        var (a, b, c, d) = (bottomLeft, bottomRight, topRight, topLeft);
        if (!IsSeenMoved(ref a, ref b, ref c, ref d, out var min, out var max))
            return;

        var corners = NextCorners();
        var (low, high) = (UvSteps(region.BottomLeft), UvSteps(region.TopRight));
        Place(ref corners[0], a, low.U, low.V, TintOf(color, bottomLeft));
        Place(ref corners[1], b, high.U, low.V, TintOf(colors.BottomRight, bottomRight));
        Place(ref corners[2], c, high.U, high.V, TintOf(colors.TopRight, topRight));
        Place(ref corners[3], d, low.U, high.V, TintOf(colors.TopLeft, topLeft));
        if (IsInvisible(corners))
            return;
        Commit(region, corners, min, max);
    }

    public void Add(in Quad quad)
    {
        var (a, b, c, d) = (
            quad.BottomLeft.Position,
            quad.BottomRight.Position,
            quad.TopRight.Position,
            quad.TopLeft.Position
        );
        if (!IsSeenMoved(ref a, ref b, ref c, ref d, out var min, out var max))
            return;

        var corners = NextCorners();
        var color = quad.BottomLeft.Color;
        if (
            tintsPlainly
            && quad.BottomRight.Color == color
            && quad.TopRight.Color == color
            && quad.TopLeft.Color == color
        )
        {
            // Most quads have one colour and no material: their corners share one tint.
            var tint = MaterialValues.Pack(MaterialValues.AsVector(color) * tintFactor);
            if ((tint & FullAlpha) == 0)
                return;
            Place(ref corners[0], quad.BottomLeft, a, tint);
            Place(ref corners[1], quad.BottomRight, b, tint);
            Place(ref corners[2], quad.TopRight, c, tint);
            Place(ref corners[3], quad.TopLeft, d, tint);
        }
        else
        {
            Place(ref corners[0], quad.BottomLeft, a, TintOf(quad.BottomLeft));
            Place(ref corners[1], quad.BottomRight, b, TintOf(quad.BottomRight));
            Place(ref corners[2], quad.TopRight, c, TintOf(quad.TopRight));
            Place(ref corners[3], quad.TopLeft, d, TintOf(quad.TopLeft));
            if (IsInvisible(corners))
                return;
        }
        Commit(
            quad.Texture,
            corners,
            min,
            max,
            new(quad.BottomLeft.Uv, quad.BottomRight.Uv, quad.TopRight.Uv, quad.TopLeft.Uv)
        );
    }

    /// <summary>Moves the corners by the transform: false if nothing of the quad shows, else the box it shows in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsSeenMoved(
        ref Vector2 a,
        ref Vector2 b,
        ref Vector2 c,
        ref Vector2 d,
        out Vector2 min,
        out Vector2 max
    )
    {
        var transform = Transform;
        a = Vector2.Transform(a, transform);
        b = Vector2.Transform(b, transform);
        c = Vector2.Transform(c, transform);
        d = Vector2.Transform(d, transform);
        return IsSeen(a, b, c, d, out min, out max);
    }

    /// <summary>What <see cref="IsSeenMoved"/> tells, without the box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsSeenMovedQuickly(ref Vector2 a, ref Vector2 b, ref Vector2 c, ref Vector2 d)
    {
        var transform = Transform;
        a = Vector2.Transform(a, transform);
        b = Vector2.Transform(b, transform);
        c = Vector2.Transform(c, transform);
        d = Vector2.Transform(d, transform);
        return IsSeenQuickly(a, b, c, d);
    }

    /// <summary>
    /// What <see cref="IsSeen"/> tells, without the box: the corners' least and greatest places are taken as the
    /// processor gives them, which differ from the box's only in the sign of a zero, which no comparison sees, and in a
    /// corner that is not a number, which is never seen.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsSeenQuickly(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (!Sse.IsSupported)
            return IsSeen(a, b, c, d, out _, out _);
        var (ab, cd) = (Vector128.Create(a.X, a.Y, b.X, b.Y), Vector128.Create(c.X, c.Y, d.X, d.Y));
        var (low, high) = (Sse.Min(ab, cd), Sse.Max(ab, cd));
        (low, high) = (Sse.Min(low, Sse.MoveHighToLow(low, low)), Sse.Max(high, Sse.MoveHighToLow(high, high)));
        var (clipMin, clipMax) = (Clip.Min, Clip.Max);
        var min = Sse.Max(Vector128.Create(clipMin.X, clipMin.Y, 0, 0), low);
        var max = Sse.Min(Vector128.Create(clipMax.X, clipMax.Y, 0, 0), high);
        var opens = Sse.CompareLessThan(min, max).ExtractMostSignificantBits() & 0b11;
        var isNumber = Sse.CompareOrdered(ab, cd).ExtractMostSignificantBits() == 0b1111;
        return opens == 0b11 && isNumber;
    }

    /// <summary>Counts in a quad of a picture whose corners are placed and tinted.</summary>
    private void Commit(in TextureRegion region, Span<Vertex> corners, Vector2 min, Vector2 max)
    {
        var (uvBottomRight, uvTopLeft) = (
            new Vector2(region.TopRight.X, region.BottomLeft.Y),
            new Vector2(region.BottomLeft.X, region.TopRight.Y)
        );
        Commit(region.Texture, corners, min, max, new(region.BottomLeft, uvBottomRight, region.TopRight, uvTopLeft));
    }

    /// <summary>The corners' upright box within the clip, in which a quad shows, if anything of it does.</summary>
    private bool IsSeen(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 min, out Vector2 max)
    {
        var (clipMin, clipMax) = (Clip.Min, Clip.Max);
        min = Vector2.Max(clipMin, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)));
        max = Vector2.Min(clipMax, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return min.X < max.X && min.Y < max.Y;
    }

    /// <summary>The corners of the next quad, which counts once <see cref="Commit"/> takes it.</summary>
    private Span<Vertex> NextCorners()
    {
        if ((QuadCount + 1) * CornersPerQuad > vertices.Length)
            Grow();
        return vertices.AsSpan(QuadCount * CornersPerQuad, CornersPerQuad);
    }

    // A list grows to what its busiest frames hold and keeps it, so its corners are made where the collector never
    // copies them: among the young objects, the arrays of a fight's first heavy frames were copied by each collection
    // of the fight's first seconds, a megabyte or more each time.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow() => GrowTo(vertices.Length * 2);

    /// <summary>
    /// Makes room ahead for this many quads of the list's own, so that frames that add up to them allocate nothing; a
    /// list that has more keeps it.
    /// </summary>
    public void MakeRoom(int quads)
    {
        if ((long)quads * CornersPerQuad > vertices.Length)
            GrowTo(quads * CornersPerQuad);
    }

    /// <summary>Makes room for at least this many corners, twice what it had if that is more.</summary>
    private void GrowTo(int corners)
    {
        var grown = GC.AllocateUninitializedArray<Vertex>(Math.Max(corners, vertices.Length * 2), pinned: true);
        vertices.CopyTo(grown, 0);
        vertices = grown;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsInvisible(ReadOnlySpan<Vertex> corners) =>
        ((corners[0].Tint | corners[1].Tint | corners[2].Tint | corners[3].Tint) & FullAlpha) == 0;

    /// <summary>Counts in a quad whose corners are placed and tinted.</summary>
    private void Commit(Texture texture, Span<Vertex> corners, Vector2 min, Vector2 max, in CornerUvs uvs)
    {
        var slot = (byte)JoinBatch(texture);
        var look = CurrentLook();
        if (lookHasEffects)
            batches[batchCount - 1].HasEffects = true;
        foreach (ref var corner in corners)
            (corner.Look, corner.Slot) = (look, slot);
        NoteCover(texture, corners, min, max, uvs);
        QuadCount++;
    }

    private static void Place(ref Vertex vertex, in Corner corner, Vector2 position, uint tint)
    {
        vertex.Position = position;
        vertex.Uv = corner.Uv;
        vertex.Tint = tint;
    }

    private static void Place(ref Vertex vertex, Vector2 position, ushort u, ushort v, uint tint)
    {
        vertex.Position = position;
        (vertex.U, vertex.V) = (u, v);
        vertex.Tint = tint;
    }

    /// <summary>Texture coordinates in the steps that a corner keeps them in, as <see cref="Vertex.Uv"/> sets them.</summary>
    private static (ushort U, ushort V) UvSteps(Vector2 uv)
    {
        var corner = new Vertex { Uv = uv };
        return (corner.U, corner.V);
    }

    private uint TintOf(in Corner corner) => TintOf(corner.Color, corner.Position);

    private uint TintOf(Color color, Vector2 position)
    {
        // A plain material tints by exactly one everywhere.
        var tint = MaterialValues.AsVector(color) * tintFactor;
        return MaterialValues.Pack(tintsPlainly ? tint : tint * material.TintAt(position));
    }
}
