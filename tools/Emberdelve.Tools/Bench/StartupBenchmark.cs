namespace Emberdelve.Tools;

/// <summary>
/// The game as a player starts it, through <c>./run</c>: to its first frame, and on through the sign-in (pressed as soon
/// as each button shows) to the town, with the art cache warm and empty. Then the whole process in the town. The times
/// are the wall's, and only printed: the limits hold the main thread's own time from the first frame to the town, which
/// leaves out the waits that the start makes on purpose, and the cold start against the warm ones of the same run.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const int WarmRuns = 3;
    private const double BytesPerMegabyte = 1 << 20;
    private static readonly TimeSpan InTownBeforeMeasuring = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Measuring = TimeSpan.FromSeconds(15);

    /// <summary>
    /// What the start waits for on purpose between the launch and the town, one wait after another: the logo's drop
    /// before the checks, the pauses after the server is chosen and before the player is loaded, and the cover's fade
    /// over the loading scene, its rest and its fade from the town.
    /// </summary>
    public const double FixedWaitSeconds =
        LoadingScenePanel.LogoWaitSeconds
        + LoadingScenePanel.LogoDropSeconds
        + CloudManager.ServerChoiceSeconds
        + CloudManager.LoadDelaySeconds
        + SceneLoadingScreen.FadeSeconds
        + LoadingSceneManager.SecondsBeforeUncovering
        + SceneLoadingScreen.FadeSeconds;

    /// <summary>
    /// The fixed waits that fall between the first frame and the town. The logo's wait and drop begin with the loading
    /// scene, before its first frame is shown, and end when the checks begin: only their part after the first frame
    /// waits, while the part before it overlaps the start's own work and is counted as work.
    /// </summary>
    public static double WaitsAfterFirstFrame(double firstFrame, double logoDropped) =>
        FixedWaitSeconds
        - LoadingScenePanel.LogoWaitSeconds
        - LoadingScenePanel.LogoDropSeconds
        + Math.Clamp(
            logoDropped - firstFrame,
            0,
            LoadingScenePanel.LogoWaitSeconds + LoadingScenePanel.LogoDropSeconds
        );

    public IEnumerable<Figure> Measure()
    {
        var scratch = Directory.CreateTempSubdirectory("emberdelve-").FullName;
        try
        {
            var account = SignedInAccount.Make(Path.Combine(scratch, "account"));
            var bare = Probe.BareWindowMemory(scratch);

            // The first start warms the build and the caches.
            using (StartedGame.Run(account, Path.Combine(scratch, "warm-up"))) { }
            // Each start has the machine to itself: the game before it ends as soon as its times are read.
            var warm = new List<StartedGame>();
            for (var run = 0; run < WarmRuns; run++)
            {
                if (warm.Count > 0)
                    warm[^1].Dispose();
                warm.Add(StartedGame.Run(account, Path.Combine(scratch, $"warm-{run}")));
            }
            Console.Error.WriteLine("A warm start, line by line:");
            warm[^1].WriteTimeline(Console.Error);
            var (memory, cores) = warm[^1].Settle(InTownBeforeMeasuring, Measuring);
            warm[^1].Dispose();

            // An empty cache of its own: the cache that other commands of the checkout draw into stays as it is.
            using var emptyCache = ScratchCache.Empty();
            using var cold = StartedGame.Run(account, Path.Combine(scratch, "cold"), emptyCache.Folder);
            Console.Error.WriteLine("A start with an empty art cache, line by line:");
            cold.WriteTimeline(Console.Error);

            var town = Figure.Median(warm.Select(game => game.Town));
            // On the wall, the waits that overlap the start's work are taken out only where they do not: a busy
            // machine lengthens it all the same, so it is printed and not held.
            var beyondOnTheWall = Figure.Median(
                warm.Select(game =>
                    game.Town - game.FirstFrame - WaitsAfterFirstFrame(game.FirstFrame, game.LogoDropped)
                )
            );
            // The town's own figure is read at minute 20, by an idle soak; this one as soon as the town has settled.
            var inTown = $"_at_second_{(InTownBeforeMeasuring + Measuring).TotalSeconds:0}";
            return
            [
                new("run_to_first_frame_seconds", Figure.Median(warm.Select(game => game.FirstFrame))),
                new("run_to_town_seconds", town),
                new("run_to_town_fixed_waits_seconds", FixedWaitSeconds),
                new("run_to_town_beyond_fixed_waits_wall_seconds", beyondOnTheWall),
                // The main thread's own time between the first frame and the town. A wait costs it only the frames
                // that it draws meanwhile, which are counted: they are the start's to pay as well.
                new(
                    "run_to_town_beyond_fixed_waits_seconds",
                    Figure.Median(warm.Select(game => game.TownMainThreadSeconds)),
                    AtMost: 1.5
                ),
                new("cold_run_to_town_seconds", cold.Town),
                new("cold_run_to_town_over_warm", cold.Town / town, AtMost: 2),
                new("town_window_cpu_cores", cores, AtMost: 1.5),
                new("memory_megabytes" + inTown, memory / BytesPerMegabyte),
                new("memory_over_bare_window" + inTown, memory / bare, AtMost: 3),
            ];
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
