using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>Draws the running game as it is now.</summary>
public sealed class FramePainter(GL gl)
{
    private readonly RenderQueue queue = new();

    public QuadRenderer Renderer { get; } = new(gl);

    /// <summary>The quads of the frame painted last.</summary>
    public DrawList List { get; } = new();

    public void Paint(Letterbox pixels)
    {
        List.PixelsPerUnit = pixels.Scale;
        try
        {
            queue.DrawFrame(List);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Exception(exception, this);
        }
        Renderer.Draw(List, pixels.Area);
    }
}
