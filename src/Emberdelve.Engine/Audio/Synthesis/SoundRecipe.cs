namespace Emberdelve.Engine;

/// <summary>A sound effect or a piece of music.</summary>
public sealed record SoundRecipe
{
    public required SoundTrack[] Tracks { get; init; }

    /// <summary>Beats a minute. At 60, lengths are seconds.</summary>
    public float Tempo { get; init; } = 60f;

    /// <summary>The ringing of the last notes is folded into the start, so that the sound repeats without a seam.</summary>
    public bool Loop { get; init; }

    /// <summary>How much of a room is heard, from 0 to 1.</summary>
    public float Reverb { get; init; }

    /// <summary>Every sound is brought to the same loudness, times this.</summary>
    public float Loudness { get; init; } = 1f;

    public Dictionary<string, string> Patterns { get; init; } = [];
}
