using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>The graphics card's copies of kept meshes, each sent once, and let go when it has not been drawn for a while.</summary>
/// <param name="describeVertices">Tells the bound vertex array how to read a buffer of vertices.</param>
/// <param name="firstUvLocation">
/// The vertex shader's input of the texture coordinates of each corner's quad's first corner, in the steps of
/// <see cref="Vertex"/>: a kept mesh gives them to each corner, where the quads sent each frame are read back by the
/// shader instead, which would cost a kept mesh a texture bound for each time it is drawn.
/// </param>
internal sealed unsafe class MeshStore(GL gl, Action<uint> describeVertices, uint firstUvLocation)
{
    // Ten seconds at 60 frames a second: a map that the game has put away.
    private const int UnusedFrames = 600;

    private readonly Dictionary<StaticMesh, (uint Array, uint Buffer, uint FirstUvs, long LastFrame)> meshes = [];
    private readonly List<StaticMesh> unused = [];
    private long frame;

    /// <summary>The bytes of vertices sent so far.</summary>
    public long SentBytes { get; private set; }

    /// <summary>Binds the mesh's vertex array, sending its vertices if they are not on the card.</summary>
    /// <param name="indices">The shared buffer of quad indices, which every vertex array uses.</param>
    public void Bind(StaticMesh mesh, uint indices)
    {
        if (meshes.TryGetValue(mesh, out var held))
        {
            gl.BindVertexArray(held.Array);
            meshes[mesh] = held with { LastFrame = frame };
            return;
        }

        var (array, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        describeVertices(buffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        SentBytes += mesh.Vertices.Length * sizeof(Vertex);
        var firstUvs = SendFirstUvs(mesh.Vertices);
        meshes[mesh] = (array, buffer, firstUvs, frame);
    }

    /// <summary>Sends to the bound vertex array, for each corner, its quad's first corner's texture coordinates.</summary>
    private uint SendFirstUvs(ReadOnlySpan<Vertex> vertices)
    {
        var firsts = new uint[vertices.Length];
        for (var i = 0; i < firsts.Length; i++)
        {
            ref readonly var first = ref vertices[i / DrawList.CornersPerQuad * DrawList.CornersPerQuad];
            firsts[i] = first.U | (uint)first.V << 16;
        }
        var buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<uint>(BufferTargetARB.ArrayBuffer, firsts, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(firstUvLocation);
        gl.VertexAttribIPointer(firstUvLocation, 1, VertexAttribIType.UnsignedInt, sizeof(uint), null);
        SentBytes += firsts.Length * sizeof(uint);
        return buffer;
    }

    /// <summary>Counts a mesh as drawn in this frame, as when its picture is used in place of drawing it.</summary>
    public void Keep(StaticMesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var held))
            meshes[mesh] = held with { LastFrame = frame };
    }

    /// <summary>Ends a frame, and deletes the copies of meshes that have long not been drawn.</summary>
    public void EndFrame()
    {
        frame++;
        unused.Clear();
        foreach (var (mesh, held) in meshes)
        {
            if (held.LastFrame < frame - UnusedFrames)
                unused.Add(mesh);
        }
        foreach (var mesh in unused)
        {
            var held = meshes[mesh];
            gl.DeleteVertexArray(held.Array);
            gl.DeleteBuffer(held.Buffer);
            gl.DeleteBuffer(held.FirstUvs);
            meshes.Remove(mesh);
        }
    }
}
