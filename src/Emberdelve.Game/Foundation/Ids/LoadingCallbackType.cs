namespace Emberdelve.Game;

/// <summary>The failures that the loading scene reports.</summary>
public enum LoadingCallbackType
{
    LOGIN_FAILED,
    ONLINE_FAILED,
    LOAD_DATA_FAILED,
    PRISON_FAILED,
}
