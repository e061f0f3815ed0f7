namespace Emberdelve.Engine;

public sealed partial class Runtime
{
    /// <summary>How long quitting waits for the work of <see cref="BeforeQuit"/>.</summary>
    public static readonly TimeSpan QuitTimeout = TimeSpan.FromSeconds(10);

    private readonly List<Func<Task>> quitWork = [];
    private volatile bool isQuitRequested;
    private bool isQuitWithdrawn;
    private Task? quitting;
    private long quitBegan;

    /// <summary>Raised after the system has slept, with the time of the last frame before it.</summary>
    public event Action<DateTimeOffset>? Slept;

    public bool IsQuitting => isQuitRequested;

    /// <summary>True once the work before quitting is done or has timed out: the host may end the process.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Asks to quit. From the next frame on, only continuations run. Safe from any thread.</summary>
    public void Quit() => isQuitRequested = true;

    /// <summary>
    /// Called by work before quitting that has found a reason to stay, such as a save that failed: once that work is
    /// done, the game goes on as before it was asked to quit, and may be asked again.
    /// </summary>
    public void WithdrawQuit() => isQuitWithdrawn = true;

    /// <summary>Adds work that quitting starts and waits for.</summary>
    public void BeforeQuit(Func<Task> work) => quitWork.Add(work);

    /// <summary>Called by the host when it finds that the system has slept since the last frame.</summary>
    public void ReportSleep(DateTimeOffset lastFrame) => Log.Guard(() => Slept?.Invoke(lastFrame));

    private bool AdvanceQuit()
    {
        if (!isQuitRequested)
            return false;
        if (quitting is null)
        {
            quitBegan = Options.Clock.GetTimestamp();
            quitting = RunQuitWork();
        }
        if (quitting.IsCompleted && isQuitWithdrawn)
        {
            (isQuitRequested, isQuitWithdrawn, quitting) = (false, false, null);
            return false;
        }
        HasQuit = quitting.IsCompleted || Options.Clock.GetElapsedTime(quitBegan) >= QuitTimeout;
        return true;
    }

    private async Task RunQuitWork()
    {
        foreach (var work in quitWork.ToList())
        {
            try
            {
                await work();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "quitting");
            }
        }
    }
}
