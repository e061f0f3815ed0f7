using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>
/// One frame's quads, back to front. <see cref="Transform"/>, <see cref="Clip"/>, <see cref="Tint"/> and the material
/// apply to whatever is added next.
/// </summary>
public sealed partial class DrawList
{
    public const int CornersPerQuad = 4;
    private const uint FullAlpha = 0xff000000;
    private const int MostLooks = ushort.MaxValue + 1;

    /// <summary>Screen units.</summary>
    private const float SlicedMargin = 1;

    private static readonly Color Ink = Color.FromHex("#1d1527");

    private readonly List<DrawBatch> batches = [];
    private int batchCount;
    private Vertex[] vertices;
    private MaterialValues material;
    private bool isPlainMaterial;

    // True also for a material that changes no colour, as most of those of figures do between their flashes.
    private bool tintsPlainly;
    private Look[] looks = new Look[64];
    private int lookCount;
    private bool isLookStale;

    // Whether the last of the looks has effects, which every quad added with it makes its batch need.
    private bool lookHasEffects;
    private Matrix3x2 transform;
    private Rect clip;
    private bool additive;
    private Color tint;
    private Vector4 tintFactor;

    // The slot of the last quad's texture, where the next quad's is most often too.
    private int lastSlot;

    // The parts of a sliced sprite whose drawer keeps none.
    private readonly SlicedParts slicedParts = new();

    /// <param name="quads">How many quads to make room for before any is added.</param>
    public DrawList(int quads = 1024)
    {
        vertices = new Vertex[Math.Max(1, quads) * CornersPerQuad];
        Clear();
    }

    /// <summary>The look that the first of <see cref="Looks"/> always is: plain and unclipped, as kept meshes are.</summary>
    public static readonly Look Unclipped = new()
    {
        Clip = new Vector4(-1e9f, -1e9f, 1e9f, 1e9f),
        Overlay = MaterialValues.Plain.Overlay,
        Glow = MaterialValues.Plain.Glow,
        Shine = MaterialValues.Plain.Shine,
    };

    /// <summary>From the coordinates of added quads to screen units.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        // Only a shine is placed through the transform; the rest of a look is the same however quads are placed.
        set => (transform, isLookStale) = (value, isLookStale || material.Shines);
    }

    /// <summary>In screen units; nothing is drawn outside it.</summary>
    public Rect Clip
    {
        get => clip;
        set => (clip, isLookStale) = (value, isLookStale || value != clip);
    }

    public Color Tint
    {
        get => tint;
        set => (tint, tintFactor) = (value, MaterialValues.AsVector(value));
    }

    /// <summary>Boxes that rise over the list they are in, waiting for the list's rows to be drawn, with their place.</summary>
    internal List<(Box Box, Matrix3x2 Transform, Color Tint)> Risen { get; } = [];

    /// <summary>Boxes that rise over the screen they are on, waiting for the rest of the screen to be drawn.</summary>
    internal List<(Box Box, Matrix3x2 Transform, Color Tint)> RisenOverScreen { get; } = [];

    /// <summary>Quads add their light to what lies behind. Setting a material sets this too.</summary>
    public bool Additive
    {
        get => additive;
        set => (additive, isLookStale) = (value, isLookStale || value != additive);
    }

    /// <summary>What the screen is filled with before the first quad.</summary>
    public Color Background { get; set; }

    /// <summary>Window pixels to a screen unit, for those who choose how finely to rasterise.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>
    /// How many pages a batch of quads added one by one may draw from: as many as the renderer's driver lets it bind
    /// at once, from <see cref="DrawBatch.FewestTextures"/> to <see cref="DrawBatch.MostTextures"/>.
    /// </summary>
    public int TexturesPerBatch
    {
        get => texturesPerBatch;
        set => texturesPerBatch = Math.Clamp(value, DrawBatch.FewestTextures, DrawBatch.MostTextures);
    }

    private int texturesPerBatch = DrawBatch.FewestTextures;

    /// <summary>The quads added one by one; those of kept meshes are not among them.</summary>
    public int QuadCount { get; private set; }

    /// <summary>True until anything is drawn.</summary>
    public bool IsEmpty => batchCount == 0;

    /// <summary>True while quads are added as they are: no tint, no material, no added light.</summary>
    public bool IsPlain => isPlainMaterial && !Additive && Tint == Color.White;

    /// <summary>Window pixels to a unit of the quads' coordinates, across and up, in place of the transform's.</summary>
    internal Vector2? Zoom { get; set; }

    /// <summary>How long a unit across and a unit up become.</summary>
    public static Vector2 StretchOf(in Matrix3x2 transform) =>
        new(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());

    /// <summary>Every sprite added, with the detail it was shown at, if someone keeps count.</summary>
    internal List<(Sprite Sprite, float Density)>? SpritesShownSmall { get; set; }

    // Kept once grown, as the corners are, so made where the collector never copies it.
    private void GrowLooks()
    {
        var grown = GC.AllocateUninitializedArray<Look>(2 * looks.Length, pinned: true);
        looks.CopyTo(grown, 0);
        looks = grown;
    }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, QuadCount * CornersPerQuad);

    /// <summary>Gives up the array of corners, so that a list that is done with can hand them on without a copy.</summary>
    internal Vertex[] TakeVertices()
    {
        var taken = vertices;
        (vertices, QuadCount, batchCount) = (new Vertex[CornersPerQuad], 0, 0);
        keptRuns.Clear();
        return taken;
    }

    /// <summary>What the quads' corners name by <see cref="Vertex.Look"/>.</summary>
    public ReadOnlySpan<Look> Looks => looks.AsSpan(0, lookCount);

    /// <summary>The bytes that showing this list sends to the graphics card: its vertices.</summary>
    public unsafe long UploadBytes => (long)QuadCount * CornersPerQuad * sizeof(Vertex) + lookCount * sizeof(Look);

    /// <summary>Every quad drawn, those of kept meshes included.</summary>
    public int DrawnQuads
    {
        get
        {
            var count = 0;
            foreach (var batch in Batches)
                count += batch.QuadCount;
            return count;
        }
    }

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches)[..batchCount];

    public void Clear()
    {
        QuadCount = batchCount = coverCount = 0;
        keptRuns.Clear();
        Risen.Clear();
        RisenOverScreen.Clear();
        (looks[0], lookCount) = (Unclipped, 1);
        Background = Ink;
        ResetState();
        // The first look is the kept meshes', not the one that quads are added with now.
        isLookStale = true;
    }

    public void ResetState()
    {
        Transform = Matrix3x2.Identity;
        Clip = new Rect(0, 0, Screen.Width, Screen.Height);
        Tint = Color.White;
        ClearMaterial();
    }

    /// <param name="area">What the material's gradient and shine spread over, in the coordinates of the quads.</param>
    public void SetMaterial(Material? value, Rect area)
    {
        if (value == null && isPlainMaterial && !Additive)
            return;
        material = value == null ? MaterialValues.Plain : new MaterialValues(value, area);
        isPlainMaterial = value == null;
        tintsPlainly = material.TintsPlainly;
        isLookStale = true;
        Additive = value is { Additive: true };
    }

    public void ClearMaterial() => SetMaterial(null, default);

    /// <summary>Narrows <see cref="Clip"/> to the upright box round an area given in the coordinates of the quads.</summary>
    public void ClipTo(Rect area) => Clip = Clip.Intersect(area.Transformed(Transform));

    public void Add(Sprite sprite, Rect area, Color color)
    {
        // Checked first, so that sprites out of sight are not even loaded.
        if (area.Transformed(Transform).Overlaps(Clip))
            Add(RegionOf(sprite, area.Size), area, color);
    }

    /// <summary>Draws the runs of a kept mesh that show in an area given in the mesh's space, through the transform.</summary>
    public void Add(StaticMesh mesh, Rect seen)
    {
        var batch = OpenBatch();
        batch.QuadCount = mesh.Cull(seen, batch.Ranges);
        if (batch.QuadCount == 0)
        {
            batchCount--;
            return;
        }
        batch.Mesh = mesh;
        batch.Transform = Transform;
        batch.Clip = Clip;
        batch.Textures.AddRange(mesh.Textures);
        // The batch's own list, whose enumerator allocates nothing.
        foreach (var texture in batch.Textures)
            texture.NoteDrawn();
    }

    /// <summary>Every corner of the frame in drawing order, with the kept meshes' placed as the window places them.</summary>
    public List<Vertex> AllVertices()
    {
        var all = new List<Vertex>();
        foreach (var batch in Batches)
        {
            if (batch.Mesh == null)
            {
                all.AddRange(Vertices.Slice(batch.FirstQuad * CornersPerQuad, batch.QuadCount * CornersPerQuad));
                continue;
            }
            foreach (var (first, count) in batch.Ranges)
            {
                foreach (var corner in batch.Mesh.Vertices.Slice(first * CornersPerQuad, count * CornersPerQuad))
                    all.Add(corner with { Position = Vector2.Transform(corner.Position, batch.Transform) });
            }
        }
        return all;
    }

    /// <summary>Stretches a sprite's middle and keeps its borders, which shrink together where the area is too small.</summary>
    /// <param name="borderScale">The drawn size of one viewBox unit of the border.</param>
    /// <param name="kept">The parts made for the last drawing of this bar, used again while they still fit.</param>
    public void AddSliced(Sprite sprite, Rect area, Color color, float borderScale = 1, SlicedParts? kept = null)
    {
        // A bar out of sight costs nothing; the margin keeps every sliver that its nine parts might show.
        if (!area.Transformed(Transform).Grown(SlicedMargin).Overlaps(Clip))
            return;
        var region = sprite.Region;
        kept ??= slicedParts;
        if (kept.MadeFor != (sprite, region, area, borderScale))
        {
            Slice(sprite, region, area, borderScale, kept);
            kept.MadeFor = (sprite, region, area, borderScale);
        }
        AddParts(kept, color);
    }

    /// <summary>
    /// What adding each part as a picture in one colour adds: the parts share their colour's tint and keep their
    /// texture coordinates' steps, which the bars of a busy fight would otherwise work out again every frame. They
    /// share their page and their look too, so the quads after the first join its batch as it did.
    /// </summary>
    private void AddParts(SlicedParts parts, Color color)
    {
        var tint = PlainTintOf(color);
        if (tintsPlainly && (tint & FullAlpha) == 0)
            return;
        var texture = parts.All[0].Picture.Texture;
        // Only the white picture's quads may cover what lies beneath them.
        var mayCover = texture == Atlas.White.Texture;
        DrawBatch? joined = null;
        var (slot, look) = (0, (ushort)0);
        for (var i = 0; i < SlicedParts.Count; i++)
        {
            ref readonly var part = ref parts.All[i];
            var area = part.Area;
            var (a, b, c, d) = (
                area.Min,
                new Vector2(area.Max.X, area.Min.Y),
                area.Max,
                new Vector2(area.Min.X, area.Max.Y)
            );
            var placed = (a, b, c, d);
            if (!IsSeenMoved(ref a, ref b, ref c, ref d, out var min, out var max))
                continue;
            var corners = NextCorners();
            if (!PlaceInOneColour(corners, (a, b, c, d), placed, part.Low, part.High, color, tint))
                continue;
            if (mayCover)
            {
                Commit(part.Picture, corners, min, max);
                continue;
            }
            if (joined == null)
            {
                slot = JoinBatch(texture);
                look = CurrentLook();
                joined = batches[batchCount - 1];
                if (lookHasEffects)
                    joined.HasEffects = true;
            }
            else
                joined.QuadCount++;
            foreach (ref var corner in corners)
                (corner.Look, corner.Slot) = (look, (byte)slot);
            QuadCount++;
        }
    }

    private static void Slice(Sprite sprite, in TextureRegion region, Rect area, float borderScale, SlicedParts into)
    {
        var (low, high) = (sprite.BorderBottomLeft, sprite.BorderTopRight);
        var room = area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var part = 3 * row + column;
            var picture = region.Part(Crossing(shares, column, row), Crossing(shares, column + 1, row + 1));
            into.All[part] = new(
                picture,
                Rect.FromCorners(Crossing(edges, column, row), Crossing(edges, column + 1, row + 1)),
                UvSteps(picture.BottomLeft),
                UvSteps(picture.TopRight)
            );
        }

        static Vector2 Crossing(ReadOnlySpan<Vector2> lines, int column, int row) => new(lines[column].X, lines[row].Y);
    }

    /// <summary>A sprite's place in the atlas, in enough detail for the size at which it is about to be added.</summary>
    private TextureRegion RegionOf(Sprite sprite, Vector2 size)
    {
        var shown = Zoom is { } zoom
            ? Largest(size / sprite.Size * zoom)
            : DetailOf(sprite, size, Transform, PixelsPerUnit);
        SpritesShownSmall?.Add((sprite, shown));
        return sprite.RegionAt(shown);
    }

    /// <summary>
    /// Window pixels to a viewBox unit at which a sprite added at a size through a transform is shown, which chooses
    /// the detail of its picture. Art made ready ahead asks this too, so that it is made at the detail it is drawn at:
    /// keep the order of the operations, or a sprite on the edge between a half and a full picture may cross it.
    /// </summary>
    public static float DetailOf(Sprite sprite, Vector2 size, in Matrix3x2 transform, float pixelsPerUnit) =>
        Largest(size / sprite.Size * StretchOf(transform) * pixelsPerUnit);

    private static float Largest(Vector2 density) => MathF.Max(density.X, density.Y);

    /// <summary>The look of quads added now, which a run of quads with the same clip and material shares.</summary>
    private ushort CurrentLook()
    {
        if (!isLookStale)
            return (ushort)(lookCount - 1);
        isLookStale = false;
        var (slope, offset) = material.ShineOnScreen(Transform);
        var look = new Look
        {
            Clip = new Vector4(Clip.Min, Clip.Right, Clip.Top),
            Overlay = material.Overlay,
            Glow = material.Glow,
            Shine = Additive ? material.Shine | FullAlpha : material.Shine,
            ShineSlope = slope,
            ShineOffset = offset,
        };
        // A frame has some hundreds; one with more than a corner can name shows the rest with the last of them.
        if (looks[lookCount - 1] != look && lookCount < MostLooks)
        {
            if (lookCount == looks.Length)
                GrowLooks();
            looks[lookCount++] = look;
        }
        lookHasEffects = looks[lookCount - 1].HasEffects;
        return (ushort)(lookCount - 1);
    }

    /// <summary>Counts the next quad into a batch that has its texture, and gives the texture's slot there.</summary>
    private int JoinBatch(Texture texture)
    {
        var batch = batchCount > 0 && batches[batchCount - 1].Mesh == null ? batches[batchCount - 1] : OpenBatch();
        var textures = batch.Textures;
        if (lastSlot < textures.Count && textures[lastSlot] == texture)
        {
            batch.QuadCount++;
            return lastSlot;
        }
        var slot = textures.IndexOf(texture);
        if (slot < 0)
        {
            // Every texture comes this way once a batch, which is enough to keep an atlas from giving its page away.
            texture.NoteDrawn();
            if (batch.Textures.Count >= texturesPerBatch)
                batch = OpenBatch();
            slot = batch.Textures.Count;
            batch.Textures.Add(texture);
        }
        batch.QuadCount++;
        lastSlot = slot;
        return slot;
    }

    private DrawBatch OpenBatch()
    {
        if (batchCount == batches.Count)
            batches.Add(new DrawBatch());
        var batch = batches[batchCount++];
        batch.FirstQuad = QuadCount;
        batch.QuadCount = 0;
        batch.Textures.Clear();
        batch.HasEffects = false;
        batch.Mesh = null;
        batch.Ranges.Clear();
        return batch;
    }
}
