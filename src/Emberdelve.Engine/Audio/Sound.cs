namespace Emberdelve.Engine;

/// <summary>A named sound. Its samples are rendered from its recipe, or read from the cache, on first use.</summary>
/// <param name="loops">Made to repeat: its end runs on into its start.</param>
/// <param name="store">Puts the samples where <paramref name="render"/> quickly finds them again, without holding them.</param>
/// <param name="open">
/// Opens the samples on disk, rendered and put there first if need be, to be read as they play; it gives null where
/// they cannot be read so, and the samples are then held.
/// </param>
public sealed class Sound(
    string name,
    Func<short[]> render,
    bool loops = false,
    Action? store = null,
    Func<SampleFile?>? open = null
)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Lazy<short[]> samples = new(render);
    private readonly Lazy<SampleFile?> file = new(open ?? (() => null));

    public string Name => name;
    public bool Loops => loops;

    /// <summary>Left and right samples in turn.</summary>
    public short[] Samples => samples.Value;

    /// <summary>The samples on disk that the mixer reads as they play; null if it reads <see cref="Samples"/>.</summary>
    internal SampleFile? File => open != null ? file.Value : null;

    /// <summary>Whether the samples are held in memory.</summary>
    internal bool HoldsSamples => samples.IsValueCreated;

    /// <summary>False until the samples are there, so that the mixer never has to wait for them.</summary>
    public bool IsReady =>
        open == null ? samples.IsValueCreated : file.IsValueCreated && (file.Value != null || samples.IsValueCreated);

    public float Seconds => (float)Samples.Length / (Channels * SampleRate);

    /// <summary>Gets the samples ready to mix, on any thread: opens them on disk, or else holds them.</summary>
    internal void Load()
    {
        if (open == null || file.Value == null)
            _ = Samples;
    }

    /// <summary>
    /// Gets the sound ready to play at once. An effect is opened on disk now, or else its samples are held; a piece
    /// of music, many times larger and heard only where it plays, is only stored, and opened when it first plays.
    /// </summary>
    public void Prepare()
    {
        if (loops && store != null)
            store();
        else
            Load();
    }
}
