namespace Emberdelve.Cloud;

/// <summary>
/// A write's place in the order of its session. The store takes it in the write's own transaction, and there hands
/// <see cref="Admit"/> the session's user and whether that user is banned, or a null user when the session is gone or
/// a later write of it came first; <see cref="Admit"/> throws to refuse the write, which then changes nothing.
/// </summary>
/// <param name="Now">Unix seconds, for the session's expiry.</param>
/// <param name="Renews">Unix seconds: when the session, having been used, expires now.</param>
public sealed record WriteTicket(
    string TokenHash,
    long Sequence,
    long Now,
    long Renews,
    Action<string?, bool>? Admit = null
)
{
    /// <summary>
    /// The rules of what a player may store, which then apply to the write: the shape of board entries and
    /// nicknames, and how much one player may keep. None for the operator.
    /// </summary>
    public CloudLimits? Rules { get; init; }
}
