using Emberdelve.Cloud;

namespace Emberdelve.Game.Rules;

public sealed partial class CloudManager
{
    /// <summary>A write of a player's fields on its way to the store.</summary>
    /// <param name="Digest">The log's fingerprint of the fields.</param>
    /// <param name="Replaces">The write replaces the whole document.</param>
    private sealed record Sent(
        CloudSession Session,
        string Collection,
        string Id,
        Document Fields,
        Task<string> Digest,
        bool Replaces
    )
    {
        public void Settled(SavedFields saved, bool done) =>
            saved.Settled(Session, Collection, Id, Fields, done, replaced: Replaces);
    }
}
