namespace Emberdelve.Game.World;

/// <summary>Fills the whole view with the colour of the land, so that no camera can see past a map's edge.</summary>
public sealed class MapBackdrop(int order) : Renderer(order)
{
    protected override void Draw(DrawList list)
    {
        // Clearing the screen costs much less than covering it.
        if (list.IsEmpty)
        {
            list.Background = Color;
            return;
        }
        list.Transform = Matrix3x2.Identity;
        list.Add(Quad.Of(Atlas.White, list.Clip, Color));
    }
}
