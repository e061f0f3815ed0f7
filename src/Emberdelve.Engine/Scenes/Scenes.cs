namespace Emberdelve.Engine;

/// <summary>The scenes of the running game. One is active; each is built by code when it is loaded.</summary>
public static class Scenes
{
    private static SceneStage Stage => Runtime.Current.Stage;

    public static string ActiveName => Stage.ActiveName;

    /// <summary>The root of the active scene.</summary>
    public static Node Root => Stage.Root;

    /// <summary>The root of what outlives scene loads.</summary>
    public static Node Persistent => Stage.Persistent;

    public static IEnumerable<string> Names => Stage.Builders.Keys;

    public static void Register(string name, Action<Node> build) => Stage.Builders[name] = build;

    /// <summary>Replaces the active scene at the start of the next frame, and calls back once it has started.</summary>
    public static void Load(string name, Action? onLoaded = null) => Stage.Request(name, onLoaded);

    /// <summary>Every component of a type, shown or not. It walks the whole tree: for tools and tests.</summary>
    public static IEnumerable<T> FindAll<T>() => Persistent.GetAllBelow<T>().Concat(Root.GetAllBelow<T>());
}
