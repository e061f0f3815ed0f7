/*
 * Builds one note in a single array of mono samples that each stage changes in place. Render first
 * works out a frequency for each sample; oscillators and filters both follow it, so slide and
 * vibrato move them together. AddPartial sums the oscillators, Filter cuts above or below its
 * corner, and Shape comes last, so that the filters cannot smear the attack and release. Noise and
 * flutter draw from one generator in that order.
 */
namespace Emberdelve.Engine;

/// <summary>Renders one note: oscillators, then filters, then the envelope.</summary>
internal static class NoteRenderer
{
    private const float SampleSeconds = 1f / Sound.SampleRate;
    private const float HighestFrequency = 0.45f * Sound.SampleRate;

    public static float[] Render(Instrument instrument, float frequency, float seconds)
    {
        var samples = new float[(int)((seconds + instrument.Release) * Sound.SampleRate)];
        var pitches = Pitches(instrument, frequency, seconds, samples.Length);
        // Seeding from the length and frequency makes the same note draw the same noise and
        // flutter each time.
        var random = new Random(samples.Length ^ (int)frequency);
        foreach (var partial in instrument.Partials)
            AddPartial(
                samples,
                pitches,
                instrument.Wave,
                ratio: partial[0],
                level: partial[1],
                decay: partial[2],
                random
            );
        if (instrument.LowPass > 0f)
            Filter(samples, pitches, instrument.LowPass, keepsLow: true);
        if (instrument.HighPass > 0f)
            Filter(samples, pitches, instrument.HighPass, keepsLow: false);
        Shape(samples, instrument, seconds, random);
        return samples;
    }

    private static float[] Pitches(Instrument instrument, float frequency, float seconds, int count)
    {
        var pitches = new float[count];
        for (var i = 0; i < count; i++)
        {
            var time = i * SampleSeconds;
            var vibrato = instrument.Vibrato.X * MathF.Sin(MathF.Tau * instrument.Vibrato.Y * time);
            // The slide is complete when the held part ends and stays there through the release. A
            // Slide of 12 without vibrato gives 2^(6/12), about 1.41 times the frequency, halfway,
            // and twice the frequency at the end.
            pitches[i] = frequency * float.Exp2((instrument.Slide * MathF.Min(time / seconds, 1f) + vibrato) / 12f);
        }
        return pitches;
    }

    private static void AddPartial(
        float[] samples,
        float[] pitches,
        Wave wave,
        float ratio,
        float level,
        float decay,
        Random random
    )
    {
        // Multiplied in once a sample, this brings the level to 1/e, about 0.37, after decay
        // seconds.
        var fall = decay > 0f ? MathF.Exp(-SampleSeconds / decay) : 1f;
        var phase = 0f;
        for (var i = 0; i < samples.Length && level > 0.0001f; i++, level *= fall)
        {
            var step = pitches[i] * ratio * SampleSeconds;
            if (wave == Wave.Noise)
                samples[i] += level * (2f * random.NextSingle() - 1f);
            else if (step < HighestFrequency * SampleSeconds)
                samples[i] += level * Oscillate(wave, phase, step);
            // The phase also runs on while a partial is too high to be heard, so it comes back in
            // step when the pitch glides down.
            phase = (phase + step) % 1f;
        }
    }

    /// <summary>
    /// A square is a saw minus the same saw half a cycle on: the ramps cancel and the rounded jumps
    /// remain. At phase 0.25 that is -0.5 - 0.5 = -1, at 0.75 it is 0.5 + 0.5 = 1.
    /// </summary>
    private static float Oscillate(Wave wave, float phase, float step) =>
        wave switch
        {
            Wave.Triangle => 1f - 4f * MathF.Abs((phase + 0.25f) % 1f - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1f, step),
            _ => MathF.Sin(MathF.Tau * phase),
        };

    // The jump of the ramp is rounded over one sample on each side; a sharp one would alias.
    private static float Saw(float phase, float step)
    {
        // Each term is above 0 only within one step of the jump. There the ramp's 1 is pulled down
        // to 0 and its -1 raised to 0, so the two sides meet.
        var before = MathF.Max(0f, 1f - (1f - phase) / step);
        var after = MathF.Max(0f, 1f - phase / step);
        return 2f * phase - 1f - before * before + after * after;
    }

    // Two one-pole stages in a row: gentle, and stable however fast the corner moves.
    private static void Filter(float[] samples, float[] pitches, float ratio, bool keepsLow)
    {
        var (first, second) = (0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            // A ratio of 2 on a 440 Hz note puts the corner at 880 Hz. The result is the share of
            // the gap to the input that is closed in one sample, below 1 even at the highest
            // corner.
            var pull = 1f - MathF.Exp(-MathF.Tau * MathF.Min(pitches[i] * ratio, HighestFrequency) * SampleSeconds);
            first += pull * (samples[i] - first);
            var passed = keepsLow ? first : samples[i] - first;
            second += pull * (passed - second);
            samples[i] = keepsLow ? second : passed - second;
        }
    }

    private static void Shape(float[] samples, Instrument instrument, float seconds, Random random)
    {
        var (depth, rate) = (instrument.Flutter.X, instrument.Flutter.Y);
        // Without a rate the interval is longer than the samples, so the target stays at 1 and
        // nothing is divided by 0.
        var flutterSamples = rate > 0f ? (int)(Sound.SampleRate / rate) : int.MaxValue;
        var (flutter, flutterTarget) = (1f, 1f);
        for (var i = 0; i < samples.Length; i++)
        {
            if ((i + 1) % flutterSamples == 0)
                flutterTarget = 1f - depth * random.NextSingle();
            // Moving 2% of the way each sample keeps a new level from clicking.
            flutter += 0.02f * (flutterTarget - flutter);
            var time = i * SampleSeconds;
            // Stays 1 while the note is held, then falls to 0 over the release; squared below, it
            // is 0.25 halfway through.
            var left = 1f - Maths.Clamp01((time - seconds) / instrument.Release);
            samples[i] *= MathF.Min(time / instrument.Attack, 1f) * left * left * flutter;
        }
    }
}
