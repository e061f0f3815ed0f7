namespace Emberdelve.Game;

public enum ExtraFieldAlertType
{
    PHASE_UP,
}
