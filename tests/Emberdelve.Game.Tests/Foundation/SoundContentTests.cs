/*
 * Runs the sound checker over the whole sound list, then tests the checker itself on synthetic
 * tones with a known fault. FaultOf returns null for a good sound and otherwise a description of
 * the fault. Tone builds the samples, with an optional jump at the start and a level change
 * halfway.
 */
namespace Emberdelve.Game.Tests.Foundation;

public sealed class SoundContentTests
{
    /// <summary>
    /// Eight seconds at 441 Hz make 3,528 whole cycles.
    /// </summary>
    private const int SecondsOfTone = 8;

    [Fact]
    public void No_sound_is_silent_clips_or_clicks() =>
        Assert.Empty(
            Sounds.All.AsParallel().Where(sound => SoundsTool.FaultOf(sound) is not null).Select(sound => sound.Name)
        );

    /// <summary>
    /// Halving the level from 0.3 to 0.15 is a step of 20·log10(2), about 6.0 dB; 0.3 to 0.28 is
    /// about 0.6 dB and passes.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0f, false, null)]
    [InlineData(0.3f, 0.3f, 0.5f, false, "clicks at its start")]
    [InlineData(0.3f, 0.3f, 0f, true, null)]
    [InlineData(0.3f, 0.15f, 0f, true, "steps 6.0 dB at its seam")]
    [InlineData(0.3f, 0.28f, 0f, true, null)]
    public void The_sound_check_hears_a_click_and_a_step_at_a_seam(
        float startLevel,
        float endLevel,
        float offset,
        bool loops,
        string? fault
    ) => Assert.Equal(fault, SoundsTool.FaultOf(new("tone", () => Tone(startLevel, endLevel, offset), loops)));

    // A whole number of cycles, so that a loop's end meets its start; the level moves from one to the other halfway.
    private static short[] Tone(float startLevel, float endLevel, float offset)
    {
        const float Frequency = 441f;
        var frames = SecondsOfTone * Sound.SampleRate;
        var samples = new short[frames * Sound.Channels];
        for (var frame = 0; frame < frames; frame++)
        {
            var level = frame < frames / 2 ? startLevel : endLevel;
            var wave = MathF.Sin(MathF.Tau * Frequency * frame / Sound.SampleRate);
            // The offset fades out over 100 frames, so only the start jumps. With the values used
            // here the sum stays below 0.8 and fits a short.
            var value = (short)((offset * MathF.Max(0f, 1f - frame / 100f) + level * wave) * short.MaxValue);
            samples[frame * Sound.Channels] = samples[frame * Sound.Channels + 1] = value;
        }
        return samples;
    }
}
