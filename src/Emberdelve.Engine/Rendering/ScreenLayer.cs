namespace Emberdelve.Engine;

/// <summary>
/// Something that draws straight onto the screen: a camera, or a canvas. A layer other than a camera draws the nodes
/// below it by itself, and no camera sees them.
/// </summary>
public abstract class ScreenLayer : Component
{
    /// <summary>Higher orders are drawn later. At equal orders cameras come first.</summary>
    public int Order { get; set; }

    /// <summary>Adds this layer's quads, in screen units.</summary>
    public abstract void Draw(DrawList list);
}
