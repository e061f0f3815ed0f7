using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> in one call for each batch, each with the plainest variant of the shader that its
/// pages and effects allow. It owns the context's state.
/// </summary>
public sealed unsafe class QuadRenderer
{
    private const int ClipPlanes = 4;

    private static readonly Color Bars = Color.FromHex("#110c19");
    private static readonly uint[] QuadIndices = [0, 1, 2, 0, 2, 3];

    // In the order of the vertex shader's locations. Whole numbers reach it as such; colours as shares of 255.
    private static readonly (string Field, int Count, VertexAttribPointerType Type, bool IsWhole)[] Attributes =
    [
        (nameof(Vertex.Position), 2, VertexAttribPointerType.Float, false),
        (nameof(Vertex.U), 2, VertexAttribPointerType.UnsignedShort, true),
        (nameof(Vertex.Tint), 4, VertexAttribPointerType.UnsignedByte, false),
        (nameof(Vertex.Look), 1, VertexAttribPointerType.UnsignedShort, true),
        (nameof(Vertex.Slot), 1, VertexAttribPointerType.UnsignedByte, true),
    ];

    // The units after the pages' own: the looks, one for each held picture, so that copying one binds nothing, and
    // the quads sent each frame, read as words by the vertex shader.
    private const int UnitsAfterPages = 4;

    // After the vertex's own: a kept mesh's corners are each given their quad's first corner's texture coordinates.
    private static readonly uint FirstUvLocation = (uint)Attributes.Length;

    // Far beyond any screen: the clip of a vertex alone applies.
    private static readonly Vector4 Unbounded = new(-1e9f, -1e9f, 1e9f, 1e9f);

    private readonly GL gl;
    private readonly TextureStore textures;
    private readonly MeshStore meshes;
    private readonly KeptMap keptMap;

    // The last frame's picture over the kept map, and what its list drew there.
    private readonly KeptMap keptFrame;
    private readonly ChangedAreas changes = new();

    // What the last frame's leading meshes drew, whether or not its picture was kept.
    private readonly LeadingMeshes lastLeading = new();

    // By pages bound, whether effects are drawn and whether pages are picked by number; each is linked when a batch
    // first needs it. Software GL keeps about 1.3 MB of its own memory for each program linked, for good.
    private readonly QuadProgram?[,,] programs = new QuadProgram?[DrawBatch.MostTextures + 1, 2, 2];
    private QuadProgram? program;
    private readonly uint quadArray;
    private readonly uint quadBuffer;
    private readonly uint indexBuffer;
    private readonly uint lookBuffer;
    private readonly uint lookTexture;
    private int indexedQuads;
    private readonly int[] units = new int[DrawBatch.MostTextures];

    /// <summary>
    /// How many pages a batch may draw from: as many units as the driver lets a fragment shader sample, less those of
    /// the looks, the held pictures and the quads, from <see cref="DrawBatch.FewestTextures"/> to
    /// <see cref="DrawBatch.MostTextures"/>. Where a fight's pages and the glyphs' outnumber the units, each page
    /// would take its turn on one and be bound again every frame.
    /// </summary>
    public int PagesPerBatch { get; }

    private readonly int looksUnit;
    private readonly int cornersUnit;
    private uint[] rangeCounts = new uint[64];
    private nint[] rangeStarts = new nint[64];

    public QuadRenderer(GL gl)
    {
        this.gl = gl;
        PagesPerBatch = PagesTheDriverSamples(gl);
        textures = new TextureStore(gl, PagesPerBatch);
        (looksUnit, cornersUnit) = (PagesPerBatch, PagesPerBatch + 3);

        meshes = new MeshStore(gl, DescribeVertices, FirstUvLocation);
        keptMap = new KeptMap(gl, PagesPerBatch + 1);
        keptFrame = new KeptMap(gl, PagesPerBatch + 2);
        IndexesPages = QuadShader.CanIndexPages(gl);
        (lookBuffer, lookTexture) = (gl.GenBuffer(), gl.GenTexture());
        gl.BindBuffer(BufferTargetARB.TextureBuffer, lookBuffer);
        gl.ActiveTexture(TextureUnit.Texture0 + looksUnit);
        gl.BindTexture(TextureTarget.TextureBuffer, lookTexture);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32ui, lookBuffer);

        (quadArray, quadBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(quadArray);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        DescribeVertices(quadBuffer);
        // The vertex shader reads each quad's first corner through this, on a unit of its own for good.
        var corners = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + cornersUnit);
        gl.BindTexture(TextureTarget.TextureBuffer, corners);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.R32ui, quadBuffer);

        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.One);
        for (var plane = 0; plane < ClipPlanes; plane++)
            gl.Enable(EnableCap.ClipDistance0 + plane);
    }

    private static int PagesTheDriverSamples(GL gl)
    {
        var fragment = gl.GetInteger(GetPName.MaxTextureImageUnits);
        var combined = gl.GetInteger(GetPName.MaxCombinedTextureImageUnits) - UnitsAfterPages;
        return Math.Clamp(Math.Min(fragment, combined), DrawBatch.FewestTextures, DrawBatch.MostTextures);
    }

    /// <summary>The bytes of vertices and looks sent to the graphics card so far, kept meshes included.</summary>
    public long VertexBytesSent => sentQuadBytes + meshes.SentBytes;

    private long sentQuadBytes;

    /// <summary>Tells the bound vertex array how to read a buffer of <see cref="Vertex"/>.</summary>
    private void DescribeVertices(uint buffer)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        foreach (var (location, (field, count, type, isWhole)) in Attributes.Index())
        {
            gl.EnableVertexAttribArray((uint)location);
            var offset = (void*)Marshal.OffsetOf<Vertex>(field);
            if (isWhole)
                gl.VertexAttribIPointer((uint)location, count, (VertexAttribIType)type, (uint)sizeof(Vertex), offset);
            else
                gl.VertexAttribPointer((uint)location, count, type, true, (uint)sizeof(Vertex), offset);
        }
    }

    /// <summary>How many textures the card holds for this renderer.</summary>
    public int Textures => textures.Count;

    /// <summary>How many frames a closed page's texture is kept for a page that may open in its place.</summary>
    public const int FramesSpareKept = TextureStore.FramesSpareKept;

    /// <summary>
    /// Sends what has been written to a texture to the card now, rather than when it is next drawn; not while a list is
    /// being drawn.
    /// </summary>
    public void Send(Engine.Texture texture) => textures.Send(texture);

    /// <summary>How many textures of closed pages the card holds for pages that may open in their place.</summary>
    public int SpareTextures => textures.Spare;

    /// <summary>How many pages took a closed page's texture rather than one made anew.</summary>
    public long TexturesReused => textures.Reused;

    /// <summary>How many programs of the quad shader it has linked.</summary>
    public int ProgramsLinked { get; private set; }

    /// <summary>How many frames copied the held picture of their leading kept meshes rather than drawing them.</summary>
    public long KeptMapCopies { get; private set; }

    /// <summary>How many frames drew their leading kept meshes and held the picture.</summary>
    public long KeptMapDrawings { get; private set; }

    /// <summary>The bytes of the held pictures of the map and of the frame over it, if any.</summary>
    public long KeptMapBytes => keptMap.Bytes + keptFrame.Bytes;

    /// <summary>
    /// True while the shader picks a quad's page by its slot, where the driver allows it, rather than trying each page
    /// in turn; a check of the pictures may turn it off.
    /// </summary>
    public bool IndexesPages { get; set; }

    /// <summary>
    /// False to draw every batch of the next lists, as a check of the picture that is kept does; what is kept stays so.
    /// </summary>
    public bool KeepsMap { get; set; } = true;

    /// <summary>
    /// The size in pixels of a window whose back buffer keeps what was drawn on it from one frame to the next, as one
    /// shown a part at a time does; null for one whose frames are swapped. While its size and the screen's place in it
    /// stay, a frame that changed in parts over the kept map draws only those parts in the window.
    /// </summary>
    public Vector2? KeptWindow { get; set; }

    /// <summary>Makes room ahead for comparing lists of this many parts, so that the first such frame allocates nothing.</summary>
    public void MakeRoom(int parts) => changes.MakeRoom(parts);

    /// <summary>
    /// Compares a list with itself on the side, as a frame drawn in parts would, leaving what this renderer noted as it
    /// is: the comparison's first run in a process compiles a few of its methods, 11-13 ms of the frame, and a fight's
    /// first one so works out the pixels of every subtree's kept quads. Done behind a cover, the fight's first frame
    /// drawn in parts pays for neither.
    /// </summary>
    public void RehearseComparison(DrawList list, Rect area)
    {
        var rehearsal = new ChangedAreas();
        var pixels = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        rehearsal.Compare(list, LeadingMeshes.CountIn(list), pixels);
        rehearsal.Compare(list, LeadingMeshes.CountIn(list), pixels);
    }

    /// <summary>Counts the window's back buffer as holding nothing, as after it was swapped.</summary>
    public void ForgetWindow() => heldWindow = null;

    /// <summary>How many frames were drawn in the window only where they changed, over the last one kept there.</summary>
    public long FramesInParts { get; private set; }

    /// <summary>The parts of the window that the last list drew anew; null if it drew the whole window.</summary>
    public IReadOnlyList<ChangedAreas.Box>? Changed { get; private set; }

    // The window and the screen's pixels in it when the last list was drawn there, if its back buffer keeps them.
    private (Vector2 Window, (int X, int Y, int Width, int Height) Pixels)? heldWindow;

    /// <param name="area">The pixels of the current framebuffer that show the screen; the rest become bars.</param>
    public void Draw(DrawList list, Rect area)
    {
        var window = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        var pixels = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        var (x, y, width, height) = pixels;
        // A kept back buffer still shows the last frame, bars and all, if neither the window nor the screen moved.
        var holdsLast = KeptWindow is { } kept && heldWindow == (kept, pixels);
        heldWindow = null;
        Changed = null;
        if (!holdsLast)
            Fill(Bars);

        // The screen's size may have changed since the last frame.
        program = null;
        gl.BindVertexArray(quadArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        gl.BindBuffer(BufferTargetARB.TextureBuffer, lookBuffer);
        gl.BufferData(BufferTargetARB.TextureBuffer, list.Looks, BufferUsageARB.StreamDraw);
        sentQuadBytes += list.UploadBytes;
        ProvideIndices(list.QuadCount);

        // The map under everything mostly stands still while figures move over it: its picture is drawn once, as soon
        // as it has not moved since the last frame, and copied while it stays so. A map that moves is drawn as it is.
        var leading = LeadingMeshes.CountIn(list);
        var isOverKeptMap = false;
        if (!KeepsMap)
            leading = 0;
        else if (keptMap.Shown.AreIn(list, pixels))
        {
            foreach (var batch in list.Batches[..leading])
                meshes.Keep(batch.Mesh!);
            isOverKeptMap = true;
            KeptMapCopies++;
        }
        else if (lastLeading.AreIn(list, pixels))
        {
            keptMap.Begin(pixels);
            gl.Viewport(x, y, (uint)width, (uint)height);
            Fill(list.Background);
            DrawBatches(list.Batches[..leading]);
            keptMap.Shown.Note(list, pixels);
            // The frame's picture was drawn over another map.
            changes.Forget();
            isOverKeptMap = true;
            KeptMapDrawings++;
        }
        else
        {
            if (leading == 0)
            {
                keptMap.Forget();
                keptFrame.Forget();
            }
            changes.Forget();
            leading = 0;
        }
        if (KeepsMap)
            lastLeading.Note(list, pixels);

        if (isOverKeptMap)
            DrawOverKeptMap(list, leading, pixels, window, holdsLast);
        else
        {
            gl.Scissor(x, y, (uint)width, (uint)height);
            gl.Enable(EnableCap.ScissorTest);
            Fill(list.Background);
            gl.Disable(EnableCap.ScissorTest);
            gl.Viewport(x, y, (uint)width, (uint)height);
            DrawBatches(list.Batches);
        }
        meshes.EndFrame();
        textures.EndFrame();
        if (KeptWindow is { } size)
            heldWindow = (size, pixels);
    }

    /// <summary>How many frames were drawn over the kept map only where they differ from the last one.</summary>
    public long ChangedAreaFrames { get; private set; }

    // Frames in a row that changed too much to be drawn in areas, and then half a second. A frame tried after that
    // which still changes too much makes the wait twice as long, up to four seconds, since comparing the heaviest lists
    // costs milliseconds of the frame; one drawn in areas makes it half a second again.
    private const int FramesChangedTooMuch = 3;
    private const int FramesUnheldAfterChange = 30;
    private const int MostFramesUnheld = 8 * FramesUnheldAfterChange;
    private int framesChangedTooMuch;
    private int framesUnheld;
    private int unheldAfterChange = FramesUnheldAfterChange;

    /// <summary>
    /// Draws the rest of the list over the kept map into the held picture of the whole frame, and copies that into the
    /// window. Where the picture held is the last frame's over the same map, only the areas that differ are drawn
    /// again, each over the map copied into it: the rest of it is the same to the pixel. A window that still holds the
    /// last frame is given only those areas.
    /// </summary>
    private void DrawOverKeptMap(
        DrawList list,
        int leading,
        (int X, int Y, int Width, int Height) pixels,
        uint window,
        bool windowHoldsLast
    )
    {
        var (x, y, width, height) = pixels;
        var rest = list.Batches[leading..];
        // Where frame after frame changes too much, as in a busy fight, holding the frame's picture costs a copy for
        // nothing: the frame is drawn straight into the window for a while, and then tried again.
        if (framesUnheld > 0)
        {
            framesUnheld--;
            changes.Forget();
            keptMap.CopyTo(window, quadArray);
            program = null;
            gl.Viewport(x, y, (uint)width, (uint)height);
            DrawBatches(rest);
            return;
        }
        if (keptFrame.Begin(pixels))
            changes.Forget();
        var couldCompare = changes.IsNoted;
        if (changes.Compare(list, leading, pixels))
        {
            // What was written to a page goes up now, even if no area draws from it, so that it waits for nothing.
            foreach (var batch in rest)
            {
                foreach (var texture in batch.Textures)
                {
                    var taken = 0UL;
                    if (texture.HasPatches)
                        textures.Place(texture, ref taken);
                }
            }
            foreach (var area in changes.Areas)
            {
                keptMap.CopyTo(keptFrame.Framebuffer, quadArray, area);
                program = null;
                gl.Viewport(x, y, (uint)width, (uint)height);
                gl.Scissor(area.Left, area.Bottom, (uint)area.Width, (uint)area.Height);
                gl.Enable(EnableCap.ScissorTest);
                // Of each batch, only the run of quads from the first to the last that reach into the area.
                for (var i = 0; i < rest.Length; i++)
                {
                    if (changes.BatchAreas[i].Overlaps(area) && changes.QuadsIn(area, i) is { Count: > 0 } quads)
                        DrawOne(rest[i], quads);
                }
                gl.Disable(EnableCap.ScissorTest);
            }
            ChangedAreaFrames++;
            framesChangedTooMuch = 0;
            unheldAfterChange = FramesUnheldAfterChange;
            if (windowHoldsLast)
            {
                foreach (var area in changes.Areas)
                    keptFrame.CopyTo(window, quadArray, area);
                Changed = changes.Areas;
                FramesInParts++;
                program = null;
                gl.Viewport(x, y, (uint)width, (uint)height);
                return;
            }
        }
        else
        {
            if (couldCompare && ++framesChangedTooMuch >= FramesChangedTooMuch)
            {
                if (framesChangedTooMuch > FramesChangedTooMuch)
                    unheldAfterChange = Math.Min(2 * unheldAfterChange, MostFramesUnheld);
                framesUnheld = unheldAfterChange;
            }
            keptMap.CopyTo(keptFrame.Framebuffer, quadArray);
            program = null;
            gl.Viewport(x, y, (uint)width, (uint)height);
            DrawBatches(rest);
        }
        keptFrame.CopyTo(window, quadArray);
        program = null;
        gl.Viewport(x, y, (uint)width, (uint)height);
    }

    private void DrawBatches(ReadOnlySpan<DrawBatch> batches)
    {
        foreach (var batch in batches)
            DrawOne(batch);
    }

    private void DrawOne(DrawBatch batch, (int First, int Count)? quads = null)
    {
        var taken = 0UL;
        var pages = batch.Textures.Count;
        for (var slot = 0; slot < pages; slot++)
            units[slot] = textures.Place(batch.Textures[slot], ref taken);
        var bound = Use(pages, batch.HasEffects);
        // The slots that the batch's quads never pick read its first page, so that every slot holds a page alike.
        units.AsSpan(pages, bound - pages).Fill(units[0]);
        program!.PointPagesAt(units);
        if (batch.Mesh is { } mesh)
        {
            DrawMesh(batch, mesh);
            return;
        }
        var (first, count) = quads ?? (0, batch.QuadCount);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)(count * QuadIndices.Length),
            DrawElementsType.UnsignedInt,
            (void*)((batch.FirstQuad + first) * QuadIndices.Length * sizeof(uint))
        );
    }

    /// <summary>Draws the batch's runs of a kept mesh in one call, through the batch's transform and clip.</summary>
    private void DrawMesh(DrawBatch batch, StaticMesh mesh)
    {
        ProvideIndices(mesh.QuadCount);
        meshes.Bind(mesh, indexBuffer);
        var ranges = batch.Ranges;
        if (rangeCounts.Length < ranges.Count)
            (rangeCounts, rangeStarts) = (new uint[2 * ranges.Count], new nint[2 * ranges.Count]);
        for (var i = 0; i < ranges.Count; i++)
        {
            rangeCounts[i] = (uint)(ranges[i].Count * QuadIndices.Length);
            rangeStarts[i] = ranges[i].First * QuadIndices.Length * sizeof(uint);
        }

        var clip = batch.Clip;
        Place(batch.Transform, new Vector4(clip.Left, clip.Bottom, clip.Right, clip.Top), isMesh: true);
        fixed (uint* counts = rangeCounts)
        fixed (nint* starts = rangeStarts)
            gl.MultiDrawElements(
                PrimitiveType.Triangles,
                counts,
                DrawElementsType.UnsignedInt,
                (void**)starts,
                (uint)ranges.Count
            );
        Place(Matrix3x2.Identity, Unbounded);
        gl.BindVertexArray(quadArray);
    }

    /// <summary>Puts in use the program for a batch of that many pages, and gives the pages that its shader binds.</summary>
    private int Use(int pages, bool effects)
    {
        // One page needs no picking. Where a quad picks its page by number, the shader samples only the page picked,
        // whatever the number of pages it binds, so every batch of more than one page shares the program that binds
        // the most, rather than each count linking a program of its own.
        var indexed = IndexesPages && pages > 1;
        var bound = indexed ? Math.Max(PagesPerBatch, pages) : pages;
        var wanted = programs[bound, effects ? 1 : 0, indexed ? 1 : 0] ??= Link(bound, effects, indexed);
        if (wanted == program)
            return bound;
        program = wanted;
        gl.UseProgram(program.Handle);
        gl.Uniform2(program.ScreenSize, Screen.Width, Screen.Height);
        Place(Matrix3x2.Identity, Unbounded);
        return bound;
    }

    private QuadProgram Link(int pages, bool effects, bool indexed)
    {
        ProgramsLinked++;
        return new QuadProgram(gl, pages, effects, indexed, looksUnit, cornersUnit);
    }

    private void Place(in Matrix3x2 transform, Vector4 clip, bool isMesh = false)
    {
        ReadOnlySpan<float> columns =
        [
            transform.M11,
            transform.M12,
            0,
            transform.M21,
            transform.M22,
            0,
            transform.M31,
            transform.M32,
            1,
        ];
        gl.UniformMatrix3(program!.Placement, 1, false, columns);
        gl.Uniform4(program.MeshClip, clip.X, clip.Y, clip.Z, clip.W);
        gl.Uniform1(program.IsMesh, isMesh ? 1 : 0);
    }

    private void Fill(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void ProvideIndices(int quads)
    {
        if (quads <= indexedQuads)
            return;
        indexedQuads = 2 * quads;
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        var indices = new uint[indexedQuads * QuadIndices.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / QuadIndices.Length * DrawList.CornersPerQuad) + QuadIndices[i % QuadIndices.Length];
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
