using System.Globalization;
using System.Runtime;

namespace Emberdelve.Engine;

/// <summary>
/// One running game: its scenes, clock and services. The static faces of the engine (<see cref="Time"/>,
/// <see cref="Scenes"/>, <see cref="Input"/> and the rest) all speak to the <see cref="Current"/> one.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static Runtime? current;

    private readonly List<RuntimeSystem> systems = [];
    private readonly MainThreadQueue mainThread = new();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>Becomes the current runtime, with the calling thread as its main thread.</summary>
    public Runtime(RuntimeOptions options)
    {
        current = this;
        Options = options;
        Chance = new Random(options.Seed);
        Stage = new SceneStage(Loop);
        Settings = new SettingsStore(options.ProfileFolder);
        Screen.Size = Screen.Portrait;
        Screen.PixelsPerUnit = 1;
        // The atlas outlives the runtimes of a process: a new game holds no pages of the last one's fight.
        Atlas.Sprites.EndHolding();
        Atlas.Sprites.CountsFramesDrawn = false;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(mainThread);
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running.");
    public static bool IsRunning => current is not null;

    /// <inheritdoc cref="RuntimeOptions.IsPresenting"/>
    public static bool IsPresenting => Current.Options.IsPresenting;
    public static IPlatform Platform => Current.Options.Platform;

    public RuntimeOptions Options { get; }

    internal ComponentLoop Loop { get; } = new();
    internal FrameClock Clock { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal InputState Input { get; } = new();
    internal SceneStage Stage { get; }
    internal SettingsStore Settings { get; }
    internal Random Chance { get; }

    /// <summary>The current runtime's system of a type, made on first use.</summary>
    public static T System<T>()
        where T : RuntimeSystem, new()
    {
        if (SystemSlot<T>.Owner != Current)
        {
            (SystemSlot<T>.Instance, SystemSlot<T>.Owner) = (new T(), Current);
            Current.systems.Add(SystemSlot<T>.Instance);
        }
        return SystemSlot<T>.Instance!;
    }

    /// <summary>
    /// Collects what the start has left behind, what it read, parsed and built, and gives its memory back. A town that
    /// stands idle makes so little garbage that the collector would otherwise keep tens of megabytes of it for
    /// minutes. It is called once, while a cover hides the pause; later calls do nothing.
    /// </summary>
    public void GiveBackStartMemory()
    {
        if (!Options.GivesBackStartMemory || hasGivenBackStartMemory)
            return;
        hasGivenBackStartMemory = true;
        var (committed, paused) = (GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalPauseDuration());
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        oldBytesAfterCollecting = OldBytes();
        Log.Info(
            $"{StartMemoryLine}{(committed - GC.GetGCMemoryInfo().TotalCommittedBytes) >> 20} MB, "
                + $"in {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms."
        );
    }

    private bool hasGivenBackStartMemory;

    /// <summary>How much the oldest generations may grow past what they held after the last settling.</summary>
    public const long OldGrowthBeforeCollecting = 6 << 20;

    /// <summary>The log's line when the oldest generations were collected under a cover, followed by how much.</summary>
    public const string CoveredCollectionLine = "The old garbage is collected under the cover: ";

    private long oldBytesAfterCollecting;

    /// <summary>
    /// Has the oldest generations compacted under a cover that hides a still screen, once they hold
    /// <see cref="OldGrowthBeforeCollecting"/> more than after the last settling. Each field that is torn down leaves
    /// its objects to die there; the settling of every cover sweeps them in the background, and what a field set up,
    /// and the settling made old, is the field's own. What the oldest generations gained beyond that while the field
    /// was shown died old at its pace, and left holes that a sweep keeps: over hours of play they held tens of
    /// megabytes. The compacting collection is the first of those that settle what the cover hid as it begins to lift
    /// (<see cref="SettleUnderCover"/>): collected here as well, the whole heap would be walked twice under one cover
    /// where once does both. The pause falls where the player sees nothing move.
    /// </summary>
    /// <returns>Whether the cover's settling will collect the old garbage.</returns>
    public bool CollectUnderCover()
    {
        if (!Options.GivesBackStartMemory || !hasGivenBackStartMemory || CompactsWhenSettling)
            return false;
        var old = OldBytes();
        if (old - oldBytesAfterCollecting < OldGrowthBeforeCollecting)
            return false;
        (CompactsWhenSettling, oldBytesBeforeCollecting) = (true, old);
        return true;
    }

    /// <summary>
    /// The most collections that settle what a cover hid in the oldest generation: the collector moves a set of
    /// survivors up one generation in each, or leaves them where they are when it judges them few, as it does more
    /// readily on a machine with a large cache.
    /// </summary>
    private const int MostCollectionsWhenSettling = 6;

    /// <summary>Whether the next settling compacts, as asked by <see cref="CollectUnderCover"/>.</summary>
    public bool CompactsWhenSettling { get; private set; }

    private long oldBytesBeforeCollecting;

    /// <summary>
    /// As a cover begins to lift: the room that the frames' walks will keep of the trees is made
    /// (<see cref="RenderQueue.MakeRoomAhead"/>), then what was set up under it, and will last, is moved to the oldest
    /// generation by collections of the young generations, while the screen is still hidden. Left young, a fight's
    /// crowd, pictures and pools would be copied from generation to generation by the collections of its first
    /// seconds. The oldest generation, where the fields torn down under the cover died, is then collected in the
    /// background, so that the game stops only for that collection's short pauses and not for a walk of the whole
    /// heap. Then, in a fight, the collector is asked for short pauses: it collects the oldest generation in the
    /// background rather than by stopping the game, and leaves compacting it to the covers. When the old garbage has
    /// outgrown its allowance (<see cref="CollectUnderCover"/>), the first of the collections is a whole one that
    /// compacts, and none runs in the background; otherwise the heap may grow by its holes until the next cover.
    /// </summary>
    /// <param name="isFight">Whether a fight is uncovered; in a town the collector works as it likes.</param>
    public void SettleUnderCover(bool isFight)
    {
        if (isFight)
            FightsUncovered++;
        if (!Options.GivesBackStartMemory)
            return;
        RenderQueue.MakeRoomAhead(Scenes.Root);
        RenderQueue.MakeRoomAhead(Scenes.Persistent);
        // A fight's pictures are all made under its cover, so the memory kept for making them would lie idle while it
        // is fought; these collections take it.
        if (isFight)
            PictureMemory.Shared.LetGo();
        var paused = GC.GetTotalPauseDuration();
        // Made after all that the cover set up, so none of that is younger: once it stands in the oldest generation,
        // so does the rest. Collections of the young generations bring it there and leave the oldest, most of the
        // heap, unwalked; how many that takes is the collector's choice. When the old garbage is due, a whole
        // collection that compacts is the first of them.
        var youngest = new object();
        if (CompactsWhenSettling)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        else
            GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        for (
            var collections = 1;
            GC.GetGeneration(youngest) < GC.MaxGeneration && collections < MostCollectionsWhenSettling;
            collections++
        )
            GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        GCSettings.LatencyMode = isFight ? GCLatencyMode.SustainedLowLatency : GCLatencyMode.Interactive;
        // The fields torn down under the cover died old: they are swept while the game goes on, stopping it only
        // for the moments that a collection in the background needs.
        if (!CompactsWhenSettling)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        var pause = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        var old = OldBytes();
        oldBytesAfterCollecting = old;
        if (CompactsWhenSettling)
        {
            CompactsWhenSettling = false;
            Log.Info(
                $"{CoveredCollectionLine}{Math.Max(0, oldBytesBeforeCollecting - old) >> 20} MB, " + $"in {pause:0} ms."
            );
        }
        Log.Info($"{SettledLine}{pause:0.0} ms.");
    }

    /// <summary>
    /// Makes room for this many live components in each phase of the frame, behind a loading cover: a pooled figure or
    /// number joins the frame's lists as it shows, and a list grown in a fight doubles in one of its frames.
    /// </summary>
    public void MakeFrameRoom(int components) => Loop.MakeRoom(components);

    /// <summary>
    /// How many fights a cover has begun to lift from (<see cref="SettleUnderCover"/>), so that a painter can make the
    /// room of a fight's lists in the cover's last frames rather than in the fight's first ones.
    /// </summary>
    public long FightsUncovered { get; private set; }

    /// <summary>
    /// Sends what has been written to a texture to the graphics card of the window that draws this game, set by its
    /// painter; null while no window draws it.
    /// </summary>
    public Action<Texture>? SendToCard { get; set; }

    /// <summary>
    /// Runs work on data that nothing changes any more off the game's thread, as fetching art ahead of its first
    /// drawing: on the thread pool unless it is given another way.
    /// </summary>
    public Action<Action> RunAside { get; set; } = work => Task.Run(work);

    /// <summary>The log's line when what a cover hid was settled, followed by the pause.</summary>
    public const string SettledLine = "What the cover hid is settled in ";

    // The oldest generation and the large objects, as the last collection of any kind left them.
    private static long OldBytes()
    {
        var generations = GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo;
        return generations[2].SizeAfterBytes + generations[3].SizeAfterBytes;
    }

    /// <summary>The log's line once the start's memory has been given back, followed by how much.</summary>
    public const string StartMemoryLine = "The start's garbage is collected: ";

    /// <summary>Queues a call for the start of the next frame. Safe from any thread.</summary>
    public void Post(Action call) => mainThread.Post(_ => call(), null);

    /// <summary>Runs the continuations that have come back to the main thread.</summary>
    public void RunPosted() => mainThread.Drain();

    /// <summary>Advances the game by one update of <see cref="Time.FrameSeconds"/>.</summary>
    public void Frame()
    {
        var physics = System<PhysicsWorld>();
        if (IsPresenting)
            physics.Unsmooth();
        RunPosted();
        if (AdvanceQuit())
            return;
        Clock.BeginFrame();
        Stage.LoadRequested();

        Input.BeginFrame();
        ForEachSystem(static system => system.OnInput());

        while (Clock.BeginStep())
        {
            Loop.Run(FramePhases.Step);
            physics.Step();
            Scheduler.ResumeAfterStep();
        }

        Loop.Run(FramePhases.Update);
        Scheduler.Advance();
        Loop.Run(FramePhases.Animate);
        System<Tweener>().Advance();
        if (IsPresenting)
            physics.Smooth(Clock.StepFraction);
        Loop.Run(FramePhases.LateUpdate);
        ForEachSystem(static system => system.OnFrameEnd());
        // Drawing looks over the texts that keep a layout; without a window nothing is drawn, and the texts that were
        // measured would keep their layouts for as long as the game runs.
        if (!IsPresenting)
            TextBlock.ForgetUndrawn();
    }

    public void Dispose()
    {
        if (current != this)
            return;
        Stage.DestroyAll();
        ForEachSystem(static system => system.OnShutDown());
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    private void ForEachSystem(Action<RuntimeSystem> hook)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                hook(systems[i]);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, systems[i]);
            }
        }
    }

    private static class SystemSlot<T>
    {
        public static Runtime? Owner;
        public static T? Instance;
    }
}
