using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>The graphics card's copies of kept meshes, each sent once, and let go when it has not been drawn for a while.</summary>
internal sealed unsafe class MeshStore(GL gl, Action<uint> describeVertices)
{
    // Ten seconds at 60 frames a second: a map that the game has put away.
    private const int UnusedFrames = 600;

    private readonly Dictionary<StaticMesh, (uint Array, uint Buffer, long LastFrame)> meshes = [];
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
        meshes[mesh] = (array, buffer, frame);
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
            meshes.Remove(mesh);
        }
    }
}
