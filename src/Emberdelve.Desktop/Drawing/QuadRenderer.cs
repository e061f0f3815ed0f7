using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with one shader, in one call for each batch. It owns the context's state.</summary>
public sealed unsafe class QuadRenderer
{
    private const int ClipPlanes = 4;

    private static readonly Color Bars = Color.FromHex("#110c19");
    private static readonly uint[] QuadIndices = [0, 1, 2, 0, 2, 3];

    // In the order of the vertex shader's locations.
    private static readonly (string Field, int Count, VertexAttribPointerType Type)[] Attributes =
    [
        (nameof(Vertex.Position), 2, VertexAttribPointerType.Float),
        (nameof(Vertex.Uv), 2, VertexAttribPointerType.Float),
        (nameof(Vertex.Clip), 4, VertexAttribPointerType.Float),
        (nameof(Vertex.Tint), 4, VertexAttribPointerType.UnsignedByte),
        (nameof(Vertex.Overlay), 4, VertexAttribPointerType.UnsignedByte),
        (nameof(Vertex.Glow), 4, VertexAttribPointerType.UnsignedByte),
        (nameof(Vertex.Shine), 4, VertexAttribPointerType.UnsignedByte),
        (nameof(Vertex.ShineDistance), 1, VertexAttribPointerType.Float),
        (nameof(Vertex.Slot), 1, VertexAttribPointerType.Float),
    ];

    private readonly GL gl;
    private readonly TextureStore textures;
    private readonly int screenSizeLocation;
    private int indexedQuads;

    /// <summary>The bytes of vertices sent to the graphics card so far.</summary>
    public long VertexBytesSent { get; private set; }

    public QuadRenderer(GL gl)
    {
        this.gl = gl;
        textures = new TextureStore(gl);

        var program = QuadShader.Link(gl);
        gl.UseProgram(program);
        screenSizeLocation = gl.GetUniformLocation(program, "screenSize");
        for (var slot = 0; slot < DrawBatch.MostTextures; slot++)
            gl.Uniform1(gl.GetUniformLocation(program, $"pages[{slot}]"), slot);

        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        foreach (var (location, (field, count, type)) in Attributes.Index())
        {
            var isColour = type == VertexAttribPointerType.UnsignedByte;
            gl.EnableVertexAttribArray((uint)location);
            gl.VertexAttribPointer(
                (uint)location,
                count,
                type,
                isColour,
                (uint)sizeof(Vertex),
                Marshal.OffsetOf<Vertex>(field)
            );
        }

        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.One);
        for (var plane = 0; plane < ClipPlanes; plane++)
            gl.Enable(EnableCap.ClipDistance0 + plane);
    }

    /// <param name="area">The pixels of the current framebuffer that show the screen; the rest become bars.</param>
    public void Draw(DrawList list, Rect area)
    {
        Fill(Bars);
        gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gl.Enable(EnableCap.ScissorTest);
        Fill(list.Background);
        gl.Disable(EnableCap.ScissorTest);

        gl.Uniform2(screenSizeLocation, Screen.Width, Screen.Height);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        VertexBytesSent += list.Vertices.Length * sizeof(Vertex);
        ProvideIndices(list.QuadCount);
        foreach (var batch in list.Batches)
        {
            for (var slot = 0; slot < batch.Textures.Count; slot++)
                textures.Bind(batch.Textures[slot], slot);
            gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)(batch.QuadCount * QuadIndices.Length),
                DrawElementsType.UnsignedInt,
                (void*)(batch.FirstQuad * QuadIndices.Length * sizeof(uint))
            );
        }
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
        var indices = new uint[indexedQuads * QuadIndices.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / QuadIndices.Length * DrawList.CornersPerQuad) + QuadIndices[i % QuadIndices.Length];
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
