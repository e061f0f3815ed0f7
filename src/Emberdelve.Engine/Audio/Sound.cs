namespace Emberdelve.Engine;

/// <summary>A named sound. Its samples are rendered from its recipe, or read from the cache, on first use.</summary>
/// <param name="loops">Made to repeat: its end runs on into its start.</param>
/// <param name="store">Puts the samples where <paramref name="render"/> quickly finds them again, without holding them.</param>
public sealed class Sound(string name, Func<short[]> render, bool loops = false, Action? store = null)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Lazy<short[]> samples = new(render);

    public string Name => name;
    public bool Loops => loops;

    /// <summary>Left and right samples in turn.</summary>
    public short[] Samples => samples.Value;

    /// <summary>False until the samples are there, so that the mixer never has to wait for them.</summary>
    public bool IsReady => samples.IsValueCreated;

    public float Seconds => (float)Samples.Length / (Channels * SampleRate);

    /// <summary>
    /// Gets the sound ready to play at once. An effect's samples are held from now on; those of a piece of music,
    /// many times larger and heard only where it plays, are only stored, and read when it first plays.
    /// </summary>
    public void Prepare()
    {
        if (loops && store != null)
            store();
        else
            _ = Samples;
    }
}
