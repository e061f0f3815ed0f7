/*
 * Turns a score into interleaved 16-bit samples. Render makes two float channels long enough for
 * the notes, their release and the room; MixNotes and AddRoom add into them, and then the end is
 * either folded into the start or cut and faded. The gain is measured last, on the finished
 * channels, so levels before it are free to pass 1. Both sides share that gain, which keeps the
 * panning intact.
 */
namespace Emberdelve.Engine;

/// <summary>Renders a score: mixes its notes, adds a room, closes the loop and sets the loudness.</summary>
internal static class Synthesiser
{
    /// <summary>Raise it when the same recipe would sound different, so that cached sounds are rendered again.</summary>
    public const int Version = 1;

    private const float TargetLoudness = 0.2f;
    private const float HighestPeak = 0.89f;
    private const float LoudnessWindowSeconds = 0.1f;
    private const float ReverbSeconds = 1.2f;
    private const float EndFadeSeconds = 0.01f;
    private const float InaudibleShare = 0.002f;

    // In samples, and without common factors, so that the echoes blur instead of ringing.
    private static readonly int[] EchoDelays = [1433, 1601, 1867, 2053, 2251, 2399];

    public static short[] Render(Score score)
    {
        var recipe = score.Recipe;
        var ringing = score.Notes.Select(note => note.Instrument.Release).DefaultIfEmpty().Max();
        // The extra sample keeps the channels from being empty, on which Max would throw.
        var length = SamplesIn(score.Seconds + ringing + (recipe.Reverb > 0f ? ReverbSeconds : 0f)) + 1;
        float[][] channels = [new float[length], new float[length]];

        MixNotes(score, channels[0], channels[1]);
        // The right side's delays are 37 samples longer, so its echoes fall at other moments than
        // the left's.
        for (var side = 0; recipe.Reverb > 0f && side < channels.Length; side++)
            AddRoom(channels[side], recipe.Reverb, spread: side * 37);

        // A loop keeps the exact length of its score; other sounds end where the longer side falls
        // silent, so both sides stay equally long.
        var end = recipe.Loop ? SamplesIn(score.Seconds) : channels.Max(AudibleLength);
        channels = [.. channels.Select(channel => recipe.Loop ? Folded(channel, end) : FadedOut(channel[..end]))];

        var peak = channels.Max(channel => channel.Max(MathF.Abs));
        // The peak limit wins over the loudness, which keeps the cast to short in range. With a
        // peak of 2, a loudest stretch of 0.5 and Loudness 1, the gain is min(0.4, 0.445) = 0.4.
        // Silence would divide by 0.
        var gain =
            peak == 0f
                ? 0f
                : MathF.Min(TargetLoudness * recipe.Loudness / channels.Max(LoudestStretch), HighestPeak / peak);
        var samples = new short[end * Sound.Channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(channels[i % Sound.Channels][i / Sound.Channels] * gain * short.MaxValue);
        return samples;
    }

    private static int SamplesIn(double seconds) => (int)(seconds * Sound.SampleRate);

    private static void MixNotes(Score score, float[] left, float[] right)
    {
        // Notes that sound alike are rendered once and mixed in at each start. Gain and pan belong
        // to the track and are applied only here, so they need not match.
        foreach (var alike in score.Notes.GroupBy(note => (note.Instrument, note.Frequency, note.Seconds)))
        {
            var samples = NoteRenderer.Render(alike.Key.Instrument, alike.Key.Frequency, alike.Key.Seconds);
            foreach (var (_, track, start, _, _) in alike)
            {
                // Pan becomes an angle from 0 to 90 degrees, so the squares of both gains add up
                // to 1; in the centre each is about 0.71.
                var (toRight, toLeft) = MathF.SinCos((track.Pan + 1f) * MathF.PI / 4f);
                for (int i = 0, at = SamplesIn(start); i < samples.Length && at < left.Length; i++, at++)
                {
                    left[at] += samples[i] * track.Gain * toLeft;
                    right[at] += samples[i] * track.Gain * toRight;
                }
            }
        }
    }

    private static void AddRoom(float[] channel, float amount, int spread)
    {
        // The delay lines are fed from this copy, so they run side by side and do not echo one
        // another.
        var dry = (float[])channel.Clone();
        foreach (var delay in EchoDelays)
        {
            var line = new float[delay + spread];
            // Chosen so that the passes that fit into ReverbSeconds multiply to InaudibleShare; a
            // longer line makes fewer passes and loses more in each.
            var feedback = MathF.Pow(InaudibleShare, line.Length / (ReverbSeconds * Sound.SampleRate));
            var dulled = 0f;
            for (var i = 0; i < channel.Length; i++)
            {
                // The slot holds what was stored one line length ago, so it must be read before it
                // is overwritten below.
                ref var echo = ref line[i % line.Length];
                dulled += 0.45f * (echo - dulled);
                channel[i] += dulled * amount / 3f;
                echo = dry[i] + dulled * feedback;
            }
        }
    }

    private static int AudibleLength(float[] channel)
    {
        var floor = channel.Max(MathF.Abs) * InaudibleShare;
        // In a silent channel no sample is above the floor, the index is -1, and Max still leaves
        // one sample.
        return Math.Max(1, Array.FindLastIndex(channel, sample => MathF.Abs(sample) > floor) + 1);
    }

    private static float[] Folded(float[] channel, int length)
    {
        // The remainder lets a tail longer than the loop go round again: at length 100, sample 250
        // lands on 50.
        for (var i = length; i < channel.Length; i++)
            channel[i % length] += channel[i];
        return channel[..length];
    }

    private static float[] FadedOut(float[] channel)
    {
        var fade = Math.Min(channel.Length, SamplesIn(EndFadeSeconds));
        // Counts back from the end, so the last sample becomes 0.
        for (var i = 0; i < fade; i++)
            channel[^(i + 1)] *= (float)i / fade;
        return channel;
    }

    private static float LoudestStretch(float[] channel)
    {
        var window = SamplesIn(LoudnessWindowSeconds);
        // The loudest root mean square of the windows. A short last window is still divided by the
        // full length, so a brief click does not count as loud.
        return MathF.Sqrt(channel.Chunk(window).Max(stretch => stretch.Sum(sample => sample * sample)) / window);
    }
}
