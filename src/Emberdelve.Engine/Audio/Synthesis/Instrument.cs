namespace Emberdelve.Engine;

/// <summary>How a note sounds. Times are seconds; filter corners are multiples of the note's frequency.</summary>
public sealed record Instrument
{
    public Wave Wave { get; init; }

    /// <summary>Oscillators as [frequency ratio, level, seconds to fall to a third]; 0 seconds never falls.</summary>
    public float[][] Partials { get; init; } =
    [
        [1f, 1f, 0f],
    ];

    public float Attack { get; init; } = 0.003f;
    public float Release { get; init; } = 0.06f;

    /// <summary>Semitones by which the pitch and the filters glide over the length of the note.</summary>
    public float Slide { get; init; }

    /// <summary>[semitones, swings a second]</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>[depth from 0 to 1, random changes of level a second]: the crackle of fire, the rattle of rubble.</summary>
    public Vector2 Flutter { get; init; }

    /// <summary>0 for no filter.</summary>
    public float LowPass { get; init; }
    public float HighPass { get; init; }
}
