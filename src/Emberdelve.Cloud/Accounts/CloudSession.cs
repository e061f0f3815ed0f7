namespace Emberdelve.Cloud;

/// <summary>A signed-in player, and the token that proves it.</summary>
public sealed record CloudSession(string UserId, string Token)
{
    public override string ToString() => $"session of {UserId}";
}
