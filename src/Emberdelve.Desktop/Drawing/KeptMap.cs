using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>
/// The picture of the kept meshes that lead a frame's list, over its background, held in a texture that reaches as far
/// as the screen's part of the window. It is drawn at the same pixels as in the window, because software GL places an
/// edge a step differently at another offset, and copied back by one opaque triangle that fetches a texel a pixel:
/// software GL does that faster than a blit between framebuffers of different formats.
/// </summary>
/// <param name="unit">The texture unit that holds its picture, which no other texture takes.</param>
internal sealed unsafe class KeptMap(GL gl, int unit) : IDisposable
{
    private const int BytesPerPixel = 4;

    private uint framebuffer;
    private uint picture;
    private uint program;
    private (int Width, int Height) size;
    private (int X, int Y, int Width, int Height) area;

    /// <summary>What the held picture shows.</summary>
    public LeadingMeshes Shown { get; } = new();

    /// <summary>The bytes that the texture takes while it is held.</summary>
    public long Bytes => (long)size.Width * size.Height * BytesPerPixel;

    /// <summary>The framebuffer that draws on the texture, once it is begun.</summary>
    public uint Framebuffer => framebuffer;

    /// <summary>Binds the texture to be drawn on for the screen's area of the window, and forgets what it showed.</summary>
    /// <returns>True if the texture was made anew, so that it holds no picture yet.</returns>
    public bool Begin((int X, int Y, int Width, int Height) screen)
    {
        Shown.Forget();
        area = screen;
        var reach = (screen.X + screen.Width, screen.Y + screen.Height);
        var isNew = reach != size;
        if (isNew)
        {
            Release();
            size = reach;
            (framebuffer, picture) = (gl.GenFramebuffer(), gl.GenTexture());
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, picture);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
            gl.TexImage2D(
                GLEnum.Texture2D,
                0,
                (int)GLEnum.Rgba8,
                (uint)size.Width,
                (uint)size.Height,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                null
            );
            gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
            gl.FramebufferTexture2D(GLEnum.DrawFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, picture, 0);
        }
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
        return isNew;
    }

    /// <summary>
    /// Copies the held picture into the same pixels of a framebuffer, or into those of one part, and binds that to be
    /// drawn on. It leaves its own program in use.
    /// </summary>
    /// <param name="vertexArray">Any vertex array: the triangle needs none of its values.</param>
    public void CopyTo(uint target, uint vertexArray, ChangedAreas.Box? part = null)
    {
        if (program == 0)
        {
            program = QuadShader.Link(gl, "picture");
            gl.UseProgram(program);
            gl.Uniform1(gl.GetUniformLocation(program, "picture"), unit);
        }
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, target);
        var (x, y, width, height) = area;
        gl.Viewport(x, y, (uint)width, (uint)height);
        if (part is { } within)
            gl.Scissor(within.Left, within.Bottom, (uint)within.Width, (uint)within.Height);
        else
            gl.Scissor(x, y, (uint)width, (uint)height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.UseProgram(program);
        gl.BindVertexArray(vertexArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Lets the picture and its texture go, as when a frame begins with no kept mesh.</summary>
    public void Forget()
    {
        Shown.Forget();
        Release();
    }

    public void Dispose()
    {
        Release();
        if (program != 0)
            gl.DeleteProgram(program);
        program = 0;
    }

    private void Release()
    {
        if (framebuffer == 0)
            return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(picture);
        (framebuffer, picture, size) = (0, 0, default);
    }
}
