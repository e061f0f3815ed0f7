using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>The scene in which the game is played: the town, every menu and every fight.</summary>
public static class MainScene
{
    public static void Build(Node root)
    {
        root.AddOnChild(new MainCamera());
        root.AddOnChild(new MinimapCamera());
        root.AddOnChild(new TargetingArrow());
        root.AddOnChild(new TestManager());
        FightField.Build(root);

        var canvas = root.AddChild(new Canvas());
        canvas.Add(new MyCanvas(canvas));
        canvas.AddChild(new MainUIManager().Box);
        canvas.AddChild(new TestButton().Box);
    }
}
