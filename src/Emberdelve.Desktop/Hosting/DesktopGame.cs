using System.Runtime;
using System.Runtime.InteropServices;
using Emberdelve.Game;

namespace Emberdelve.Desktop;

public static class DesktopGame
{
    private const string IconName = "logo/icon";
    private const string StartProfile = "start.jit";

    /// <summary>The log's line after the first picture has been presented.</summary>
    public const string FirstFrameLine = "The first frame is shown.";

    /// <summary>Plays the game in a window until it has quit.</summary>
    /// <param name="afterTurn">Called after every turn of the loop.</param>
    public static void Play(string profileFolder, LaunchOptions launch, Action? afterTurn = null)
    {
        CompileAhead();
        Content.BeginStartReads();
        Art.Library.BeginStartOrder();
        using var artist = new ArtProcess();
        using var profile = new Profile(profileFolder);
        using var log = new FileLogger(profile.Folder);
        var pictures = Task.Run(() => PrepareContent(artist));
        using var window = new GameWindow();
        var painter = new FramePainter(window.Gl) { KeepsBackBuffer = window.KeepsBackBuffer };

        using var runtime = new Runtime(
            new RuntimeOptions
            {
                Logger = log,
                Platform = new DesktopPlatform(window),
                ProfileFolder = profile.Folder,
                IsPresenting = true,
                GivesBackStartMemory = true,
            }
        );
        using var interrupt = QuitOn(PosixSignal.SIGINT, runtime);
        using var terminate = QuitOn(PosixSignal.SIGTERM, runtime);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, runtime);
        using var loop = new GameLoop(window, painter, runtime.Frame);

        EmberdelveGame.Start(launch);

        // The loading scene plays while the rest of the art is prepared; a picture that it draws first is made then.
        var isStarting = true;
        var isPrepared = false;
        while (!runtime.HasQuit)
        {
            loop.Turn();
            afterTurn?.Invoke();
            if (isStarting)
            {
                Log.Info(FirstFrameLine);
                FinishStart();
            }
            isStarting = false;
            if (!isPrepared && pictures.IsCompleted)
            {
                pictures.GetAwaiter().GetResult();
                if (Art.TryGet(IconName, out var icon))
                    window.SetIcon(icon.LoadPixels());
                isPrepared = true;
            }
        }
    }

    /// <summary>Has the runtime compile on other cores, ahead of need, the code that the last start ran.</summary>
    private static void CompileAhead()
    {
        try
        {
            Directory.CreateDirectory(Content.CacheFolder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(Content.CacheFolder);
        ProfileOptimization.StartProfile(StartProfile);
    }

    /// <summary>The checks that need not hold up the first picture, which still stop the start with a bad file.</summary>
    private static void FinishStart()
    {
        // The runtime's own profile leaves out the framework's generic code for the game's types. What comes before
        // the first picture is left to that profile, and the machine to the first picture.
        StartMethods.Begin(
            Content.CacheFolder,
            string.Join(
                ' ',
                [
                    Environment.Version.ToString(),
                    .. new[] { typeof(DesktopGame), typeof(EmberdelveGame), typeof(Runtime) }.Select(type =>
                        type.Assembly.ManifestModule.ModuleVersionId.ToString()
                    ),
                ]
            )
        );
        MediaCheck.Run();
        Content.EndStartReads();
    }

    /// <summary>Checks all art, effects and sounds now, so that a bad file stops the start and not a fight.</summary>
    public static void PrepareContent() => PrepareContent(null);

    /// <param name="artist">Drawing the art meanwhile; what it leaves undrawn is drawn here once it has ended.</param>
    private static void PrepareContent(ArtProcess? artist)
    {
        artist?.StartIfNeeded();
        Art.Library.Check();
        _ = Effects.Library;
        Sounds.Prepare();
        artist?.WaitForExit();
        Art.Library.Prepare();
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                runtime.Quit();
            }
        );
}
