namespace Emberdelve.Game;

/// <summary>How the player signed in.</summary>
public enum LoginType
{
    GUEST,
    GOOGLE,
    APPLE,
}
