using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>A variant of the quad shader, linked, with its samplers given their units.</summary>
internal sealed class QuadProgram
{
    public QuadProgram(GL gl, int pages, bool effects, bool indexesPages, int looksUnit, int cornersUnit)
    {
        Handle = QuadShader.Link(gl, pages, effects, indexesPages);
        gl.UseProgram(Handle);
        ScreenSize = gl.GetUniformLocation(Handle, "screenSize");
        Placement = gl.GetUniformLocation(Handle, "placement");
        MeshClip = gl.GetUniformLocation(Handle, "meshClip");
        IsMesh = gl.GetUniformLocation(Handle, "isMesh");
        (this.gl, pageUnits) = (gl, new int[pages]);
        pagesLocation = gl.GetUniformLocation(Handle, "pages[0]");
        for (var slot = 0; slot < pages; slot++)
            gl.Uniform1(gl.GetUniformLocation(Handle, $"pages[{slot}]"), slot);
        pageUnits = [.. Enumerable.Range(0, pages)];
        gl.Uniform1(gl.GetUniformLocation(Handle, "looks"), looksUnit);
        gl.Uniform1(gl.GetUniformLocation(Handle, "corners"), cornersUnit);
    }

    private readonly GL gl;
    private readonly int pagesLocation;

    // The unit that each of its samplers of pages reads.
    private readonly int[] pageUnits;

    /// <summary>Points its samplers of pages at the units that hold a batch's pages, slot by slot; it must be in use.</summary>
    public void PointPagesAt(ReadOnlySpan<int> units)
    {
        units = units[..pageUnits.Length];
        if (units.SequenceEqual(pageUnits))
            return;
        units.CopyTo(pageUnits);
        gl.Uniform1(pagesLocation, units);
    }

    public uint Handle { get; }
    public int ScreenSize { get; }
    public int Placement { get; }
    public int MeshClip { get; }
    public int IsMesh { get; }
}
