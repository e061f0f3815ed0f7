namespace Emberdelve.Engine;

[Flags]
public enum RenderLayers
{
    None = 0,
    World = 1,
    Minimap = 2,
    All = World | Minimap,
}
