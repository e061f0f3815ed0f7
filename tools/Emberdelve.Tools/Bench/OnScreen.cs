using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// Shows a driver's game in a real window, at the pace of real time, with its art, effects and sounds prepared as the
/// program prepares them: each frame waits for its moment, and the one before it is painted and presented first.
/// </summary>
public sealed class OnScreen : IDisposable
{
    private readonly GameDriver game;
    private int dueUpdates;

    public OnScreen(GameDriver game, GameWindow window)
    {
        DesktopGame.PrepareContent();
        this.game = game;
        Window = window;
        Painter = new FramePainter(window.Gl);
        Loop = new GameLoop(window, Painter, () => dueUpdates++);
        game.BetweenFrames = WaitForFrame;
    }

    public GameWindow Window { get; }
    public FramePainter Painter { get; }

    /// <summary>Drives the window; its turns paint and present, and count the updates that have come due.</summary>
    public GameLoop Loop { get; }

    /// <summary>Whether updates that came due together are still to run.</summary>
    public bool IsCatchingUp => dueUpdates > 1;

    public void Dispose()
    {
        game.BetweenFrames = null;
        Loop.Dispose();
    }

    // As in the program, a turn that finds several updates due runs them all before it paints again.
    private void WaitForFrame()
    {
        if (dueUpdates > 1)
        {
            dueUpdates--;
            return;
        }
        dueUpdates = 0;
        while (dueUpdates == 0 && !game.Runtime.IsQuitting)
            Loop.Turn();
    }
}
