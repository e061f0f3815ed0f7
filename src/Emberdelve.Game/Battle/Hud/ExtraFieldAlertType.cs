/*
 * Names the event that picks the wording of a rising alert.
 */
namespace Emberdelve.Game.World;

public enum ExtraFieldAlertType
{
    PHASE_UP,
}
