/*
 * Marks, as combinable bits, which phase lists hold a component.
 */
namespace Emberdelve.Engine;

[Flags]
internal enum FramePhases
{
    None = 0,
    /// <summary>
    /// Log2 picks the list, so bits follow Hooks' order: 8 gives 3.
    /// </summary>
    Step = 1,
    Update = 2,
    Animate = 4,
    LateUpdate = 8,
}
