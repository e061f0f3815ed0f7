namespace Emberdelve.Cloud;

/// <summary>What one player keeps in the store besides the document that they are writing.</summary>
internal sealed class Usage(CloudLimits rules)
{
    public CloudLimits Rules { get; } = rules;
    public int Documents { get; set; }
    public long Bytes { get; set; }
    public int BoardEntries { get; set; }

    /// <summary>The size of the stored document that the write replaces; null when it makes a new one.</summary>
    public long? Replaced { get; set; }

    /// <summary>The compared form of the nickname that the replaced document holds, if it holds one.</summary>
    public string? StoredNickname { get; set; }

    /// <summary>
    /// Refuses a write that would take the player past a limit. A write that takes nothing more, such as a save that
    /// is no larger, always passes, so that a player who was over a limit when it was set can still play.
    /// </summary>
    /// <exception cref="CloudException">The write would break a limit, which the message names.</exception>
    public void Check(long bytes, CollectionKind kind)
    {
        if (Replaced is null && Documents + 1 > Rules.DocumentsPerPlayer)
            throw Refuse($"A player keeps at most {Rules.DocumentsPerPlayer} documents.");
        if (Replaced is null && kind == CollectionKind.Board && BoardEntries + 1 > Rules.BoardEntriesPerPlayer)
            throw Refuse($"A player keeps at most {Rules.BoardEntriesPerPlayer} board entries.");
        if (Bytes + bytes > Rules.BytesPerPlayer && bytes > (Replaced ?? 0))
            throw Refuse($"A player's documents hold at most {Rules.BytesPerPlayer} bytes together.");
    }

    private static CloudException Refuse(string message) => new(CloudError.TooLarge, message);
}
