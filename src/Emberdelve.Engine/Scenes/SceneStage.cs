/*
 * Keeps a requested scene until the frame calls LoadRequested, ahead of input and steps, then
 * replaces Root and leaves Persistent standing.
 */
namespace Emberdelve.Engine;

/// <summary>Holds the active scene, and swaps it between frames.</summary>
internal sealed class SceneStage(ComponentLoop loop)
{
    private (string Name, Action? OnLoaded)? requested;

    public Dictionary<string, Action<Node>> Builders { get; } = [];
    public Node Persistent { get; } = Node.CreateRoot("Persistent");
    public Node Root { get; private set; } = Node.CreateRoot("");
    public string ActiveName => Root.Name;

    public void Request(string name, Action? onLoaded)
    {
        if (!Builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        // A second request before the next load replaces the first, whose callback is then never
        // called.
        requested = (name, onLoaded);
    }

    public void LoadRequested()
    {
        if (requested is var (name, onLoaded))
        {
            // Cleared first, so that a request made while building or in the callback survives for
            // the next frame.
            requested = null;
            Load(name);
            Log.Guard(onLoaded);
        }
    }

    public void DestroyAll()
    {
        Root.Destroy();
        Persistent.Destroy();
    }

    private void Load(string name)
    {
        Root.Destroy();
        // Set before building, so that a builder reading Scenes.Root finds the new tree.
        Root = Node.CreateRoot(name);
        loop.BuildScene(() => Builders[name](Root));
    }
}
