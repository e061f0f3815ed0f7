namespace Emberdelve.Game.Screens;

/// <summary>The scene in which the player signs in, while the hero walks on the spot behind the boxes.</summary>
public static class SignInScene
{
    private static readonly Color Grass = Color.FromHex("#57964b");

    public static void Build(Node root)
    {
        root.AddChild("Camera", new(0, 1.9f)).Add(new Camera { OrthographicSize = 7.5f, Background = Grass });
        root.AddOnChild(new LoadingSceneMapScroller());
        LoadingSceneManager.Inst.OpenPanel();
    }
}
