namespace Emberdelve.Game;

/// <summary>The scene in which the game is played: the town, every menu and every fight.</summary>
public static class MainScene
{
    public static void Build(Node root)
    {
        // TODO(Battle): the camera, the maps and the managers of the field.

        var canvas = root.AddChild(new Canvas());
        canvas.Add(new MyCanvas(canvas));
        canvas.AddChild(new MainUIManager().Box);
    }
}
