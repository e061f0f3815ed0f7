/*
 * Redirects drawing into an RGBA renderbuffer by leaving its framebuffer bound once constructed.
 * QuadRenderer.Draw asks GL for the current draw binding, so its frame lands here. Pixels can be
 * read back until disposal, which needs the same GL context.
 */
using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>Takes the window's place as what is drawn on, until it is disposed, and can be read back.</summary>
public sealed class OffscreenTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly uint pixels;

    public OffscreenTarget(GL gl, int width, int height)
    {
        this.gl = gl;
        (framebuffer, pixels) = (gl.GenFramebuffer(), gl.GenRenderbuffer());
        gl.BindRenderbuffer(GLEnum.Renderbuffer, pixels);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.Rgba8, (uint)width, (uint)height);
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Renderbuffer, pixels);
    }

    /// <summary>
    /// Reads from the framebuffer bound for reading, which the constructor set; binding another one
    /// there first would change the result.
    /// </summary>
    public Bitmap Read(Rect area)
    {
        var (width, height) = ((int)area.Width, (int)area.Height);
        var bitmap = new Bitmap(width, height);
        // Rows are read singly to flip them: with Top at 4, bitmap row 0 takes GL row 3.
        var stride = width * Bitmap.BytesPerPixel;

        // GL counts rows from the bottom.
        for (var row = 0; row < height; row++)
            gl.ReadPixels(
                (int)area.X,
                (int)area.Top - 1 - row,
                (uint)width,
                1,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                bitmap.Pixels.AsSpan(row * stride, stride)
            );
        return bitmap;
    }

    public void Dispose()
    {
        // Zero is the window's framebuffer, whatever was bound before construction.
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(pixels);
    }
}
