namespace Emberdelve.Engine;

/// <summary>
/// An art file's drawing, parsed when a sprite of it must be rasterised. Once its sprites are cached nothing needs it,
/// so the collector may take it; a later need parses the file again.
/// </summary>
internal sealed class ParsedArt(Func<ArtFile> parse)
{
    private readonly Lock gate = new();
    private readonly WeakReference<ArtFile> held = new(null!);

    public ArtFile Value
    {
        get
        {
            // One parse at a time: the sprites of a file are rasterised side by side, and share it while it lives.
            lock (gate)
            {
                if (!held.TryGetTarget(out var file))
                    held.SetTarget(file = parse());
                return file;
            }
        }
    }

    /// <summary>Whether a parsed drawing is still in memory.</summary>
    public bool IsHeld => held.TryGetTarget(out _);
}
