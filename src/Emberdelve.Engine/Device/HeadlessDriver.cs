namespace Emberdelve.Engine;

/// <summary>
/// Runs a game without a window, on a manual clock and a seed. An error that is logged while it runs is thrown
/// from the call that advanced the frame.
/// </summary>
public partial class HeadlessDriver : IDisposable
{
    public HeadlessDriver(
        int seed = 1,
        string? profileFolder = null,
        ManualClock? clock = null,
        bool isPresenting = false,
        bool givesBackStartMemory = false
    )
    {
        Clock = clock ?? new ManualClock();
        Runtime = new Runtime(
            new RuntimeOptions
            {
                Seed = seed,
                Clock = Clock,
                Logger = Logged,
                Platform = Platform,
                ProfileFolder = profileFolder,
                IsPresenting = isPresenting,
                GivesBackStartMemory = givesBackStartMemory,
            }
        );
    }

    public Runtime Runtime { get; private set; }
    public ManualClock Clock { get; }
    public HeadlessPlatform Platform { get; } = new();
    public RecordingLogger Logged { get; } = new();

    /// <summary>Switch it off to count or expect errors through <see cref="Logged"/>.</summary>
    public bool FailsOnError { get; set; } = true;

    /// <summary>Loads a scene made on the spot, and runs its first frame.</summary>
    public void LoadScene(Action<Node> build)
    {
        Scenes.Register("Scratch", build);
        Scenes.Load("Scratch");
        Frame();
    }

    public void Frame()
    {
        // A frame is no whole number of ticks; taking differences keeps the clock from drifting.
        var frames = Time.FrameCount;
        Clock.Advance(TimeSpan.FromTicks(TicksAt(frames + 1) - TicksAt(frames)));
        BeforeFrame();
        Runtime.Frame();
        ThrowOnError();

        static long TicksAt(long frame) => frame * TimeSpan.TicksPerSecond / Time.FramesPerSecond;
    }

    public void Frames(long count)
    {
        for (var i = 0L; i < count; i++)
            Frame();
    }

    public void Play(float seconds) => Frames(Scheduler.FramesIn(seconds));

    /// <summary>Plays until a condition holds, and fails if it does not within the limit.</summary>
    public void PlayUntil(
        Func<bool> condition,
        float limitSeconds = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var left = Scheduler.FramesIn(limitSeconds); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException($"Still not true after {limitSeconds} s of play: {what}");
            Frame();
        }
    }

    /// <summary>Sends events as the window would, and plays until the game has seen them all.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events)
            Input.Enqueue(inputEvent);
        do Frame();
        while (Input.HasQueued && !Runtime.IsQuitting);
    }

    public void Press(Key key) => Send(new(InputEventKind.KeyDown, Key: key), new(InputEventKind.KeyUp, Key: key));

    /// <summary>The first shown component of a type, or else the first hidden one.</summary>
    public T Find<T>()
        where T : Component
    {
        T? hidden = null;
        foreach (var component in Scenes.FindAll<T>())
        {
            if (component.IsShown)
                return component;
            hidden ??= component;
        }
        return hidden ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Dispose();
        ThrowOnError();
    }

    protected virtual void BeforeFrame() { }

    /// <summary>Ends the runtime and begins another on the same clock and profile, as a new process would.</summary>
    protected void ReplaceRuntime()
    {
        Runtime.Dispose();
        Runtime = new Runtime(Runtime.Options with { Seed = Runtime.Options.Seed + 1 });
    }

    private void ThrowOnError()
    {
        if (FailsOnError && Logged.Errors.Count > 0)
            throw new InvalidOperationException($"The game logged an error.\n{string.Join('\n', Logged.TakeErrors())}");
    }
}
