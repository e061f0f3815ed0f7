namespace Emberdelve.Game;

public enum SignOutBoxType
{
    ASK_QUIT,
    FORCE_QUIT_TIMEOUT,
    FORCE_QUIT_ONLINE,
    FORCE_QUIT_INTERNET_TIMEOUT,

    /// <summary>The save at quitting failed: try again, or quit without it.</summary>
    SAVE_FAILED,
}
