namespace Emberdelve.Engine;

[Flags]
public enum RenderLayers
{
    None = 0,
    World = 1,
    Minimap = 2,

    /// <summary>Small passing things, such as particles and texts in the world, that only a close view shows legibly.</summary>
    Details = 4,
    All = World | Minimap | Details,
}
