/*
 * The pointer's buttons; an event made without one carries Left.
 */
namespace Emberdelve.Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
