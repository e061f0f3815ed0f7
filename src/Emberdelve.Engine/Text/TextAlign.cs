/*
 * Chooses how a line's spare width is split around it.
 */
namespace Emberdelve.Engine;

public enum TextAlign
{
    /// <summary>
    /// Zero, so an unset alignment centres.
    /// </summary>
    Center,
    Left,
    Right,
}
