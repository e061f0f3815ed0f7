using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>
/// The picture of the kept meshes that lead a frame's list, over its background, held in a target that reaches as far
/// as the screen's part of the window. It is drawn at the same pixels as in the window, because software GL places an
/// edge a step differently at another offset. While a later frame begins with exactly the same, the picture is copied into the window
/// in place of drawing them: the same operations made it, so the pixels are the same.
/// </summary>
internal sealed class KeptMap(GL gl) : IDisposable
{
    private const int BytesPerPixel = 4;

    private uint framebuffer;
    private uint pixels;
    private (int Width, int Height) size;
    private (int X, int Y, int Width, int Height) area;

    /// <summary>What the held picture shows.</summary>
    public LeadingMeshes Shown { get; } = new();

    /// <summary>The bytes that the target takes while it is held.</summary>
    public long Bytes => (long)size.Width * size.Height * BytesPerPixel;

    /// <summary>Binds the target to be drawn on for the screen's area of the window, and forgets what it showed.</summary>
    public void Begin((int X, int Y, int Width, int Height) screen)
    {
        Shown.Forget();
        area = screen;
        var reach = (screen.X + screen.Width, screen.Y + screen.Height);
        if (reach != size)
        {
            Release();
            size = reach;
            (framebuffer, pixels) = (gl.GenFramebuffer(), gl.GenRenderbuffer());
            gl.BindRenderbuffer(GLEnum.Renderbuffer, pixels);
            gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.Rgba8, (uint)size.Width, (uint)size.Height);
            gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
            gl.FramebufferRenderbuffer(GLEnum.DrawFramebuffer, GLEnum.ColorAttachment0, GLEnum.Renderbuffer, pixels);
        }
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
    }

    /// <summary>Copies the held picture into the same pixels of a framebuffer, and binds that to be drawn on.</summary>
    public void CopyTo(uint target)
    {
        var reading = (uint)gl.GetInteger(GetPName.ReadFramebufferBinding);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, target);
        var (x, y, width, height) = area;
        gl.BlitFramebuffer(
            x,
            y,
            x + width,
            y + height,
            x,
            y,
            x + width,
            y + height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, reading);
    }

    /// <summary>Lets the picture and its target go, as when a frame begins with no kept mesh.</summary>
    public void Forget()
    {
        Shown.Forget();
        Release();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (framebuffer == 0)
            return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(pixels);
        (framebuffer, pixels, size) = (0, 0, default);
    }
}
