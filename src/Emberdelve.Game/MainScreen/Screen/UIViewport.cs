namespace Emberdelve.Game.Screens;

/// <summary>Sizes the box that holds it to a share of the screen's height or width, up to a limit.</summary>
public sealed class UIViewport(ViewPortType myViewPortType, float viewPortSize, float max = float.PositiveInfinity)
    : Component
{
    public float GetViewportY() => viewPortSize;

    public float GetLastViewPortX() => viewPortSize;

    protected override void OnStart()
    {
        var box = (Box)Node;
        if (myViewPortType == ViewPortType.HEIGHT)
            box.FixedHeight = Math.Min(Screen.Height * viewPortSize, max);
        else
            box.FixedWidth = Math.Min(Screen.Width * viewPortSize, max);
    }
}
