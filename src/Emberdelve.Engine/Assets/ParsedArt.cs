namespace Emberdelve.Engine;

/// <summary>
/// An art file's drawing, parsed when a sprite of it must be rasterised. Once its sprites are cached nothing needs it,
/// so the collector may take it; a later need parses the file again.
/// </summary>
internal sealed class ParsedArt(Func<ArtFile> parse)
{
    private readonly Lock gate = new();
    private readonly WeakReference<ArtFile> held = new(null!);
    private ArtFile? kept;
    private int keepers;

    public ArtFile Value
    {
        get
        {
            // One parse at a time: the sprites of a file are rasterised side by side, and share it while it lives.
            lock (gate)
            {
                if (!held.TryGetTarget(out var file))
                    held.SetTarget(file = parse());
                if (keepers > 0)
                    kept = file;
                return file;
            }
        }
    }

    /// <summary>
    /// Keeps the drawing, once parsed, until as many calls of <see cref="Release"/>: while all its sprites are drawn,
    /// every collection would otherwise take it, and each thread drawing them would wait for it to be parsed again.
    /// </summary>
    public void Keep()
    {
        lock (gate)
            keepers++;
    }

    public void Release()
    {
        lock (gate)
            if (--keepers == 0)
                kept = null;
    }

    /// <summary>Whether a parsed drawing is still in memory.</summary>
    public bool IsHeld => held.TryGetTarget(out _);
}
