namespace Emberdelve.Game;

/// <summary>The scene in which the game is played: the town, every menu and every fight.</summary>
public static class MainScene
{
    // TODO(MainScreen): the field and the interface.
    public static void Build(Node root) { }
}
