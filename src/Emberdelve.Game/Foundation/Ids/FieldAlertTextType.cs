/*
 * Tells three field alerts apart, numbered from 0 in declaration order.
 */
namespace Emberdelve.Game;

public enum FieldAlertTextType
{
    INGOT_GET,
    MINING_LEVEL,
    LEVEL_UP,
}
