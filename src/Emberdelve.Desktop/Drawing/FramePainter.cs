using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>Draws the running game as it is now.</summary>
public sealed class FramePainter(GL gl)
{
    private readonly RenderQueue queue = new();
    private DrawList shown = new();
    private Rect shownArea;

    public QuadRenderer Renderer { get; } = new(gl);

    /// <summary>True if the window's back buffer keeps its pixels from one frame to the next.</summary>
    public bool KeepsBackBuffer { get; init; }

    /// <summary>How many frames were drawn rather than left as the last one.</summary>
    public long Drawn { get; private set; }

    // What the heaviest fight's lists grow to (measured: its two lists reach 65,536 corners each, its comparisons 9,136
    // parts, its frames 1,340 renderers to sort), made as a cover begins to lift from a fight: grown in the fight, a
    // list and the comparison's tables doubled in its first heavy frames, half a megabyte and more in the one frame.
    internal const int FightQuads = 16_384;
    internal const int FightParts = 9_216;
    internal const int FightRenderers = 2_048;
    private long fightsUncovered;
    private Runtime? runtime;
    private bool rehearses;
    private Action<Engine.Texture>? sendToCard;

    private void MakeFightRoomIfUncovering()
    {
        // A runtime counts its own fights: a painter may outlive one.
        if (!Runtime.IsRunning || (Runtime.Current, Runtime.Current.FightsUncovered) == (runtime, fightsUncovered))
            return;
        (runtime, fightsUncovered) = (Runtime.Current, Runtime.Current.FightsUncovered);
        if (fightsUncovered == 0)
            return;
        List.MakeRoom(FightQuads);
        shown.MakeRoom(FightQuads);
        Renderer.MakeRoom(FightParts);
        queue.MakeRoom(FightRenderers);
        rehearses = true;
    }

    /// <summary>The quads of the frame painted last.</summary>
    public DrawList List { get; private set; } = new();

    /// <param name="mayKeepLastFrame">True if what was last drawn is still on the screen, as a window keeps it.</param>
    /// <returns>False if the frame would look just like the last one, which was then left as it is.</returns>
    public bool Paint(Letterbox pixels, bool mayKeepLastFrame = false)
    {
        MakeFightRoomIfUncovering();
        // From now on, what the game writes to its textures goes to this window's card as it is written.
        if (Runtime.IsRunning)
            Runtime.Current.SendToCard = sendToCard ??= Renderer.Send;
        (List, shown) = (shown, List);
        List.PixelsPerUnit = Screen.PixelsPerUnit = pixels.Scale;
        List.TexturesPerBatch = Renderer.PagesPerBatch;
        try
        {
            queue.DrawFrame(List);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Exception(exception, this);
        }
        if (mayKeepLastFrame && pixels.Area == shownArea && List.ShowsTheSameAs(shown))
            return false;
        Renderer.KeptWindow = KeepsBackBuffer ? pixels.Window : null;
        Renderer.Draw(List, pixels.Area);
        if (rehearses)
        {
            rehearses = false;
            Renderer.RehearseComparison(List, pixels.Area);
        }
        shownArea = pixels.Area;
        Drawn++;
        return true;
    }
}
