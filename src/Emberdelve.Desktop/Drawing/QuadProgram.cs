using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>A variant of the quad shader, linked, with its samplers given their units.</summary>
internal sealed class QuadProgram
{
    public QuadProgram(GL gl, int pages, bool effects, bool indexesPages, int looksUnit)
    {
        Handle = QuadShader.Link(gl, pages, effects, indexesPages);
        gl.UseProgram(Handle);
        ScreenSize = gl.GetUniformLocation(Handle, "screenSize");
        Placement = gl.GetUniformLocation(Handle, "placement");
        MeshClip = gl.GetUniformLocation(Handle, "meshClip");
        for (var slot = 0; slot < pages; slot++)
            gl.Uniform1(gl.GetUniformLocation(Handle, $"pages[{slot}]"), slot);
        gl.Uniform1(gl.GetUniformLocation(Handle, "looks"), looksUnit);
    }

    public uint Handle { get; }
    public int ScreenSize { get; }
    public int Placement { get; }
    public int MeshClip { get; }
}
