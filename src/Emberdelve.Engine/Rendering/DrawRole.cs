namespace Emberdelve.Engine;

/// <summary>What a component is to the walk that gathers a frame's renderers.</summary>
internal enum DrawRole : byte
{
    None,
    Renderer,
    Group,
    Layer,
}
