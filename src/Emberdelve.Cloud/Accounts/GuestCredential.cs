namespace Emberdelve.Cloud;

/// <summary>A guest's id, which others may see, and the secret without which it opens nothing.</summary>
public sealed record GuestCredential(string UserId, string Secret)
{
    public override string ToString() => $"guest {UserId}";
}
