using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

/// <summary>Where the game is put together: its scenes, and the services that outlive them.</summary>
public static class EmberdelveGame
{
    public const string LoadingScene = "Loading";
    public const string MainSceneName = GameManager.MainSceneName;
    public const string EditorScene = "StageEditor";

    private static readonly Dictionary<string, Action<Node>> SceneBuilders = new(TestScenes.Builders)
    {
        [LoadingScene] = SignInScene.Build,
        [MainSceneName] = MainScene.Build,
        [EditorScene] = StageEditorScene.Build,
    };

    public static string Version { get; } = typeof(EmberdelveGame).Assembly.GetName().Version!.ToString(3);
    public static IReadOnlyCollection<string> SceneNames => SceneBuilders.Keys;

    /// <summary>Wakes the services in the current runtime, and asks for the first scene.</summary>
    /// <exception cref="ContentException">A content file is missing or wrong.</exception>
    public static void Start(LaunchOptions options)
    {
        foreach (var (name, build) in SceneBuilders)
            Scenes.Register(name, build);
        foreach (var service in Services.InWakingOrder(options))
            Scenes.Persistent.AddOnChild(service);
        if (options.BuildType == BuildType.FOR_VIDEO)
            TestHelper.Open();
        Scenes.Load(options.Scene);
    }
}
