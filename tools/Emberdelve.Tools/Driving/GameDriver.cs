namespace Emberdelve.Tools;

/// <summary>Plays the real game without a window, in a profile of its own: for tests, screenshots and the bot.</summary>
public sealed partial class GameDriver : HeadlessDriver
{
    private const string EmptyScene = "Empty";

    /// <summary>Starts the game as the program does, and runs its first frame.</summary>
    /// <param name="onProfileStore">Plays on the store in the profile, as the program does, and not on <see cref="Cloud"/>.</param>
    public GameDriver(
        int seed = 1,
        LaunchOptions? launch = null,
        ManualClock? clock = null,
        bool onProfileStore = false
    )
        : base(
            seed,
            Directory.CreateTempSubdirectory("emberdelve-").FullName,
            clock,
            Defaults.IsPresenting,
            HandlesMemoryAsTheProgram
        )
    {
        Cloud = new RehearsalCloud(Clock);
        Launch =
            onProfileStore ? launch ?? new()
            : launch is { Server: not null } or { Cloud: not null } ? launch
            : Cloud.Serve(launch ?? new());
        if (Defaults.Language is { } language)
            Settings.Set(SettingKeys.Language, (int)language);
        Boot();
    }

    /// <summary>What every driver of this process starts with. The screenshot tool changes it.</summary>
    public static (bool IsPresenting, LanguageType? Language) Defaults { get; set; }

    /// <summary>
    /// Whether the drivers of this process collect the start's garbage and the old garbage under the covers, as the
    /// program does (<see cref="RuntimeOptions.GivesBackStartMemory"/>): for a process that plays one game, as the
    /// program does. Tests start many games in one process, and leave it to the collector.
    /// </summary>
    public static bool HandlesMemoryAsTheProgram { get; set; }

    /// <summary>The store that the game plays on, unless the launch names another. It outlasts restarts.</summary>
    public RehearsalCloud Cloud { get; }

    /// <summary>How the game is started; a change holds from the next start.</summary>
    public LaunchOptions Launch { get; set; }
    public string ProfileFolder => Runtime.Options.ProfileFolder!;

    /// <summary>Runs before each frame: a window uses it to keep the game at the pace of real time, and to show it.</summary>
    public Action? BetweenFrames { get; set; }

    /// <summary>Only the services, in an empty scene and with nobody signed in: for rules that need no screen.</summary>
    public static GameDriver WithServices(int seed = 1) => new(seed, new() { Scene = EmptyScene });

    /// <summary>Quits as closing the window does, lets time pass, and starts again on the same profile.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        Quit();
        ReplaceRuntime();
        Clock.Advance(away);
        Boot();
    }

    /// <summary>Quits, and starts again on the same cloud with an empty profile, as on another device.</summary>
    public void RelaunchElsewhere()
    {
        Quit();
        Directory.Delete(ProfileFolder, recursive: true);
        Directory.CreateDirectory(ProfileFolder);
        ReplaceRuntime();
        Boot();
    }

    public void Quit()
    {
        Runtime.Quit();
        PlayUntil(() => Runtime.HasQuit);
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Cloud.Dispose();
            if (Directory.Exists(ProfileFolder))
                Directory.Delete(ProfileFolder, recursive: true);
        }
    }

    protected override void BeforeFrame()
    {
        BetweenFrames?.Invoke();
        // A real store answers in real time, and its time-outs run on the game's clock.
        if (Launch.Cloud is null && CloudManager.Inst.IsBusy)
            Thread.Sleep(TimeSpan.FromSeconds(Time.FrameSeconds));
    }

    private void Boot()
    {
        Scenes.Register(EmptyScene, _ => { });
        EmberdelveGame.Start(Launch);
        Frame();
    }
}
