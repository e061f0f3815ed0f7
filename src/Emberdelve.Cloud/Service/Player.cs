namespace Emberdelve.Cloud;

/// <summary>The signed-in sender of a request.</summary>
internal sealed record Player(string UserId, string TokenHash, bool IsBanned);
